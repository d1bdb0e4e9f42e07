/*
 * Asks once for the user's consent, then has the host check its permissions before the caller goes
 * on. AskOnce opens the dialog with a close callback, so whatever destroys it (the button, the
 * countdown that fires the button, or agreement on the policy page) leads on to the permission
 * check. One named timer drives the countdown and is held while the policy is open.
 */
namespace Corvane.Client;

/// <summary>The consent dialog. Its destruction means consent, which a countdown gives unless the policy is being read.</summary>
public sealed class PrivacyGuide : GUIBase
{
    public const string Package = "UserPrivacy";

    /// <summary>
    /// Shared with UserPrivacy, which resumes this timer itself when it was opened without a close
    /// callback.
    /// </summary>
    internal const string CountdownTimer = "PrivacyGuide";

    private const string ConsentKey = "CheckPermission";
    private const string ShownEvent = "A_VELTI0006000226";
    private const string PolicyEvent = "A_VELTI0006000227";
    private const string AgreedEvent = "A_VELTI0006000228";
    private const int MostFirings = 100;
    private const int HandAppearsAt = 3;

    private int sectime = 6;

    private Widget sureBtn => Child("sureBtn");

    private Widget privacyBtn => Child("privacyBtn");

    /// <summary>Asks for consent and the host's permissions, unless that has been done; then runs the callback.</summary>
    public static void AskOnce(Callback? callback, Callback? asking = null)
    {
        if (GameManager.Instance.getLocalStorage(ConsentKey).Length > 0)
        {
            callback?.Invoke();
            return;
        }

        asking?.Invoke();
        GUIManager.Open<PrivacyGuide>(Package, nameof(PrivacyGuide), new object(), _ =>
            ProxyManager.Instance.Call(ProxyDefine.CHECK_PERMISSION, (_, _) =>
            {
                // The key is stored only once the permission call has answered, so a start broken
                // off earlier asks again.
                callback?.Invoke();
                GameManager.Instance.setLocalStorage(ConsentKey, "true");
            }));
    }

    protected override void OnCreate()
    {
        ProxyManager.Instance.Call(ProxyDefine.CLOSE_SPLASH);
        SortingOrder = Stacking.Top;
        Track.Event(ShownEvent);
        sureBtn.Clicked.Set(Agree);
        privacyBtn.Clicked.Set(ShowPolicy);
        Timers.Count(CountdownTimer, 1, MostFirings, Tick);
    }

    private void Tick()
    {
        if (GUIManager.Exist(nameof(UserPrivacy)))
        {
            return;
        }

        // From 6, the firings show 6, 5, 4 and so on; the hand appears with the text at 4, and the
        // seventh firing shows 0, leaves -1 and clicks.
        sureBtn.Text = sectime.ToText() + "s后自动同意并进入";
        sectime--;
        if (sectime == HandAppearsAt)
        {
            Child("sureBtn/n22").Visible = true;
        }
        else if (sectime < 0)
        {
            sureBtn.FireClick();
        }
    }

    private void Agree()
    {
        DestroySelf();
        Track.Event(AgreedEvent);
    }

    private void ShowPolicy()
    {
        Timers.Pause(CountdownTimer, true);
        // This dialog lies at Stacking.Top, so the page, which picks Stacking.Page for itself, has
        // to be raised to match.
        GUIManager.Open<UserPrivacy>(Package, nameof(UserPrivacy), new object(), OnPolicyClosed)?.SortingOrder = Stacking.Top;
        Track.Event(PolicyEvent);
    }

    // Runs twice: with the page as it is destroyed, then with the user's answer.
    private void OnPolicyClosed(object? answer)
    {
        if (GameConvert.BoolConvert(answer))
        {
            // This way out bypasses Agree, so AgreedEvent is not sent for it.
            DestroySelf();
        }
        else
        {
            Timers.Pause(CountdownTimer, false);
        }
    }
}
