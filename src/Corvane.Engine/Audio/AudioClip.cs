/*
 * Holds a sound fully decoded in memory as interleaved floats, which voices read while mixing.
 * Disposal swaps in an empty array, so the length becomes 0 and a voice still holding the clip
 * drops out at its next mix.
 */
using NVorbis;

namespace Corvane.Engine;

/// <summary>A decoded sound. A disposed clip has no length.</summary>
public sealed class AudioClip(string name, float[] samples, int channels, int sampleRate) : IDisposable
{
    public string Name => name;

    public int Channels => channels;

    public int SampleRate => sampleRate;

    /// <summary>
    /// Samples counts the values of all channels: 88200 values in 2 channels at 44100 Hz last 1
    /// second.
    /// </summary>
    public double Seconds => (double)Samples.Length / channels / sampleRate;

    /// <summary>The channels, interleaved.</summary>
    internal float[] Samples { get; private set; } = samples;

    /// <summary>Decodes an Ogg Vorbis file whole.</summary>
    public static AudioClip Decode(string name, byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        var samples = new List<float>();
        var chunk = new float[4096 * reader.Channels];
        // A read may fill only part of the chunk, so just the values counted are kept.
        for (int count; (count = reader.ReadSamples(chunk, 0, chunk.Length)) > 0;)
        {
            samples.AddRange(chunk.AsSpan(0, count));
        }

        return new AudioClip(name, [.. samples], reader.Channels, reader.SampleRate);
    }

    public void Dispose() => Samples = [];
}
