namespace Corvane.Engine;

/// <summary>The audible side of a source: a place in a clip, moved on by the mixer.</summary>
internal sealed class Voice
{
    private AudioClip? _clip;

    // In sample frames of the clip; negative while a delay lasts.
    private double _position;

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Only for a voice that the mixer does not hold.</summary>
    public void Rewind(AudioClip clip, float delay)
    {
        _clip = clip;
        _position = -(double)delay * clip.SampleRate;
    }

    /// <summary>Adds the next stretch of the clip to the stereo output. False once the clip is over.</summary>
    public bool MixInto(Span<float> output)
    {
        if (_clip is not { Samples: { Length: > 0 } samples, Channels: var channels })
        {
            return false;
        }

        var frames = samples.Length / channels;
        var step = (double)_clip.SampleRate / AudioMixer.SampleRate;
        for (var i = 0; i < output.Length; i += AudioMixer.Channels, _position += step)
        {
            if (_position < 0)
            {
                continue;
            }

            if (_position >= frames && !Loop)
            {
                return false;
            }

            _position %= frames;
            var frame = (int)_position;
            var next = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
            for (var side = 0; side < AudioMixer.Channels; side++)
            {
                var channel = Math.Min(side, channels - 1);
                var from = samples[(frame * channels) + channel];
                var to = samples[(next * channels) + channel];
                output[i + side] += Volume * float.Lerp(from, to, (float)(_position - frame));
            }
        }

        return true;
    }
}
