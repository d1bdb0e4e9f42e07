/*
 * Turns a player's cash balance, counted in fen, into payout records kept in that player's state.
 * Withdraw finds the option in the running edition's list, asks Obstacle for a reason to refuse,
 * and only then changes anything, so a refused request leaves balance, counters and records as
 * they were. The same deed key counts an option twice: in the player's tally for the daily limit,
 * and in the world's counter for the stock.
 */
namespace Corvane.Sandbox;

/// <summary>The rules of turning the cash balance into a payout. Nothing is ever really paid.</summary>
internal sealed class CashOut(World world)
{
    /// <summary>
    /// Stock is per option and shared by all players, while the limit below is per player and
    /// option.
    /// </summary>
    private const int DailyStock = 50;
    private const int DailyLimit = 1;
    private const int PhoneDigits = 11;

    private static readonly TimeSpan s_reviewTime = TimeSpan.FromMinutes(2);

    public IReadOnlyList<CashOption> Options => world.Options.GiftCardEdition ? CashOption.GiftCardEdition : CashOption.Standard;

    public static int TimesLeftToday(Player player, CashOption option) =>
        DailyLimit - player.Tally.Today(Deeds.CashedOut(option.Id));

    public static void GiveRealName(Player player, string name, string idNumber)
    {
        if (RealName.Fault(name, idNumber) is { } fault)
            throw new RefusalException(fault);
        player.CashOut.GaveRealName = true;
    }

    public static void GivePhoneNumber(Player player, string number)
    {
        // The pattern also turns away an empty string. IsAsciiDigit refuses full-width digits,
        // which char.IsDigit would let through.
        if (number is not ['1', ..] || number.Length != PhoneDigits || !number.All(char.IsAsciiDigit))
            throw new RefusalException("请输入正确的手机号");
        player.CashOut.GavePhoneNumber = true;
    }

    /// <summary>The gift-card edition has no real-name form.</summary>
    public bool NeedsRealName(Player player) =>
        world.Options is { RealNameForm: true, GiftCardEdition: false } && !player.CashOut.GaveRealName;

    public int Stock(CashOption option) => DailyStock - world.State.CashOutsSold.Today(Deeds.CashedOut(option.Id));

    /// <summary>
    /// Setting the day's count to the full stock makes Stock return 0, whatever had been sold
    /// before.
    /// </summary>
    public void SellOut(CashOption option) => world.State.CashOutsSold.SetToday(Deeds.CashedOut(option.Id), DailyStock);

    public void Withdraw(Player player, int optionId, int fragmentId)
    {
        // Both ids must match: option 3 has to be quoted with fragment 903. An id of the other
        // edition is not found, as Options holds one edition at a time.
        var option = Options.FirstOrDefault(option => option.Id == optionId && option.FragmentId == fragmentId)
            ?? throw new RefusalException("提现选项不存在");
        if (Obstacle(player, option) is { } obstacle)
            throw new RefusalException(obstacle);

        player.CashFen -= option.Fen;
        player.Tally.Add(Deeds.CashedOut(option.Id));
        world.State.CashOutsSold.Add(Deeds.CashedOut(option.Id));
        var payouts = player.CashOut.Payouts;
        // 100 fen by Wechat is paid at once, while 500 fen gets a time two minutes ahead. Nothing
        // runs when that time comes; readers compare it with the clock.
        var paidAt = option.IsPaidAtOnce ? world.Now : world.Now + s_reviewTime;
        // Numbers start at 1 and stay unique only while no payout is removed. CardCode seeds its
        // dice with them.
        payouts.Add(new Payout(payouts.Count + 1, option.Kind, option.Fen, world.Now, paidAt));
    }

    /// <summary>A make-believe code, the same every time it is asked for.</summary>
    public string CardCode(Player player, Payout payout)
    {
        var dice = world.DiceFor("card-code", player.Uid, payout.Number);
        return "DEMO-" + string.Join('-', Enumerable.Range(0, 3).Select(_ => $"{dice.Between(0, 0xFFFF):X4}"));
    }

    /// <summary>
    /// Returns the first reason to refuse, or null. The order decides which message a player with
    /// several obstacles sees.
    /// </summary>
    private string? Obstacle(Player player, CashOption option)
    {
        if (!player.IsWechatBound)
            return "请先绑定微信";
        if (NeedsRealName(player))
            return "请先完成实名认证";
        if (option.Kind == PayoutKind.TopUp && !player.CashOut.GavePhoneNumber)
            return "请输入手机号";
        if (player.CashFen < option.Fen)
            return "余额不足";
        if (TimesLeftToday(player, option) <= 0)
            return "今日提现次数已达上限";
        if (player.CardCount < option.CardsNeeded)
            return "请先完成提现任务";
        return Stock(option) <= 0 ? "库存不足，明日再来" : null;
    }
}
