/*
 * Tests the lottery's timed periods: free and bought tickets, the draw, and the prize. A test
 * takes the period number from the current list before moving the clock, because buying and
 * claiming name the period they belong to. Advancing the clock closes the sale and brings the
 * draw; receive then pays a winner once and refuses a loser.
 */
using System.Text.Json.Nodes;

namespace Corvane.Sandbox.Tests;

public class LotteryTests
{
    [Fact]
    public void Tickets_are_free_once_a_period_and_can_be_bought_until_it_closes()
    {
        using var visit = new Visit();
        var period = Periods(visit, "current")[0].Int("period");
        visit.Player.Gold = 3000;

        var free = visit.Signed("lottery/free-lottery", new { adid = visit.WatchAd(), kind = 100001 }).Ok().Int("awNum");
        Assert.InRange(free, 2, 5);
        visit.Signed("lottery/free-lottery", new { kind = 100001 }).Refusal();
        // At 1000 gold a ticket, 4 cost more than the 3000 held. int.MaxValue times 1000 wraps to
        // -1000 in 32-bit arithmetic, which a plain balance check would let pass.
        foreach (var num in new[] { 4, 0, -1, int.MaxValue })
            visit.Post("lottery/exchange", new { num, period }).Refusal();
        Assert.Equal(free + 2, (int)visit.Post("lottery/exchange", new { num = 2, period }).Ok());

        // The sale lasts 300 seconds, so 1000 ms are left here and none one second later.
        visit.Clock.Advance(299);
        Assert.Equal(1000, (int)visit.Get("lottery/countdown/100001").Ok());
        visit.Clock.Advance(1);
        visit.Post("lottery/exchange", new { num = 1, period }).Refusal();
        Assert.Equal(2, Assert.Single(Periods(visit, "opened")).Int("status"));
        // A new period gives a free ticket again, a single one without an ad; tickets of the
        // closed period are not counted below.
        Assert.Equal(1, visit.Signed("lottery/free-lottery", new { kind = 100001 }).Ok().Int("awNum"));
        Assert.Equal((1000, 1), (visit.Player.Gold, visit.Player.Tickets(100001)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_draw_stays_on_show_until_it_is_settled_and_pays_the_winner_once(bool wins)
    {
        using var visit = new Visit();
        var period = Periods(visit, "current")[0].Int("period");
        visit.Player.FixDraw(100001, wins);
        visit.Post($"lottery/receive/{period}").Refusal();

        visit.Restart(() => visit.Clock.Advance(3600));

        Assert.Equal(1, visit.Get("lottery/icon").Ok()[0].Int("status"));
        Assert.Equal(wins, visit.Post($"lottery/result/{period}").Ok().Int("userId") == visit.Player.Uid);
        Assert.Equal(wins, visit.Post($"lottery/receive/{period}").Code == 200);
        // Refused in both cases: the winner has been paid, the loser has nothing to claim.
        visit.Post($"lottery/receive/{period}").Refusal();
        Assert.Equal(wins ? 100 : 0, visit.Player.CashFen);
        Assert.Empty(Periods(visit, "opened"));
    }

    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(100, 30, 40)]
    public void The_chance_of_winning_follows_the_tickets_held(int num, int leastWins, int mostWins)
    {
        using var visit = new Visit(options => options.StateFile = null);
        // Covers the dearer case: 40 draws of 100 tickets at 1000 gold are 4,000,000.
        visit.Player.Gold = 10_000_000;
        var wins = 0;
        for (var draw = 0; draw < 40; draw++)
        {
            var period = Periods(visit, "current")[0].Int("period");
            visit.Post("lottery/exchange", new { num, period }).Ok();
            visit.Clock.Advance(600);
            wins += visit.Post($"lottery/receive/{period}").Code == 200 ? 1 : 0;
        }

        Assert.InRange(wins, leastWins, mostWins);
        // After 40 draws a single entry is listed, so settled periods do not pile up.
        Assert.Single(Periods(visit, "opened"));
    }

    private static List<JsonNode> Periods(Visit visit, string list) => visit.Post("lottery/period-list").Ok().Items(list);
}
