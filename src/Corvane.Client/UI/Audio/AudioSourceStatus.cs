namespace Corvane.Client;

/// <summary>Playing states, for scripts.</summary>
public enum AudioSourceStatus
{
    PLAYING = 0,
    PAUSE = 1,
    STOP = 2,
}
