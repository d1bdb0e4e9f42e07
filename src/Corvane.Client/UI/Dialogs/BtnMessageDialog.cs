/*
 * Fills its label and two buttons from the AlertVO in Data each time it is shown, and leaves
 * closing to the actions that the alert carries.
 */
namespace Corvane.Client;

/// <summary>A question with a cancel and a confirm button.</summary>
public sealed class BtnMessageDialog : GUIBase
{
    protected override void OnCreate() => SortingOrder = Stacking.Top;

    protected override void OnShown()
    {
        if (Data is AlertVO alert)
        {
            Child("messageLabel").Text = alert.content;
            OnClick("Lbtn", () => alert.CancelAction?.Invoke()).Text = alert.canelButtonContent;
            OnClick("RBtn", () => alert.ConfirmAction?.Invoke()).Text = alert.confirmButtonContent;
        }
    }

    protected override void OnClose() => Data = null;
}
