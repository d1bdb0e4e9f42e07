namespace Corvane.Client;

/// <summary>
/// The pauses before each new try at a request that the game cannot go on without: 1, 2, 4, 8 and 16 seconds, then
/// every 30, so that a server that is back is found soon and one that is away is not pressed.
/// </summary>
public sealed class Backoff
{
    private const float FirstPause = 1;
    private const float LongestPause = 30;

    private float _pause = FirstPause;

    /// <summary>The tries counted so far; the first request is none of them.</summary>
    public int Tries { get; private set; }

    /// <summary>Counts one more try and gives the pause before it.</summary>
    public float Next()
    {
        var pause = _pause;
        _pause = Math.Min(_pause * 2, LongestPause);
        Tries++;
        return pause;
    }

    /// <summary>Starts the schedule again from its first pause.</summary>
    public void Reset() => (_pause, Tries) = (FirstPause, 0);
}
