namespace Corvane.Client;

/// <summary>What the two reward popups share: the prize panel "di", and the chime and buzz with which they open.</summary>
public abstract class PrizePopup : GUIBase
{
    /// <summary>The package of both popups; it has a large picture of each award kind, named by its number.</summary>
    public const string Package = "AwardTipsPop";

    /// <summary>The prize panel, anchored at the prize.</summary>
    protected Widget di => Child("di");

    protected Loader photo => Child<Loader>("di/photo");

    protected Widget number => Child("di/title");

    /// <summary>The large picture of an award kind, or "" for a kind without one.</summary>
    internal static string PictureOf(int kind) => Packages.Current.IfPicture(Packages.Url(Package, kind.ToText()));

    /// <summary>
    /// Where the coins set out: above the prize panel's heading or below its strips, whichever faces their counter, and
    /// as far across as the counter lies, so that they rise or fall to it without crossing a text on the way.
    /// </summary>
    protected Vector2 LaunchPoint(FlyType type)
    {
        var (above, below) = (Child("di/launchUp").LocalTo(Content, Vector2.Zero), Child("di/launchDown").LocalTo(Content, Vector2.Zero));
        if (GoldManager.LandingPoint(type, Content) is not { } landing)
        {
            return above;
        }

        var (left, right) = (di.LocalTo(Content, Vector2.Zero).X, di.LocalTo(Content, new Vector2(di.Width, 0)).X);
        return (landing.Y > below.Y ? below : above) with { X = Math.Clamp(landing.X, left, right) };
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        AudioManager.Instance.Play(AudioClipMap.Coin, loop: false, isBgm: false, delay: 0);
        AudioManager.Instance.Vibrate();
    }
}
