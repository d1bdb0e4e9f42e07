namespace Corvane.Sandbox;

/// <summary>An account's farm.</summary>
internal sealed class FarmState
{
    /// <summary>What grows, by plot number from 1. An empty plot has no entry.</summary>
    public Dictionary<int, Planting> Plots { get; init; } = [];

    /// <summary>The seed bags owned, by seed type.</summary>
    public Dictionary<int, int> Bags { get; init; } = [];

    public List<EnvelopeExchange> Exchanges { get; init; } = [];

    public void AddBags(int seedType, int count) => Bags[seedType] = Bags.GetValueOrDefault(seedType) + count;
}

internal sealed record Planting(int SeedType, DateTimeOffset RipeAt);

internal sealed record EnvelopeExchange(int Fen, DateTimeOffset Time);

/// <summary>The values are the `state` numbers of a plot, and of the farm's tab.</summary>
internal enum PlotStage
{
    Empty = 0,
    Growing = 1,
    Ripe = 2,
}
