namespace Corvane.Client;

/// <summary>
/// The requests that pay, spend, claim or can be made only once. While one is on its way, the control whose click sent it
/// takes no other click; it answers again once the answer has been heard or the request has given up. An answer's
/// handler acts for the same control, so that a request sent from it (the claim after an advertisement) holds it on.
/// </summary>
internal static class ActionRequests
{
    /// <summary>Those that move gold or cash: the server may have moved it though its answer went astray.</summary>
    private static IEnumerable<string> MoneyAddresses =>
    [
        NetUrls.unlock,
        NetUrls.receive,
        NetUrls.EggReceive,
        NetUrls.ReceiveFreeCoins,
        NetUrls.periodexchange,
        NetUrls.period_receive,
        NetUrls.finish,
        NetUrls.rank_receive,
        NetUrls.harvest,
        NetUrls.Exchange,
        NetUrls.BuySeed,
        NetUrls.PlotSeed,
        NetUrls.envelope_receive,
        NetUrls.CombineAndDrawAwards,
    ];

    private static IEnumerable<string> Addresses => MoneyAddresses.Concat(
    [
        NetUrls.GetAdInfosNew,
        NetUrls.free_lottery,
        NetUrls.freeenvelope,
        NetUrls.QueryWechatBind,
        NetUrls.ReplaceWechatBind,
        NetUrls.receiverupdate,
        NetUrls.UpdateName,
        NetUrls.SubmitFeedback,
    ]);

    /// <summary>True for the address of such a request. One that ends in "/" covers the numbers after it.</summary>
    public static bool Covers(string url) => Matches(Addresses, url);

    /// <summary>
    /// Has a request that moves money ask for the balances again when it ends without an answer that can be used, so that
    /// no view goes on showing money that the server may have moved meanwhile.
    /// </summary>
    public static Callback? RecheckingBalances(string url, Callback? onNoAnswer)
    {
        if (!Matches(MoneyAddresses, url))
        {
            return onNoAnswer;
        }

        return () =>
        {
            onNoAnswer?.Invoke();
            GameManager.Instance.accountManager?.RefreshAccount();
        };
    }

    private static bool Matches(IEnumerable<string> addresses, string url) => addresses.Any(action => action.EndsWith('/')
        ? url.StartsWith(action, StringComparison.Ordinal) && url.Length > action.Length
        : url == action);

    /// <summary>
    /// Holds the acting control, if any, until one of the handlers that come back has run; each then acts for it.
    /// </summary>
    public static (Callback<T>? OnAnswer, Callback? OnNoAnswer) Hold<T>(Callback<T>? onAnswer, Callback? onNoAnswer)
    {
        if (Widget.Acting is not { } control)
        {
            return (onAnswer, onNoAnswer);
        }

        var release = control.HoldBusy();
        return (
            answer => Heard(control, release, () => onAnswer?.Invoke(answer)),
            () => Heard(control, release, () => onNoAnswer?.Invoke()));
    }

    /// <summary>As <see cref="Hold{T}"/>, for a reply that is not an answer of the platform (the host's, to an advertisement).</summary>
    public static Callback<T1, T2> Hold<T1, T2>(Callback<T1, T2> onReply)
    {
        if (Widget.Acting is not { } control)
        {
            return onReply;
        }

        var release = control.HoldBusy();
        return (first, second) => Heard(control, release, () => onReply(first, second));
    }

    private static void Heard(Widget control, Action release, Action handler)
    {
        try
        {
            control.ActFor(handler);
        }
        finally
        {
            release();
        }
    }
}
