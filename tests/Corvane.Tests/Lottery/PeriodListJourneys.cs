/*
 * Checks the list of lottery periods: its rows and countdowns, the free ticket each period offers,
 * the hint and the closing of the page. Most tests open the list through OpenLottery and act on a
 * row by its index. Answers of the sandbox are refused, dropped or held to place a tap or a close
 * at the awkward moment between request and answer. The tests then look at the tickets in the
 * sandbox as well as the texts on the page, since the two can differ when an answer is lost.
 */
using Corvane.Sandbox;
using static Corvane.Tests.LotterySteps;

namespace Corvane.Tests;

public sealed class PeriodListJourneys
{
    private const string Popup = nameof(AwardTipsPop);

    [Fact]
    public void Each_period_gives_a_free_ticket_and_an_advertisement_multiplies_it()
    {
        using var game = Game.AtHome();
        game.OpenLottery();
        // The countdowns stand one second below five minutes, thirty minutes and three days.
        game.ShownRows(List, "list").ShouldBe(
            ["num", "state", "count", "suiji", "button/RedButton/title"],
            ["1", "待开奖:00:04:59", "0", "随机抽取，券多易中", "免费领券"],
            ["5", "待开奖:00:29:59", "0", "随机抽取，券多易中", "免费领券"],
            ["50", "待开奖:2天23:59:59", "0", "随机抽取，券多易中", "免费领券"]);
        Assert.All(
            game.Periods().Zip([100001, 100003, 100005]),
            row => Assert.Equal(
                ($"ui://JiangQuan/{row.Second}", true, false, false, "free"),
                (row.First.Child("icon").Icon, row.First.Child("cur").Visible, row.First.Child("opening").Visible,
                    row.First.Child("open").Visible, row.First.Child<Panel>("button").Controller("c1").Page)));
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000280"));
        game.TakePlainTicket();
        Assert.False(game.IsOpen(Popup));
        Assert.Equal("1", game.InPeriod(0, "count").Text);
        Assert.True(GameConvert.IntConvert(game.InPeriod(0, "totalnum").Text) > 1);

        game.Tap(game.InPeriod(1, "button"));
        game.Screenshot("lottery-free-ticket", after: 0.6f);
        // The state reads like 待开奖:00:29:58, and cutting off its label leaves the bare time that
        // the popup shows.
        game.Shown(Popup).ShouldShow(("di/title", "1张"), ("di/time", game.InPeriod(1, "state").Text["待开奖:".Length..]));
        Assert.Matches(@"^00:29:5\d$", game.Text(Popup, "di/time"));
        game.Tap(Popup, "jiabei");
        game.WatchAd();
        Assert.Equal([13], game.AdPositions);
        var periods = game.Tracked("A_QOMRA0006000285").Select(sent => sent.Content.GetProperty("ticket_id").GetInt32());
        Assert.Equal([QuickTicket, 100003], game.Periods().Take(2).Select(row => ((PeriodInfoData)row.Child("button").Data!).kind));
        // The tracked ticket_id is the number of the period and not its kind, so the kinds of the
        // first two rows are confirmed first and the periods are compared here.
        Assert.Equal(game.Periods().Take(2).Select(row => ((PeriodInfoData)row.Child("button").Data!).period), periods);
        game.Until(() => game.InPeriod(1, "count").Text != "0");

        var tickets = game.Sandbox.Player.Tickets(100003);
        Assert.True(tickets > 1);
        Assert.Equal($"{tickets}张", game.Text(Popup, "di/title"));
        game.UntilClosed(Popup);
        Assert.Equal((1, 1), (game.TimesTracked("A_QOMRA0006000291"), game.TimesTracked("A_QOMRA0006000290")));
        // The plain ticket is requested without an adid, and the one multiplied by the
        // advertisement carries it.
        Assert.Equal(
            [(QuickTicket, false), (100003, true)],
            game.SignedContentsTo(Endpoints + "free-lottery").Select(sent => (sent.GetProperty("kind").GetInt32(), sent.TryGetProperty("adid", out _))));

        // Counted before the page closes, so that the growth can come only from a query sent after
        // that.
        var iconQueries = game.RequestsTo(Endpoints + "icon").Count;
        game.Tap(List, "close");
        game.Until(() => game.RequestsTo(Endpoints + "icon").Count > iconQueries, seconds: 1);
    }

    [Fact]
    public void A_refused_free_ticket_can_be_asked_for_again()
    {
        using var game = Game.AtHome();
        game.OpenLottery();
        game.Sandbox.RefuseNext(Endpoints + "free-lottery", "稍后再试");

        game.Tap(game.InPeriod(0, "button"));
        game.Tap(Popup, "putong");
        game.UntilAlert("稍后再试");

        // The offer must have stayed open after the refusal, with its button ready for a second
        // request.
        game.Tap(Popup, "putong");
        game.UntilClosed(Popup);
        Assert.Equal(1, game.Sandbox.Player.Tickets(QuickTicket));
    }

    [Fact]
    public void The_offer_of_a_free_ticket_ends_when_only_its_answer_was_lost()
    {
        using var game = Game.AtHome();
        game.OpenLottery();
        // The sandbox grants the ticket and then drops the answer, so the client does not know
        // that it has one. The second tap asks for a ticket already given, and the offer has to
        // end all the same with a count of 1.
        game.Sandbox.DropNext(Endpoints + "free-lottery", afterEffect: true);

        game.Tap(game.InPeriod(0, "button"));
        game.Tap(Popup, "putong");
        game.Tap(Popup, "putong");

        game.Until(() => !game.IsOpen(Popup));
        Assert.Equal("1", game.InPeriod(0, "count").Text);
    }

    [Fact]
    public void The_offer_of_a_free_ticket_leaves_with_the_page_and_the_board_plays_on()
    {
        using var game = Game.AtHome();
        game.OpenLottery();
        game.Tap(game.InPeriod(0, "button"));
        game.UntilShown(Popup, "putong");

        // As when the chat's invitation, shown over the offer, leads to the chat room.
        GUIManager.Destroy(List);

        Assert.False(game.IsOpen(Popup));
        var cards = game.Sandbox.Player.CardCount;
        // Playing a card proves that the popup, which left with the page, does not still hold the
        // board.
        game.PlayCard();
        Assert.Equal(cards + 1, game.Sandbox.Player.CardCount);
    }

    [Fact]
    public void A_tap_while_multiplied_tickets_are_granted_starts_no_second_advertisement()
    {
        using var game = Game.AtHome();
        game.OpenLottery();
        // Holding the answer keeps the grant open after the advertisement, which is when the
        // second tap has to fall.
        var answer = game.Sandbox.HoldNext(Endpoints + "free-lottery");
        game.Tap(game.InPeriod(0, "button"));
        game.Tap(Popup, "jiabei");
        game.WatchAd();
        game.Tap(Popup, "jiabei");
        game.Play(1);
        Assert.False(game.IsAdPlaying);
        Assert.Single(game.AdPositions);

        answer.Release();

        game.Until(() => game.InPeriod(0, "count").Text != "0");
    }

    [Fact]
    public void The_hint_shows_once_and_follows_a_scroll_which_also_closes_the_rules()
    {
        using var game = Game.AtHome();
        game.Sandbox.Player.FixDraw(QuickTicket, wins: false);
        game.Clock.Advance(PastTheDraw);
        game.OpenLottery();
        game.Screenshot("lottery", after: 0.5f);
        // One draw is already over, so the first row need not be the one with a free ticket. The
        // row is therefore found by its button and not by its index.
        var freeRow = game.Rows(List, "list").First(row => row.Child<Panel>("button").Controller("c1").Page == "free");
        game.AssertClear(List, "closejqtips", freeRow);
        game.Tap(List, "help");
        game.Screenshot("lottery-rules", after: 0.5f);
        var hint = game.View(List).Child("jqtip");
        var hintY = hint.Y;

        // The list moves up by 200 with the drag, so the hint must end at a smaller Y if it stays
        // with its row.
        game.Drag(new(120, 1100), new(120, 900));

        Assert.True(hint.Visible && hint.Y < hintY);
        Assert.False(game.Shows(List, "tips"));
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000283"));
        game.Tap(List, "close");
        game.OpenLottery();
        Assert.False(game.Shows(List, "jqtip"));
    }

    [Fact]
    public void Rows_show_each_stage_and_a_period_being_drawn_does_not_open()
    {
        using var game = Game.AtHome();
        // Status 1 is a finished draw, 2 one that is running and 3 an open period. With awType 17
        // the amount is divided by 100, so 30 reads 0.3 and 5000 reads 50, while 1500000 with
        // awType 16 reads 1.5.
        game.Sandbox.AnswerNext(Endpoints + "period-list", 200, """
            {"code":200,"data":{
              "opened":[{"period":11,"kind":100001,"status":1,"awType":16,"awNum":1500000,"num":3},
                        {"period":13,"kind":100003,"status":2,"awType":17,"awNum":30,"num":12}],
              "current":[{"period":15,"kind":100005,"status":3,"awType":17,"awNum":5000,"countDown":1900,"totalNum":412}]}}
            """);
        game.OpenLottery();

        game.Tap(game.InPeriod(1, "button"));
        // The pause serves two checks: the page of the period being drawn had time to open and did
        // not, and the last row's countdown ran out and stayed at zero.
        game.Play(3);

        Assert.False(game.IsOpen(Detail));
        Assert.Equal(
            [("1.5", "已开奖"), ("0.3", "开奖中"), ("50", "待开奖:00:00:00")],
            Enumerable.Range(0, 3).Select(row => (game.InPeriod(row, "num").Text, game.InPeriod(row, "state").Text)));
        game.Screenshot("lottery-stages");
    }

    [Fact]
    public void Countdowns_of_different_views_leave_each_other_running()
    {
        // The prepared countdown keeps the bar's task clock running for this test. Returning null
        // leaves other requests to the sandbox.
        using var game = Game.AtHome(sandbox => sandbox.Interceptor = request => request.Path == "/corvane/api/free-award/gold"
            ? Fault.Answer(200, """{"code":200,"data":{"state":0,"countdown":50}}""")
            : null);
        game.OpenLottery();
        game.TakePlainTicket();
        game.OpenFirstPeriod("my");
        var bar = game.View<AccountInfo>();
        Widget[] inBar = [bar.Child("Diamondbutton"), bar.Child("task")];
        Widget[] inList = [game.View(List).Child("Diamondbutton"), game.InPeriod(0, "state"), game.InPeriod(2, "state")];
        Widget[] inDetail = [game.View(Detail).Child("Diamondbutton"), game.View(Detail).Child("time")];

        // Each page that closes takes its own clocks out of the check, and the remaining ones must
        // go on. Timers that shared a name would stop each other here.
        AssertRunning([.. inBar, .. inList, .. inDetail]);
        game.Tap(Detail, "close");
        AssertRunning([.. inBar, .. inList]);
        game.Tap(List, "close");
        AssertRunning(inBar);

        void AssertRunning(Widget[] clocks)
        {
            game.Play(0.2f);
            var before = Array.ConvertAll(clocks, clock => clock.Text);
            // More than a second has to pass, because the clocks show whole seconds and might
            // otherwise read the same twice.
            game.Play(1.1f);
            Assert.All(clocks, (clock, index) => Assert.NotEqual(before[index], clock.Text));
        }
    }

    [Fact]
    public void A_list_closed_before_its_answer_starts_no_countdown()
    {
        using var game = Game.AtHome();
        var answer = game.Sandbox.HoldNext(Endpoints + "period-list");
        game.Tap(nameof(HomeLayer), "jiangchilist");
        game.Tap(List, "close");

        answer.Release();
        game.Play(1.5f);

        Assert.False(TimerManager.Instance.IsRunning("info11"));
        game.OpenLottery();
        // The list closed early did not use up the single showing of the hint, so it still appears
        // now.
        Assert.True(game.Shows(List, "jqtip"));
    }
}
