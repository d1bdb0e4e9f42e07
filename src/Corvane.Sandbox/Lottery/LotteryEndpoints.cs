/*
 * Translates between the client's JSON and the rules in Lottery. Handlers turn a lottery kind into
 * its running period, or a period number into that period, and pass it on with the player; Summary
 * and Result shape what comes back. Asking for a result also changes state, since it settles a
 * loss, after which that period no longer shows up in the icons or the opened list.
 */
namespace Corvane.Sandbox;

/// <summary>The lottery icons, the period list, tickets, results and prizes.</summary>
internal sealed class LotteryEndpoints(World world, Lottery lottery)
{
    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/lottery/icon", call => Icons(call.Player));
        // The number here is a lottery kind, whereas result and receive take a period number.
        routes.Get("/corvane/api/lottery/countdown/{}", call => Countdown(lottery.Running(call.Parameter)));
        routes.Post("/corvane/api/lottery/period-list", call => Periods(call.Player));
        routes.Post("/corvane/api/lottery/free-lottery", TakeFreeTicket);
        routes.Post("/corvane/api/lottery/exchange", Buy);
        routes.Post("/corvane/api/lottery/result/{}", call => Result(call.Player, lottery.Numbered(call.Parameter)));
        routes.Command("/corvane/api/lottery/receive/{}", Receive);
    }

    /// <summary>One icon per lottery: a draw that waits to be looked at, or else the running period.</summary>
    private IEnumerable<object> Icons(Player player)
    {
        var unsettled = lottery.Unsettled(player);
        return LotteryGame.All.Select(
            game => Summary(player, unsettled.Find(period => period.Game == game) ?? lottery.Running(game.Kind)));
    }

    /// <summary>
    /// The opened list can also hold periods whose draw is still going on, because Unsettled
    /// returns closed periods that are not known to be lost.
    /// </summary>
    private object Periods(Player player) => new
    {
        opened = lottery.Unsettled(player).Select(period => Summary(player, period)),
        current = LotteryGame.All.Select(game => Summary(player, lottery.Running(game.Kind))),
    };

    private object Summary(Player player, Period period)
    {
        // Without a part in the period this is a blank entry, which gives 0 tickets and, while the
        // period is open, a free one to take.
        var entry = player.Lottery.Find(period);
        var stage = lottery.Stage(period);
        return new
        {
            period = period.Number,
            awNum = period.Game.PrizeFen,
            awType = Prize.CashKind,
            countDown = Countdown(period),
            haveFree = stage == PeriodStage.Open && !entry.TookFreeTicket ? 1 : 0,
            kind = period.Game.Kind,
            num = entry.Tickets,
            status = (int)stage,
            totalNum = lottery.TicketsIssued(period),
        };
    }

    private object TakeFreeTicket(ApiCall call)
    {
        var content = call.Signed();
        // The request names only the kind, so the ticket goes to whichever period is running now.
        // A missing adid counts as 0, while one that is not an integer is refused.
        var period = lottery.Running(content.Int("kind"));
        var tickets = lottery.TakeFreeTicket(call.Player, period, content.Has("adid") ? content.Int("adid") : 0);
        return new { awNum = tickets, countdown = Countdown(period), kind = period.Game.Kind };
    }

    private object Buy(ApiCall call)
    {
        var body = call.Body();
        // Numbered lets closed periods through; it is Lottery.Buy that refuses them. The answer is
        // the total now held, not the number just bought.
        return lottery.Buy(call.Player, lottery.Numbered(body.Int("period")), body.Int("num"));
    }

    private void Receive(ApiCall call) => lottery.PayPrize(call.Player, lottery.Numbered(call.Parameter));

    private object Result(Player player, Period period)
    {
        // Before the draw is done the winner stays at its default, so the answer carries user id 0
        // and empty texts for the face.
        var stage = lottery.Stage(period);
        (int Uid, Face? Face) winner = stage == PeriodStage.Drawn ? lottery.Winner(period) : default;
        // Does nothing unless the player lost, so a win stays listed until Receive pays it.
        lottery.NoteSeen(player, period);
        return new
        {
            area = winner.Face?.Area ?? "",
            awNum = period.Game.PrizeFen,
            awName = $"{Texts.Yuan(period.Game.PrizeFen)}元现金",
            countDown = Countdown(period),
            headImg = winner.Face is null ? "" : world.AvatarUrl(winner.Face),
            nk = winner.Face?.Nickname ?? "",
            userId = winner.Uid,
            period = period.Number,
            status = (int)stage,
            currNum = player.Lottery.Find(period).Tickets,
            useCoin = period.Game.TicketPrice,
        };
    }

    /// <summary>
    /// Counts to the close of ticket sales, not to the end of the drawing time that follows.
    /// </summary>
    private int Countdown(Period period) => world.MillisecondsUntil(lottery.End(period));
}
