namespace Corvane.Client;

/// <summary>Fills the screen when the host's splash has to go before the game has a scene of its own.</summary>
public sealed class Backdrop : GUIBase
{
    private const string Failed = "failed";
    private const string Retrying = "retrying";

    public static Backdrop? Open() => GUIManager.Open<Backdrop>(nameof(Backdrop), nameof(Backdrop));

    /// <summary>Shows why signing in has failed for good, so the reason stays when the alert has faded.</summary>
    public static void ShowFailure(string? reason) => Show(Failed, reason);

    /// <summary>Shows why signing in has not succeeded yet, and that it goes on trying by itself.</summary>
    public static void ShowRetrying(string reason) => Show(Retrying, reason);

    // Level with the transfer layer, so that whichever of the two was opened last is seen.
    protected override void OnCreate() => SortingOrder = Stacking.Transfer;

    // The alert tells of a change: each new try that misses for the same reason passes in silence.
    private static void Show(string page, string? reason)
    {
        reason ??= "";
        var isNews = true;
        if (Open() is { } backdrop)
        {
            var (state, shown) = (backdrop.Controller("state"), backdrop.Child("reason"));
            isNews = state.Page != page || shown.Text != reason;
            state.Page = page;
            shown.Text = reason;
        }

        if (isNews)
        {
            AlertUtils.Instance.OpenFloatAlert(reason);
        }

        ProxyManager.Instance.Call(ProxyDefine.CLOSE_SPLASH);
    }
}
