namespace Corvane.Engine;

/// <summary>Frame time and wall-clock time, both from the runtime's time provider.</summary>
public sealed class FrameClock(TimeProvider provider)
{
    private long _lastStamp = provider.GetTimestamp();

    public TimeProvider Provider => provider;

    /// <summary>Seconds between the previous frame and this one.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds from the start of the game to the start of this frame.</summary>
    public double Elapsed { get; private set; }

    public long Frame { get; private set; }

    /// <summary>The device's local date and time, with its offset from UTC.</summary>
    public DateTimeOffset Now => provider.GetLocalNow();

    public TimeZoneInfo Zone => provider.LocalTimeZone;

    internal void Advance()
    {
        var stamp = provider.GetTimestamp();
        var seconds = provider.GetElapsedTime(_lastStamp, stamp).TotalSeconds;
        _lastStamp = stamp;
        Delta = (float)seconds;
        Elapsed += seconds;
        Frame++;
    }
}
