/*
 * Time is a start instant plus a count of elapsed ticks, which only Advance changes. The timestamp
 * and the UTC time both read that count, so they move together.
 */
namespace Corvane.Harness;

/// <summary>A clock that moves only when the test says so.</summary>
public sealed partial class ManualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private long _elapsedTicks;

    /// <summary>Starts on a weekday morning in China.</summary>
    public ManualClock()
        : this(new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.FromHours(8)), China)
    {
    }

    public static TimeZoneInfo China { get; } = TimeZoneInfo.CreateCustomTimeZone("China", TimeSpan.FromHours(8), null, null);

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public void Advance(TimeSpan time)
    {
        // Time moves first, since alarms are compared with the new timestamp; the other way round
        // they would ring one advance late.
        Interlocked.Add(ref _elapsedTicks, time.Ticks);
        RingDueAlarms();
    }
}
