namespace Corvane.Client;

/// <summary>The checks before a withdrawal, and the one place that sends it.</summary>
public static class Withdrawal
{
    /// <summary>The option's amount in yuan, as the decimal number that the server wrote.</summary>
    public static decimal Amount(convertListData option) => decimal.CreateSaturating(option.rmbAmount);

    public static int CardsNeeded(convertListData option) => option.extParam?.needCardCount ?? 0;

    /// <summary>Whether the option can still be taken today: neither the user's exchanges nor its stock are spent.</summary>
    public static bool IsOpenToday(convertListData option) => option.todayUserExchangeMax > 0 && option.repoNum > 0;

    /// <summary>
    /// The smallest option that can still be taken today, the first of equals; null when none can. Whatever promises
    /// a cash-out reckons with this one, so that the server does not refuse what the screen has just offered.
    /// </summary>
    public static convertListData? SmallestOpen(IEnumerable<convertListData?>? options) =>
        options?.OfType<convertListData>().Where(IsOpenToday).MinBy(Amount);

    /// <summary>What the dialogs show as leaving the balance: "-0.3".</summary>
    public static string DebitText(convertListData option) => "-" + option.rmbAmount.ToText();

    /// <summary>The text of the first check that fails; null when all four pass.</summary>
    public static string? Obstacle(convertListData option, string balance, int cardCount) =>
        CheckMoney(option, balance) ?? CheckCashOutTimes(option) ?? CheckTask(option, cardCount) ?? CheckRemain(option);

    public static string? CheckMoney(convertListData option, string balance) =>
        Amount(option) > GameConvert.DecimalConvert(balance) ? "余额不足" : null;

    /// <summary>
    /// Every call is a request, and the server decides. The answer counts even when its dialog has been closed
    /// meanwhile: money has moved, or the user needs to hear why not. Whichever way it was sent, an accepted one has
    /// spent some of the option's limits and made a record, so an open cash-out page asks for both again; and so it does
    /// after a withdrawal whose answer went astray, which the server may have made all the same.
    /// </summary>
    internal static void Send(convertListData option, Callback onAccepted) =>
        Api.Post(NetUrls.CombineAndDrawAwards, new { option.awardsId, option.fragmentId }, answer =>
        {
            if (answer.SucceededOrAlert())
            {
                GameManager.Account.RefreshAccount();
                GUIManager.GetView<CashOut>()?.OnPaidOut();
                onAccepted();
            }
        }, () => GUIManager.GetView<CashOut>()?.OnPaidOut());

    private static string? CheckCashOutTimes(convertListData option) =>
        option.todayUserExchangeMax > 0 ? null : "今日提现次数已达上限";

    private static string? CheckTask(convertListData option, int cardCount) =>
        cardCount < CardsNeeded(option) ? "请先完成提现任务" : null;

    private static string? CheckRemain(convertListData option) => option.repoNum > 0 ? null : "库存不足，明日再来";
}
