/*
 * Packs a message, its button texts and its callbacks into an AlertVO and has GUIManager open the
 * dialog it names, which reads them back from its Data. The floating alert is animated here and
 * closes by itself unless told otherwise; its cancel callback runs from the dialog's own OnClose.
 * For the button dialogs, Dismissing makes each action destroy the dialog before it runs the
 * caller's code.
 */
namespace Corvane.Client;

/// <summary>Short messages and confirmations.</summary>
public sealed class AlertUtils
{
    private const float SteadySeconds = 1;
    private const float FadeSeconds = 1;

    public static AlertUtils Instance => App.Shared<AlertUtils>();

    /// <summary>Shows a text that fades by itself. While one is showing, a second is not seen.</summary>
    public void OpenFloatAlert(
        string? Content, Callback? ShowEvent = null, Callback? CancelAction = null, bool isAutoClose = true)
    {
        var alert = new AlertVO { uiName = nameof(MessageDialog), content = Content ?? "", CancelAction = CancelAction };
        if (Open(alert) is not { } view)
        {
            return;
        }

        view.ScaleTo(1, SteadySeconds).With(Ease.BackInOut);
        if (isAutoClose)
        {
            // The fade waits out the scaling, so the alert closes about 2 seconds after it opens:
            // 1 steady, then 1 fading.
            view.FadeTo(0, FadeSeconds).After(SteadySeconds).Then(() =>
            {
                // The fade of an alert that was never seen must not cut a later one short.
                view.StopTweens();
                view.Alpha = 1;
                GUIManager.Close(view, false);
            });
        }
    }

    public void OpenTwoButtonAlert(
        string content,
        string canelButtonContent,
        string confirmButtonContent,
        bool isShowCloseBtn,
        Callback? Confirm,
        Callback? Cancel,
        Callback? Quit = null,
        Callback<object?>? onToggle = null,
        string? title = null)
    {
        var alert = Dismissing(nameof(BtnMessageDialog), content, Confirm, Cancel, Quit);
        alert.canelButtonContent = canelButtonContent;
        alert.confirmButtonContent = confirmButtonContent;
        alert.isShowCloseButton = isShowCloseBtn;
        alert.onToggle = onToggle;
        alert.title = title;
        Open(alert);
    }

    public void OpenOneButtonAlert(
        string content, string confirmButtonContent, bool isShowCloseBtn,
        Callback? Confirm, Callback? Quit = null, object? data = null)
    {
        var alert = Dismissing(nameof(OneBtnMessageDialog), content, Confirm, null, Quit);
        alert.confirmButtonContent = confirmButtonContent;
        alert.isShowCloseButton = isShowCloseBtn;
        alert.data = data;
        Open(alert);
    }

    /// <summary>
    /// The IsShowing test covers all three kinds of dialog, because the pattern binds tighter than
    /// the &amp;&amp;.
    /// </summary>
    public bool IsShow() =>
        GUIManager.Views.Any(view => view is BtnMessageDialog or OneBtnMessageDialog or MessageDialog && view.IsShowing);

    private static GUIBase? Open(AlertVO alert) => GUIManager.Open<GUIBase>(alert.packageName, alert.uiName, alert);

    /// <summary>An alert whose every action first destroys the dialog.</summary>
    private static AlertVO Dismissing(string uiName, string content, Callback? confirm, Callback? cancel, Callback? quit)
    {
        void Dismiss() => GUIManager.Destroy(uiName);
        // Adding a null callback leaves Dismiss alone, so an action closes the dialog even when
        // the caller passed nothing. Dismiss comes first, so that a callback which opens the same
        // dialog again does not get its new one destroyed by name.
        return new AlertVO
        {
            uiName = uiName,
            content = content,
            ConfirmAction = Dismiss + confirm,
            CancelAction = Dismiss + cancel,
            QuitAction = Dismiss + quit,
        };
    }
}
