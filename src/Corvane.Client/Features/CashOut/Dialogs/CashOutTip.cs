/*
 * Lets the user confirm the option that CheckOut has already checked, then sends it through
 * Withdrawal.Send. Init must follow the opening, because it supplies the option and the amount
 * shown.
 */
namespace Corvane.Client;

/// <summary>The confirmation of a withdrawal. After a refusal it stays for another try.</summary>
public sealed class CashOutTip : GUIBase
{
    /// <summary>
    /// Null until Init has run; a tap on the confirm button is then tracked but sends nothing.
    /// </summary>
    private convertListData? _option;

    public void Init(convertListData option)
    {
        _option = option;
        Child("rmbAmount").Text = Withdrawal.DebitText(option);
    }

    public void OnCashOutClick()
    {
        Track.Event(CashOutEvents.ConfirmationAnswered);
        if (_option is not { } option)
        {
            return;
        }

        Withdrawal.Send(option, () =>
        {
            // There is no IsOpen check here, so the result appears even if this dialog was closed
            // before the answer came.
            CashResult.Open(option, afterRealName: false);
            DestroySelf();
        });
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        BalanceHeader.Follow(this, account => Child("coinRmb").Text = account.coinRmb);
        OnClick("cashOutBtn", OnCashOutClick);
        OnClick("closeBtn", CashOutEvents.ConfirmationAnswered, DestroySelf);
        Track.Event(CashOutEvents.ConfirmationShown);
    }
}
