namespace Corvane.Client;

/// <summary>Fills the screen when the host's splash has to go before the game has a scene of its own.</summary>
public sealed class Backdrop : GUIBase
{
    public static Backdrop? Open() => GUIManager.Open<Backdrop>(nameof(Backdrop), nameof(Backdrop));

    /// <summary>Shows why signing in has failed for good, so the reason stays when the alert has faded.</summary>
    public static void ShowFailure(string? reason)
    {
        if (Open() is { } backdrop)
        {
            backdrop.Controller("state").Page = "failed";
            backdrop.Child("reason").Text = reason ?? "";
        }

        AlertUtils.Instance.OpenFloatAlert(reason);
        ProxyManager.Instance.Call(ProxyDefine.CLOSE_SPLASH);
    }

    // Level with the transfer layer, so that whichever of the two was opened last is seen.
    protected override void OnCreate() => SortingOrder = Stacking.Transfer;
}
