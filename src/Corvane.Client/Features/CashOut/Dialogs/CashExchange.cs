/*
 * Confirms an exchange and sends it, with controller "c1" as the dialog's state. ShowOption picks
 * the page "giftCard" or "topUp" from the option, OnCashOutClick acts according to that page, and
 * an accepted withdrawal turns it to "done". A gift card is sent directly, whereas a top-up first
 * saves the phone number on the server and is sent only when that has succeeded.
 */
namespace Corvane.Client;

/// <summary>The gift-card edition's confirmation, for a gift card or a phone top-up. Its data is the option.</summary>
public sealed class CashExchange : GUIBase
{
    private const int PhoneDigits = 11;

    /// <summary>
    /// Stays null when the dialog was opened without an option as its data; the confirm button then
    /// does nothing.
    /// </summary>
    private convertListData? _option;

    private Controller Pages => Controller("c1");

    private Widget cashOutBtn => Child("cashOutBtn");

    private Widget phonenumer => Child("phonenumer");

    /// <summary>Exactly eleven ASCII digits, the first a 1.</summary>
    public static bool IsPhoneNumber(string text) =>
        text is ['1', ..] && text.Length == PhoneDigits && text.All(char.IsAsciiDigit);

    public void OnCashOutClick()
    {
        if (_option is not { } option)
        {
            return;
        }

        // The page decides what is sent. On "done" neither branch applies, so another call sends
        // no second withdrawal.
        if (Pages.Page == "giftCard")
        {
            sendCombine(option);
        }
        else if (Pages.Page == "topUp")
        {
            TopUp(option, phonenumer.Text);
        }
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("closeBtn", DestroySelf);
        OnClick("exit", DestroySelf);
        OnClick("cashOutBtn", OnCashOutClick);
        OnClick("ok", () =>
        {
            DestroySelf();
            AccountInfo.BackToGuaGua();
        });
        // Any text enables the button; whether it is a phone number is checked only in TopUp,
        // which can then tell the user what is wrong.
        phonenumer.On(WidgetEvent.Changed).Set(() => cashOutBtn.Enabled = phonenumer.Text.Length > 0);
        BalanceHeader.Follow(this, account => Child("coinRmb").Text = account.coinRmb);
        if (Data is convertListData option)
        {
            ShowOption(option);
        }
    }

    private void ShowOption(convertListData option)
    {
        _option = option;
        // Only type 3 is a top-up; every other type takes the gift-card page.
        var isTopUp = option.awardsType == PayoutType.TopUp;
        Child("rmbAmount").Text = Withdrawal.DebitText(option);
        Pages.Page = isTopUp ? "topUp" : "giftCard";
        // A top-up starts with the button disabled, until the Changed handler sees a number.
        cashOutBtn.Enabled = !isTopUp;
        if (isTopUp)
        {
            Child("n31").Text = "需客服审核，请耐心等待，进度请到兑换记录查看";
        }
        else if (option.isRadbackAutoSend)
        {
            // A card paid at once has its code in the records as soon as the answer comes.
            Child("verdict").Text = "卡密已发放";
            Child("n31").Text = "请到兑换记录查看";
        }
    }

    private void TopUp(convertListData option, string number)
    {
        // An empty field asks for a number, while "12345" is reported as incorrect; in both cases
        // no request is made.
        if (!IsPhoneNumber(number))
        {
            AlertUtils.Instance.OpenFloatAlert(number.Length == 0 ? "请输入手机号" : "请输入正确的手机号");
            return;
        }

        Secrets.Remember(number);
        Api.Post(NetUrls.receiverupdate, new { receiverPhone = number }, answer =>
        {
            // Closing the dialog before the answer calls the top-up off.
            if (answer.SucceededOrAlert() && IsOpen)
            {
                sendCombine(option);
            }
        });
    }

    private void sendCombine(convertListData option) => Withdrawal.Send(option, () =>
    {
        // Closing the dialog at this stage does not call the withdrawal off; it only spares the
        // page change.
        if (IsOpen)
        {
            Pages.Page = "done";
        }
    });
}
