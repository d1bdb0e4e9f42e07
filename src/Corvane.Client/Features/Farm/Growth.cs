namespace Corvane.Client;

/// <summary>How far along a crop is, and how it looks.</summary>
public static class Growth
{
    public const int Bare = 0;
    public const int Sprouting = 1;
    public const int Young = 2;
    public const int Tall = 3;
    public const int Ripe = 4;

    /// <summary>The time left on a plot where nothing grows.</summary>
    public const float Never = float.MaxValue;

    private const float YoungFrom = 0.3f;
    private const double TallFrom = 0.65;

    public static int StageOf(float secondsLeft, int growPeriod) => (1 - (secondsLeft / growPeriod)) switch
    {
        < 0 => Bare,
        < YoungFrom => Sprouting,
        var grown when grown < TallFrom => Young,
        < 1 => Tall,
        _ => Ripe,
    };

    public static string SkinOf(int seedType) => seedType switch
    {
        0 => SkeletonData.DefaultSkin,
        AwardKind.WheatSeed => "xiaomai",
        AwardKind.CornSeed => "yumi",
        _ => "shuidao",
    };
}
