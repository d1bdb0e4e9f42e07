namespace Corvane.Harness;

/// <summary>What a running game holds on to. A count that grows from round to round is a leak.</summary>
public sealed record Footprint(int Textures, int Timers, int BusHandlers)
{
    public static Footprint Now() =>
        new(App.Shared<TextureCensus>().Alive, TimerManager.Instance.TimerCount, GameEventManager.HandlerCount);
}
