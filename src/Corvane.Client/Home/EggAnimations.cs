namespace Corvane.Client;

/// <summary>The egg skeleton's animations that show an amount. One that it has no digits for opens without a number.</summary>
public static class EggAnimations
{
    private const string BreakingPrefix = "caidan_huode_chuxian_";

    public static string Breaking(SkeletonPlayer egg, int fen) => Named(egg, BreakingPrefix, fen);

    /// <summary>As <see cref="Breaking"/>, but an amount with fen is never cut down to its whole yuan.</summary>
    public static string BreakingExactly(SkeletonPlayer egg, int fen) =>
        fen % NumberUtils.FenPerYuan == 0 ? Breaking(egg, fen) : BreakingPrefix;

    public static string Broken(SkeletonPlayer egg, int fen) => Named(egg, "caidan_huode_idle_", fen);

    private static string Named(SkeletonPlayer egg, string prefix, int fen) =>
        prefix + (fen / NumberUtils.FenPerYuan).ToText() is var name && egg.HasAnimation(name) ? name : prefix;
}
