namespace Corvane.Engine;

/// <summary>Sums the sounds that are playing. An audio device pulls from it, on a thread of its own.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].MixInto(output))
                {
                    _voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void Add(Voice voice)
    {
        lock (_gate)
        {
            _voices.Add(voice);
        }
    }

    internal void Remove(Voice voice)
    {
        lock (_gate)
        {
            _voices.Remove(voice);
        }
    }
}
