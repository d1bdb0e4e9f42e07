/*
 * Follows one period's page from buying tickets to the result of the draw. WithOneTicket brings
 * the game to an open list with a free ticket in its first period, and the tests then spend gold,
 * or fix the draw and move the clock past it. Whether the list is reloaded after the draw decides
 * how the tap is tracked, while the page itself shows the result either way. The last test closes
 * the page before its answer arrives.
 */
using static Corvane.Tests.LotterySteps;

namespace Corvane.Tests;

public sealed class PeriodDetailJourneys
{
    [Fact]
    public void Tickets_sell_up_to_the_last_affordable_one_and_then_the_button_leads_home()
    {
        // The first ticket is free, so all 3,000 gold remain and pay for three more at 1,000 each.
        // The stepper therefore starts at 1, where it cannot go lower, and stops at 3, where it
        // cannot go higher.
        using var game = WithOneTicket(gold: 3000);
        game.OpenFirstPeriod("my");
        Assert.Equal(("1张卡券", "花费1000金币", false, true), Stepper(game));
        game.Shown(Detail).ShouldShow(("win", "赢  1元现金"), ("mycount", "1"), ("userGoldAmount", "3000"));
        Assert.Matches(@"^待开奖:00:04:5\d$", game.Text(Detail, "time"));
        AssertTapped(game, "A_QOMRA0006000286");
        Assert.Equal("ui://JiangQuan/100001", game.View(Detail).Child("ticket").Icon);

        game.Tap(Detail, "plus");
        game.Screenshot("lottery-buy");
        game.Tap(Detail, "plus");
        Assert.Equal(("3张卡券", "花费3000金币", true, false), Stepper(game));
        // The call moves the cost to 4,000 while the button keeps its 3 tickets, and the step down
        // that follows goes from 3 to 2.
        game.View<JiangQuanInfo>().onRefreshKaQuan(4);
        Assert.Equal(("3张卡券", "花费4000金币", true, false), Stepper(game));
        game.Tap(Detail, "min");
        Assert.Equal(("2张卡券", "花费2000金币", true, true), Stepper(game));
        game.Tap(Detail, "plus");
        game.Tap(Detail, "buy");

        game.Until(() => game.Text(Detail, "userGoldAmount") == "0");
        // One free ticket and three bought ones make 4.
        Assert.Equal(("4", "购买成功"), (game.Text(Detail, "mycount"), game.Alert));
        var period = ((PeriodInfoData)game.View(Detail).Data!).period;
        Assert.Equal([Json.Write(new { num = 3, period })], game.BodiesTo(Endpoints + "exchange"));
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000296"));
        // With no gold left, the same button offers a way to more gold instead of a purchase, and
        // both steps are off.
        Assert.Equal(("获得更多金币", "花费1000金币", false, false), Stepper(game));
        game.Tap(Detail, "buy");
        Assert.False(game.IsOpen(Detail) || game.IsOpen(List));
        // Still the one request of the purchase: the second tap on the button closed both pages
        // and bought nothing.
        Assert.Single(game.RequestsTo(Endpoints + "exchange"));
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000295"));
    }

    [Fact]
    public void A_draw_lost_while_the_list_was_open_shows_its_winner_and_sells_no_tickets()
    {
        using var game = WithOneTicket();
        // The draw has to be fixed before the clock passes it. As the player loses, the winner's
        // name must be another one.
        game.Sandbox.Player.FixDraw(QuickTicket, wins: false);
        game.Clock.Advance(PastTheDraw);

        game.OpenFirstPeriod("chaxun");

        game.Screenshot("lottery-lost");

        // The list was not reloaded, so it still takes the period for open.
        AssertTapped(game, "A_QOMRA0006000286");
        Assert.False(game.Shows(Detail, "my") || game.Shows(Detail, "awardbg") || game.Shows(Detail, "time"));
        Assert.Equal("好运继续", game.Text(Detail, "getaward"));
        Assert.NotEqual(game.Sandbox.Player.Nickname, game.Text(Detail, "name"));
        game.Tap(Detail, "getaward");
        // A count of 0 shows that the first row is now a period without the player's ticket, so
        // the list was loaded again.
        game.Until(() => !game.IsOpen(Detail) && game.InPeriod(0, "count").Text == "0");
    }

    [Fact]
    public void A_won_prize_survives_a_refusal_and_is_paid_once()
    {
        using var game = WithOneTicket();
        var cash = game.Sandbox.Player.CashFen;
        game.Sandbox.Player.FixDraw(QuickTicket, wins: true);
        // Closing the list and opening it after the draw makes it load the drawn period, so the
        // tap is tracked under another event than in the lost draw above.
        game.Tap(List, "close");
        game.Clock.Advance(PastTheDraw);
        game.OpenLottery();
        game.OpenFirstPeriod("chaxun");
        game.Screenshot("lottery-won");
        AssertTapped(game, "A_QOMRA0006000284");
        var user = GameManager.Account.userInfoData;
        game.Shown(Detail).ShouldShow(
            ("awarddesc", "恭喜你\n获得1元现金"), ("name", user.nk), ("pos", user.area), ("getaward/title", "领取奖励"), ("time", null));
        Assert.True(game.Shows(Detail, "awardbg"));
        Assert.Equal(user.img, game.Child<Loader>(Detail, "photo/photo").Url);

        game.Sandbox.RefuseNext(Endpoints + "receive/", "稍后再试");
        Collect(look: true);
        game.UntilAlert("稍后再试");
        Collect();

        game.Until(() => !game.IsOpen(Detail) && game.Periods().Count == 3);
        // The prize of 1元 is 100 fen. It was collected twice but paid once, because the first
        // request was refused.
        Assert.Equal(cash + 100, game.Sandbox.Player.CashFen);
        // The refused attempt is tracked as well, hence 2.
        Assert.Equal(2, game.TimesTracked("A_QOMRA0006000289"));
        game.Until(() => game.Text(List, "userDiamondAmount") == game.Sandbox.Player.CashText + "元");

        void Collect(bool look = false)
        {
            game.Tap(Detail, "getaward");
            if (look)
            {
                game.Screenshot("lottery-prize", after: 0.5f);
            }

            game.Shown(nameof(SimpleAwardTipsPop)).ShouldShow(("di/title", "1元"), ("di/note", "点「开心收下」，奖金存入余额"));
            game.Tap(nameof(SimpleAwardTipsPop), "sure");
        }
    }

    /// <summary>
    /// The page asks for "result/" as it opens, but for "exchange" only after a tap on the button,
    /// so that case needs the extra step.
    /// </summary>
    [Theory]
    [InlineData("result/")]
    [InlineData("exchange")]
    public void An_answer_for_a_closed_page_is_dropped(string endpoint)
    {
        using var game = WithOneTicket();
        var answer = game.Sandbox.HoldNext(Endpoints + endpoint);
        game.Tap(game.InPeriod(0, "button"));
        if (endpoint == "exchange")
        {
            game.Tap(Detail, "buy");
        }

        game.Tap(Detail, "close");
        answer.Release();
        game.Play(0.5f);

        // A late purchase would show its message and a late result would start the page's
        // countdown, so both must be absent.
        Assert.Null(game.Alert);
        Assert.False(TimerManager.Instance.IsRunning("jiangquaninfo"));
    }

    /// <summary>The period of the first row was tapped once, and tracked as such.</summary>
    private static void AssertTapped(Game game, string trackingEvent)
    {
        // Both events are searched together, so a single hit also proves that the other one was
        // not sent.
        var tapped = Assert.Single(game.Tracked("A_QOMRA0006000284", "A_QOMRA0006000286"));
        var period = ((PeriodInfoData)game.View(Detail).Data!).period;
        Assert.Equal((trackingEvent, period), (tapped.Id, tapped.Content.GetProperty("ticket_id").GetInt32()));
    }

    /// <summary>
    /// The gold is set before the game reaches home, and the free ticket leaves it untouched, so
    /// tests can reckon with the full amount.
    /// </summary>
    private static Game WithOneTicket(int gold = 20_000)
    {
        var game = Game.AtHome(sandbox => sandbox.Player.Gold = gold);
        game.OpenLottery();
        game.TakePlainTicket();
        return game;
    }

    private static (string Title, string Cost, bool CanLower, bool CanRaise) Stepper(Game game)
    {
        var page = game.View(Detail);
        return (page.Child("buy").Text, page.Child("cost").Text, page.Child("min").Enabled, page.Child("plus").Enabled);
    }
}
