namespace Corvane.Client;

/// <summary>What the two reward popups share: the prize panel "di", and the chime and buzz with which they open.</summary>
public abstract class PrizePopup : GUIBase
{
    /// <summary>The package of both popups; it has a large picture of each award kind, named by its number.</summary>
    public const string Package = "AwardTipsPop";

    /// <summary>The prize panel. It is anchored at the prize, so its position is where the coins start.</summary>
    protected Widget di => Child("di");

    protected Loader photo => Child<Loader>("di/photo");

    protected Widget number => Child("di/title");

    protected static string PictureOf(int kind) => Packages.Url(Package, kind.ToText());

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        AudioManager.Instance.Play(AudioClipMap.Coin, loop: false, isBgm: false, delay: 0);
        AudioManager.Instance.Vibrate();
    }
}
