namespace Corvane.Client;

/// <summary>The names of the clips in the audio bundle.</summary>
public static class AudioClipMap
{
    public const string Coin = "audio-coin";
}
