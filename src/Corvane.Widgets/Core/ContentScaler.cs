namespace Corvane.Widgets;

/// <summary>How the size that layouts are drawn for maps onto the screen.</summary>
public static class ContentScaler
{
    public const float DesignWidth = 720;
    public const float DesignHeight = 1280;

    private const float HeightRatio = Screen.Height / DesignHeight;

    public static float ScaleFactor => Math.Min(Screen.Width / DesignWidth, HeightRatio);

    /// <summary>True when the height ratio decides the scale.</summary>
    public static bool isFitLandSpace => Math.Abs(ScaleFactor - HeightRatio) < 1e-9f;
}
