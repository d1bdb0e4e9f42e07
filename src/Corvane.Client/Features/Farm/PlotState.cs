namespace Corvane.Client;

/// <summary>The server's states of a plot, which are also the pages of its controller "state".</summary>
public enum PlotState
{
    Empty,
    Growing,
    Ripe,
}

/// <summary>The pages of a plot's controller "guide".</summary>
public enum PlotGuide
{
    None,
    Plant,
    Wait,
    Harvest,

    /// <summary>Only the pointing hand; unlike the others, it comes again and again.</summary>
    Hint,
}
