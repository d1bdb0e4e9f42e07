/*
 * Plays the ways in which the farm pays: the harvest with and without an advertisement, the two
 * free offers and the exchange of envelopes for cash. The tests start from AtFarm or AtHarvest and
 * bend the sandbox's next answer on a path by refusing, dropping, holding or replacing it, which
 * has to happen before the tap that sends the request. They then compare the texts on the screen,
 * the requests sent and the sandbox's own account of the player.
 */
using static Corvane.Tests.FarmSteps;

namespace Corvane.Tests;

public sealed class FarmRewardJourneys
{
    private const string AdApplication = "/corvane/api/ad/apply/v2";

    [Fact]
    public void The_harvest_buttons_outlive_every_mishap_and_a_watched_advertisement_doubles_the_crop()
    {
        using var game = AtHarvest();
        // Set up before the first tap, so that it sees every advertisement shown in this test.
        var host = new HostTap(game);

        game.Tap(Farm, "doublebtn");
        game.SkipAd();
        game.Until(() => game.Alert is null);
        game.Sandbox.RefuseNext(AdApplication, "暂无广告");
        game.Tap(Farm, "doublebtn");
        game.SitOutAlert("暂无广告");
        game.Sandbox.DropNext(AdApplication);
        game.Tap(Farm, "doublebtn");
        // A skipped advertisement, a refused application and a lost one have all ended without a
        // harvest, and the button still works.
        Assert.Empty(game.RequestsTo(FarmApi + "harvest"));

        game.Sandbox.DropNext(FarmApi + "harvest");
        game.Tap(Farm, "getbtn");
        game.Sandbox.RefuseNext(FarmApi + "harvest", "稍后再试");
        game.Tap(Farm, "getbtn");
        game.UntilAlert("稍后再试");
        game.Sandbox.DropNext(FarmApi + "harvest");
        // The advertisement is watched to its end, but the harvest after it is lost, so the next
        // try has to earn its own advertisement.
        game.Tap(Farm, "doublebtn");
        game.WatchAd();

        game.Tap(Farm, "doublebtn");
        game.WatchAd();
        Assert.InRange(game.CollectEnvelopes(), 600, 1000);

        // One entry for each of the five taps on the doubling button, whatever became of them.
        Assert.Equal([23, 23, 23, 23, 23], game.AdPositions);
        var harvests = game.SignedContentsTo(FarmApi + "harvest")
            .Select(harvest => (harvest.GetProperty("adId").GetInt32(), harvest.GetProperty("plotSort").GetInt32()))
            .ToList();
        var watched = host.Calls.Where(call => call.Method == "ShowRewardAd").Select(call => (int)call.Arguments[0]!).ToList();
        // Plain harvests carry advertisement 0, doubled ones the number of the advertisement just
        // watched. Counting from the end passes over the skipped one. The server counts plots from
        // 1, so plot 0 is sent as 1.
        Assert.Equal([(0, 1), (0, 1), (watched[^2], 1), (watched[^1], 1)], harvests);
        // The figures equal the two taps on "getbtn" and the five on "doublebtn", so taps that
        // came to nothing are counted too.
        Assert.Equal((2, 5), (game.TimesTracked("A_QOMRA0001000372"), game.TimesTracked("A_QOMRA0001000373")));
        Assert.Equal([1], host.Await("showNativeAd"));
    }

    [Fact]
    public void An_advertisement_that_ends_after_the_farm_has_closed_harvests_nothing()
    {
        using var game = AtHarvest();
        // Holds the answer back, so that the farm can be closed while the application is still on
        // its way.
        var application = game.Sandbox.HoldNext(AdApplication);
        game.Tap(Farm, "doublebtn");
        GUIManager.Destroy(Farm);

        application.Release();
        game.WatchAd();
        game.Play(0.5f);

        Assert.Empty(game.RequestsTo(FarmApi + "harvest"));
    }

    [Fact]
    public void A_harvest_whose_answer_was_lost_does_not_trap_the_farmer()
    {
        using var game = AtHarvest();
        // The sandbox carries out the harvest and loses only the answer, so the server is ahead of
        // what the farm shows.
        game.Sandbox.DropNext(FarmApi + "harvest", afterEffect: true);
        game.Tap(Farm, "getbtn");

        // The farm asks what the server holds: the plot has been harvested, so no harvest is offered any more.
        game.Until(() => game.Plot(0).State == PlotState.Empty && !game.Shows(Farm, "get"));
        Assert.Equal(game.Sandbox.Player.Envelopes.ToText(), game.Text(Farm, "hongbao"));
        // A single request shows that the farm caught up by asking for the state and not by
        // harvesting again.
        Assert.Single(game.RequestsTo(FarmApi + "harvest"));
    }

    [Fact]
    public void Both_offers_pay_then_cool_down_and_come_back()
    {
        using var game = AtFarm();
        var bubble = game.Child<Graph>(Farm, "qipaoskelda");
        var area = game.View(Farm).Child("qipaoskeldaclick");
        var drift = bubble.Content!.Target.GetComponent<SkeletonPlayer>()!.FindBone("root_01")!.WorldPosition;
        // The bubble is drawn by a skeleton that drifts, so the place to tap has to follow its
        // bone. The factor turns world units into stage units, 100 to one and with y downwards.
        Assert.InRange(Vector2.Distance(bubble.Position + (drift * new Vector2(100, -100)), area.Position), 0, 1.5f);

        for (var round = 0; round < 2; round++)
        {
            // Both offers must be ready before a round begins; the limit leaves time for the
            // cooling after the first one.
            game.Until(() => bubble.Content.Visible && !game.View(Farm).Child("add").Greyed, seconds: 95);
            var gold = game.Sandbox.Player.Gold;
            game.Tap(Farm, "add");
            game.WatchAd();
            game.ConfirmGift();
            game.Play(0.2f);
            Assert.True(game.Sandbox.Player.Gold > gold);
            game.Tap(area);
            game.WatchAd();
            Assert.InRange(game.CollectEnvelopes(), 200, 600);

            AssertOffersRefuse(game, "正在冷却中", "正在冷却中");
        }

        // In each round the gold offer comes first with position 27, then the envelopes with 29.
        Assert.Equal([27, 29, 27, 29], game.AdPositions);
    }

    // Cooling for 3 seconds, an offer shows 3 at once, then 2, 1 and 0, and only the fourth firing makes it ready.
    [Theory]
    [InlineData("/corvane/api/free-award/gold", "add")]
    [InlineData(FarmApi + "free/envelope", "qipaoskeldaclick")]
    public void An_offer_that_cools_for_three_seconds_is_ready_at_the_fourth_second(string state, string button)
    {
        using var game = Game.AtHome();
        Game.SkipFarmGuides();
        game.Sandbox.SucceedNext(state, new { state = 0, countdown = 3 });
        game.OpenFarm();
        game.Until(() => game.RequestsTo(FarmApi + "free/envelope").Count == 1);
        // Times count from the request for the state and not from the opening of the farm, so the
        // wait for the page does not shift them.
        var asked = game.RequestsTo(state)[^1].SentAt();
        var farm = game.View<FarmPanel>();
        // The two offers show readiness differently: the gold button loses its grey, the envelope
        // bubble appears.
        bool IsReady() => button == "add" ? !farm.Child("add").Greyed : farm.Child<Graph>("qipaoskelda").Content!.Visible;

        // Looks half a second before and after the fourth second, which leaves room for the frame
        // in which the timer fires.
        game.PlayTo(asked + 3500);
        Assert.False(IsReady());
        game.Tap(Farm, button);
        game.SitOutAlert("正在冷却中");
        game.PlayTo(asked + 4500);
        Assert.True(IsReady());
        game.Tap(Farm, button);
        game.WatchAd();
        // Gold is announced in a pop-up and envelopes in the farm itself, so either one ends the
        // wait.
        game.Until(() => game.IsOpen(nameof(SimpleAwardTipsPop)) || game.Shows(Farm, "getok"));
    }

    [Fact]
    public void Used_up_offers_say_so_and_a_poor_farmer_is_sent_to_the_cards()
    {
        using var game = AtFarm(sandbox =>
        {
            sandbox.Player.Gold = 0;
            sandbox.Player.UseUpFreeCoins();
            sandbox.Player.UseUpFreeEnvelopes();
        });
        AssertOffersRefuse(game, "今日免费金币已达上限", "今日红包兑换已达上限");

        game.TapPlot(0);
        game.ChooseSeed(Corn);
        Assert.False(game.Shows(Farm, "goGuaKa"));
        game.Tap(Farm, "getFreeGold");
        // With no gold and no free gold left, the button closes the farm, and the advertising
        // banner must go with it.
        Assert.False(game.IsOpen(Farm) || game.Phone.IsBannerShown);
    }

    /// <summary>
    /// A hundred envelopes make one fen and fractions are cut off: 99 are worth nothing yet, and
    /// 9999 are 99 fen, not a whole yuan.
    /// </summary>
    [Theory]
    [InlineData(99, "红包不足", false)]
    [InlineData(100, "兑换0.01元", true)]
    [InlineData(9999, "兑换0.99元", true)]
    public void The_exchange_opens_at_a_hundred_envelopes(int envelopes, string title, bool isEnabled)
    {
        using var game = AtFarm(sandbox => sandbox.Player.Envelopes = envelopes);

        game.Tap(Farm, "duihuan");

        var button = game.View(Farm).Child("exchangebtn");
        Assert.Equal((title, isEnabled), (button.Text, button.Enabled));
    }

    [Fact]
    public void The_farm_promises_only_the_whole_fen_that_an_exchange_pays()
    {
        // 6952 envelopes hold 69 whole fen; the 52 left over stay with the player and are worth 0
        // until there are a hundred again.
        using var game = AtFarm(sandbox => sandbox.Player.Envelopes = 6952);
        Assert.Equal("0.69元", game.Text(Farm, "yuan"));

        game.Tap(Farm, "duihuan");
        game.Screenshot("farm-exchange-fen", after: 0.5f);
        Assert.Equal(["0.69元", "兑换0.69元"], game.Texts("recordYuan", "exchangebtn"));
        game.Tap(Farm, "exchangebtn");
        game.Play(0.5f);

        Assert.Equal(69, game.Sandbox.Player.CashFen);
        Assert.Equal(["+0.69元", "钱币余额：0.69元"], game.Texts("cashValue", "cashNum"));
        Assert.Equal(["52", "0元", "红包不足", "0元"], game.Texts("recordcount", "recordYuan", "exchangebtn", "yuan"));
        Assert.False(game.View(Farm).Child("exchangebtn").Enabled);
    }

    /// <summary>
    /// No entry, one entry, and a long log to test the limit of the frame's height.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    public void The_exchange_log_is_as_tall_as_its_entries_in_the_middle_of_the_screen(int count)
    {
        using var game = AtFarm();
        game.Sandbox.SucceedNext(FarmApi + "exchange/log", Enumerable.Range(1, count).Select(day => new
        {
            createTime = $"2026-02-{(day % 28) + 1:00} 10:00",
            awardNum = day,
        }));
        game.Tap(Farm, "duihuan");

        game.Tap(Farm, "recordbtn");
        game.Screenshot($"farm-exchange-log-{count}", after: 0.5f);

        // The band between the last row and the frame's edge may not be negative, which would mean
        // rows sticking out, nor wider than 46.
        Assert.InRange(game.BandBelowRows(Farm, "exchangerecordframe", "exchangeList"), 0, 46);
        var frame = game.View(Farm).Child("exchangerecordframe");
        Assert.Equal(Screen.Height / 2, frame.LocalToStage(frame.Size / 2).Y, 1);
        game.Tap(Farm, "exchangerecordclose");
        Assert.False(game.Shows(Farm, "exchangerecord"));
    }

    [Fact]
    public void An_exchange_leads_on_to_cash_out_without_the_banner()
    {
        // 5000 envelopes are 50 fen, shown as 0.5 yuan; with the 120 fen already there the balance
        // becomes 170, shown as 1.7.
        using var game = AtFarm(sandbox => (sandbox.Player.Envelopes, sandbox.Player.CashFen) = (5000, 120));
        game.Tap(Farm, "duihuan");
        Assert.Equal(["5000", "0.5元", "5000", "0.5元", "兑换0.5元"], ExchangeTexts(game));
        game.Tap(Farm, "exchangebtn");
        game.Play(0.2f);
        Assert.Equal(["0", "0元", "0", "0元", "红包不足"], ExchangeTexts(game));
        Assert.Equal(
            ["钱币余额：1.7元", "+0.5元", "1.7元"],
            new[] { "cashNum", "cashValue", "tixiannum" }.Select(child => game.Text(Farm, child)));

        game.Tap(Farm, "goCash");

        Assert.True(game.IsOpen(nameof(CashOut)));
        Assert.False(game.IsOpen(Farm) || game.Phone.IsBannerShown);
    }

    /// <summary>The envelopes and their worth, at the top and in the exchange panel, and the exchange button.</summary>
    private static IEnumerable<string> ExchangeTexts(Game game) =>
        new[] { "hongbao", "yuan", "recordcount", "recordYuan", "exchangebtn" }.Select(child => game.Text(Farm, child));

    /// <summary>
    /// Leaves the farm with ripe wheat on plot 0 and the harvest buttons open. The caller owns the
    /// game and has to dispose it.
    /// </summary>
    private static Game AtHarvest()
    {
        var game = AtFarm();
        game.Plant(Wheat);
        // Half a minute away lets the wheat ripen; the panel that greets the returning farmer is
        // closed before the plot can be tapped.
        game.StayAway(seconds: 30);
        game.Tap(Farm, "ungetclose");
        game.TapPlot(0);
        return game;
    }

    /// <summary>
    /// Expects both offers to be closed: they look unavailable, yet a tap still answers with the
    /// reason.
    /// </summary>
    private static void AssertOffersRefuse(Game game, string gold, string envelope)
    {
        Assert.True(game.View(Farm).Child("add").Greyed);
        Assert.False(game.Child<Graph>(Farm, "qipaoskelda").Content!.Visible);
        foreach (var (button, message) in new[] { ("add", gold), ("qipaoskeldaclick", envelope) })
        {
            game.Tap(Farm, button);
            Assert.Equal(message, game.Alert);
            // Waits for the message to go, so that the next tap's message cannot be mistaken for
            // this one.
            game.Until(() => game.Alert is null);
        }
    }
}
