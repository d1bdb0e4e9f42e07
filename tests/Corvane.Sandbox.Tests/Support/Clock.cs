namespace Corvane.Sandbox.Tests;

/// <summary>Stands at ten in the morning, eight hours east of Greenwich, until it is moved.</summary>
internal sealed class Clock : TimeProvider
{
    private DateTimeOffset now = new(2026, 3, 14, 2, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "East", "East");

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(double seconds) => now = now.AddSeconds(seconds);

    public void PassMidnight() => now += TimeSpan.FromDays(1) - GetLocalNow().TimeOfDay;
}
