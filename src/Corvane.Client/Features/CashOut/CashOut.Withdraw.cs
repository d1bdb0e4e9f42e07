namespace Corvane.Client;

// From the withdraw button to a dialog or the request. Every answer with options selects the first one again,
// so the option is taken once, at the tap, and handed from step to step.
public sealed partial class CashOut
{
    /// <summary>The option that the user asked for when a WeChat binding came in between.</summary>
    private convertListData? _awaitingBinding;

    private static bool Passes(string? obstacle)
    {
        if (obstacle is not null)
        {
            AlertUtils.Instance.OpenFloatAlert(obstacle);
        }

        return obstacle is null;
    }

    private static void CashJindDong(convertListData option)
    {
        if (Passes(Withdrawal.CheckMoney(option, GameManager.Account.coinRmb)))
        {
            GUIManager.Open(Package, nameof(CashExchange), option);
        }
    }

    private static void BeginTixian(convertListData option) =>
        Withdrawal.Send(option, () => CashResult.Open(option, afterRealName: false));

    private void CheckOut()
    {
        Track.Event(CashOutEvents.Withdraw);
        if (!GameManager.Account.hasBindWechat)
        {
            _awaitingBinding = curData;
            GameManager.Account.bindWechat();
            return;
        }

        // This tap replaces a withdrawal that still waits for the news of its binding.
        _awaitingBinding = null;
        if (curData is not { } option)
        {
            return;
        }

        if (IsGiftCardEdition)
        {
            CashJindDong(option);
            return;
        }

        CheckRealName(option, () =>
        {
            if (PassesChecks(option))
            {
                GUIManager.Open<CashOutTip>(Package, nameof(CashOutTip))?.Init(option);
            }
        });
    }

    /// <summary>Continues without a confirmation, so only with a withdrawal that the user has asked for, and only once.</summary>
    private void OnBindWX()
    {
        var option = _awaitingBinding;
        _awaitingBinding = null;
        getCardCnt();
        if (option is null || !PassesChecks(option))
        {
            return;
        }

        if (IsGiftCardEdition)
        {
            CashJindDong(option);
        }
        else
        {
            CheckRealName(option, () => BeginTixian(option));
        }
    }

    private bool PassesChecks(convertListData option) =>
        Passes(Withdrawal.Obstacle(option, GameManager.Account.coinRmb, cardCnt));

    /// <summary>Hands the option to the real-name form when the server wants one.</summary>
    private void CheckRealName(convertListData option, Callback withoutForm) =>
        Api.Post<IsEjectNameData>(NetUrls.IsEjectName, Api.EmptyBody, answer =>
        {
            if (!answer.TryGet(out var form) || !IsOpen)
            {
                return;
            }

            if (form.isOpen)
            {
                GUIManager.Open<CashOutName>(Package, nameof(CashOutName))?.init(option, form.inputOptions);
            }
            else
            {
                withoutForm();
            }
        });
}
