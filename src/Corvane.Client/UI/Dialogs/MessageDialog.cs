/*
 * Shows the alert's text on a plate fitted to it, and runs the alert's cancel action whenever it
 * closes.
 */
namespace Corvane.Client;

/// <summary>The floating alert; <see cref="AlertUtils.OpenFloatAlert"/> shows and fades it.</summary>
public sealed class MessageDialog : GUIBase
{
    private static readonly Vector2 s_padding = new(40, 24);

    private AlertVO? _alert;

    protected override void OnCreate() => SortingOrder = Stacking.Top;

    protected override void OnShown()
    {
        _alert = Data as AlertVO;
        var (message, plate) = (Child("messageLabel"), Child("plate"));
        message.Text = _alert?.content ?? "";
        // Measured after the text is set: a message of 200 x 30 gets a plate of 280 x 78.
        plate.Size = message.Size + (2 * s_padding);
    }

    protected override void OnClose()
    {
        _alert?.CancelAction?.Invoke();
        Data = null;
    }
}
