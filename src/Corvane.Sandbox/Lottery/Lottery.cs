/*
 * Works out periods, stages, ticket totals and winners anew on each call, from the clock, the
 * founding time and World.DiceFor; what is stored is each player's LotteryEntry. The code relies
 * on the dice repeating their rolls for the same name and numbers, because Winner is asked about
 * one period many times. Once a period is drawn, NoteSeen settles an entry that lost and PayPrize
 * one that won.
 */
namespace Corvane.Sandbox;

/// <summary>The rules of tickets and draws. Every ticket of a period, real or simulated, has the same chance.</summary>
internal sealed class Lottery(World world)
{
    private const int LeastTicketsByAd = 2;
    private const int MostTicketsByAd = 5;

    /// <summary>The share of their tickets that the simulated players hold when a period begins.</summary>
    private const double HeadStart = 0.4;

    private static readonly TimeSpan s_drawingTime = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Serials start at 1. With periods of one hour, an age of 2.5 hours gives 2 + 1 = 3, and End
    /// places the close of that period three hours after the founding.
    /// </summary>
    public Period Running(int kind)
    {
        var game = LotteryGame.Of(kind);
        return new Period(game, (int)(world.Age.Ticks / game.Length.Ticks) + 1);
    }

    /// <summary>
    /// Accepts past periods and the running one, but none that has yet to begin.
    /// </summary>
    public Period Numbered(int number) =>
        Period.FromNumber(number) is { } period && period.Serial <= Running(period.Game.Kind).Serial
            ? period
            : throw new RefusalException("该期抽奖不存在");

    public DateTimeOffset End(Period period) => world.State.Founded + (period.Game.Length * period.Serial);

    public PeriodStage Stage(Period period)
    {
        if (world.Now < End(period))
            return PeriodStage.Open;
        return world.Now < End(period) + s_drawingTime ? PeriodStage.Drawing : PeriodStage.Drawn;
    }

    public int TicketsIssued(Period period)
    {
        // Falls from 1 at the start to 0 at the end and stays there, so the crowd stops growing
        // before the draw. With 1000 crowd tickets and half the time left, 1000 * (1 - 0.6 * 0.5)
        // gives 700.
        var timeLeft = Math.Clamp((End(period) - world.Now) / period.Game.Length, 0, 1);
        var crowd = (int)(CrowdTickets(period) * (1 - ((1 - HeadStart) * timeLeft)));
        return crowd + world.State.Players.Sum(player => player.Lottery.Find(period).Tickets);
    }

    /// <summary>The closed periods that the player should look at: unpaid wins, and each lottery's latest loss.</summary>
    public List<Period> Unsettled(Player player)
    {
        var closed = ClosedEntries(player).ToList();
        // A period still being drawn is not yet lost, so it stays as well. Losses in 3 and 5 and a
        // win in 4 leave 4 and 5.
        return closed.FindAll(period => !IsLost(player, period) || !closed.Exists(later => IsLaterLoss(later, period)));

        bool IsLaterLoss(Period later, Period period) =>
            later.Game == period.Game && later.Serial > period.Serial && IsLost(player, later);
    }

    /// <summary>The winner of a closed period. A simulated one has the user id of nobody.</summary>
    public (int Uid, Face Face) Winner(Period period)
    {
        var dice = world.DiceFor("draw", period.Number);
        var rival = dice.Between(1, Crowd.Size);
        var ticket = dice.Between(1, TicketsIssued(period));
        // Tickets are numbered player by player, with the crowd's last. If the first player holds
        // 3 and the second 2, ticket 4 becomes 1 after the first and wins for the second, while
        // ticket 6 passes both and goes to the rival.
        foreach (var player in world.State.Players)
        {
            var entry = player.Lottery.Find(period);
            // A FixedWin of false can skip the holder of the drawn ticket. The subtraction then
            // leaves 0 or less, and the lower bound keeps later players from winning with it.
            if (entry.FixedWin ?? (ticket >= 1 && ticket <= entry.Tickets))
                return (player.Uid, player.Face);
            ticket -= entry.Tickets;
        }

        return (rival, Crowd.Faces[rival - 1]);
    }

    /// <summary>Looking at a lost draw settles it, and the same lottery's earlier losses with it.</summary>
    public void NoteSeen(Player player, Period seen)
    {
        if (!IsLost(player, seen))
            return;

        var earlier = ClosedEntries(player).Where(period => period.Game == seen.Game && period.Serial <= seen.Serial);
        // These periods come from the player's own entries, so Find returns the stored object and
        // the change is kept.
        foreach (var period in earlier.Where(period => IsLost(player, period)))
            player.Lottery.Find(period).IsSettled = true;
    }

    /// <summary>Returns the number of tickets received: one, or several for an advertisement.</summary>
    public int TakeFreeTicket(Player player, Period period, int adId)
    {
        // Checked before the advertisement is redeemed, so that a refused call does not use it up.
        if (player.Lottery.Find(period).TookFreeTicket)
            throw new RefusalException("本期免费奖券已领取");

        var tickets = AdState.RedeemIfGiven(player, adId)
            ? world.DiceFor("free-ticket", player.Uid, period.Number).Between(LeastTicketsByAd, MostTicketsByAd)
            : 1;
        var entry = player.Lottery.Enter(period);
        entry.TookFreeTicket = true;
        entry.Tickets += tickets;
        return tickets;
    }

    /// <summary>Returns the number of tickets then held.</summary>
    public int Buy(Player player, Period period, int tickets)
    {
        if (tickets < 1)
            throw RefusalException.Malformed();
        if (Stage(period) != PeriodStage.Open)
            throw new RefusalException("本期已截止，请参加下一期");

        // The cast keeps a large order from overflowing int. Paying comes first, so an exception
        // here adds no tickets.
        player.SpendGold((long)tickets * period.Game.TicketPrice);
        return player.Lottery.Enter(period).Tickets += tickets;
    }

    public void PayPrize(Player player, Period period)
    {
        // Must come before the test for a loss: IsLost is false for a period that is not drawn,
        // which would then pass as a win.
        if (Stage(period) != PeriodStage.Drawn)
            throw new RefusalException("本期尚未开奖");
        if (IsLost(player, period))
            throw RefusalException.NoAward();

        var entry = player.Lottery.Find(period);
        if (entry.IsSettled)
            throw new RefusalException("奖励已领取");

        entry.IsSettled = true;
        player.Earn(Prize.Cash(period.Game.PrizeFen));
        Winners.Note(world, player, Prize.Cash(period.Game.PrizeFen));
    }

    private bool IsLost(Player player, Period period) => Stage(period) == PeriodStage.Drawn && Winner(period).Uid != player.Uid;

    /// <summary>
    /// Covers unsettled entries only, including periods that are still being drawn.
    /// </summary>
    private IEnumerable<Period> ClosedEntries(Player player) => player.Lottery.Entries
        .Where(entry => !entry.Value.IsSettled)
        .Select(entry => Period.FromNumber(entry.Key))
        .OfType<Period>()
        .Where(period => Stage(period) != PeriodStage.Open);

    /// <summary>
    /// The division drops fractions: a usual 10 gives the bounds 7 and 12.
    /// </summary>
    private int CrowdTickets(Period period)
    {
        var usual = period.Game.CrowdTickets;
        return world.DiceFor("crowd-tickets", period.Number).Between(usual * 3 / 4, usual * 5 / 4);
    }
}
