/*
 * Covers planting, buying and growing on the farm, together with what must survive closing it,
 * such as running crops, late answers and a wrong balance. Most tests start from AtFarm, arrange
 * the sandbox player or the next server answer, and then tap seeds in the drawer. They check three
 * sides against each other: what the farm shows, which requests were sent, and what the sandbox
 * player owns. An answer has to be refused, held or rewritten before the tap that asks for it,
 * because such an arrangement applies to the next request.
 */
using static Corvane.Tests.FarmSteps;

namespace Corvane.Tests;

public sealed class PlantingJourneys
{
    [Fact]
    public void Seeds_fill_the_empty_plots_in_turn_until_none_is_left()
    {
        using var game = AtFarm();
        game.Screenshot("farm-empty");
        game.TapPlot(1);
        game.Seed(Rice);
        // The wheat bag is already owned, so its button offers planting and shows no price; null
        // marks the title that is hidden. Corn and rice have to be bought and show their price
        // instead.
        game.ShownRows(Farm, "list").ShouldBe(
            ["name", "time", "shouhuo", "count", "zhongzhi/title", "zhongzhi/SmallGreenButton/title"],
            ["小麦", "30s成熟", "收获最多领1000红包", "拥有数量：1", null, "种植"],
            ["玉米", "90s成熟", "收获最多领3000红包", "今日还可购买6袋", "2500金币", null],
            ["水稻", "180s成熟", "收获最多领6000红包", "今日还可购买3袋", "5000金币", null]);
        Assert.Equal(
            ["ui://Farm/300001", "ui://Farm/300002", "ui://Farm/300003"],
            new[] { Wheat, Corn, Rice }.Select(seed => game.Seed(seed).Child("icon").Icon));
        game.ChooseSeed(Corn);
        Assert.Equal("-2500", game.Text(Farm, "n140"));
        // 100,000 gold less 2,500 for the corn is 97,500, shown in units of ten thousand.
        Assert.Equal("9.75万", game.Text(Farm, "addnum"));
        Assert.Equal("今日还可购买5袋", game.Seed(Corn).Child("count").Text);
        game.Screenshot("farm-drawer");
        game.ChooseSeed(Wheat);
        game.ChooseSeed(Rice);

        game.ChooseSeed(Corn);

        Assert.Equal("请收获后再种", game.Alert);
        Assert.Equal(3, game.RequestsTo(FarmApi + "plant").Count);
        // The fourth choice is tracked although it sends no request, hence four events beside
        // three requests. The owned wheat goes out as 378, the seeds to be bought as 379.
        Assert.Equal(
            [("379", 300002, "玉米"), ("378", 300001, "小麦"), ("379", 300003, "水稻"), ("379", 300002, "玉米")],
            game.Tracked("A_QOMRA0001000378", "A_QOMRA0001000379").Select(chosen => (
                chosen.Id[^3..],
                chosen.Content.GetProperty("seed_id").GetInt32(),
                chosen.Content.GetProperty("seed_name").GetString())));
        // Corn was chosen first and went to the tapped plot 1; wheat and rice then filled plots 0
        // and 2.
        Assert.Equal(["xiaomai", "yumi", "shuidao"], game.View<FarmPanel>().Plots.Select(plot => PlantOn(plot).Skin));
        Assert.Equal([false, false, true], game.View<FarmPanel>().Plots.Select(plot => plot.Component.Child("water").Visible));
    }

    [Fact]
    public void Crops_grow_on_while_the_farm_is_closed()
    {
        using var game = AtFarm();
        game.Plant(Wheat, Corn, Rice);

        game.StayAway(seconds: 60);

        game.Screenshot("farm-waiting");
        game.Tap(Farm, "goonbtn");
        // After 60 s the wheat's 30 s are over, so it is ripe. Corn has about 30 of 90 s left, a
        // third, and is Tall; rice has about 120 of 180 s left, two thirds, and is Young.
        Assert.Equal(["idle4", "idle3", "idle2"], game.View<FarmPanel>().Plots.Select(plot => PlantOn(plot).Animation));
        // Rice would have 120 s left, less the few seconds spent on planting and coming back.
        // Comparing as text works because minutes and seconds both have two digits.
        Assert.InRange(game.Plot(2).Component.Child("timebar/time").Text, "01:56", "01:59", StringComparer.Ordinal);

        // The bar runs from 85 with the whole period of 180 s left down to 15.
        Assert.InRange(game.Plot(2).Component.Child<ProgressBar>("timebar").Value, 60.1, 61.3);
        game.TapPlot(2);
        Assert.False(game.Shows(Farm, "get"));
        game.Screenshot("farm-growing");

        game.Tap(Farm, "backBtn");
        Assert.Equal(("ripe", 1), (game.View(Farm).Controller("leave").Page, game.View(Farm).Controller("leave").Index));
        game.Screenshot("farm-leave-ripe", after: 0.4f);
        // Staying closes the notice but doesn't use it up: the next tap on the back button must
        // bring it again for the exit to be there.
        game.Tap(Farm, "stay");
        game.Tap(Farm, "backBtn");
        game.Tap(Farm, "exit");
        game.Play(0.2f);
        Assert.Equal(2, game.Child<Panel>(nameof(AccountInfo), "farm").Controller("state").Index);
    }

    [Fact]
    public void A_crop_counts_down_in_seconds_of_the_clock_and_ripens_at_half_a_second_left()
    {
        using var game = AtFarm();
        var empty = new { state = 0, seedType = 0, countdown = 0, growPeriod = 0 };
        // The countdown is in milliseconds, the growing period in seconds.
        var growing = new { state = 1, seedType = AwardKind.WheatSeed, countdown = 9_999, growPeriod = 30 };
        // The farm asks for its plots when it opens, so it is left first and the answer prepared
        // before it is entered again.
        game.Tap(Farm, "backBtn");
        game.Sandbox.SucceedNext(FarmApi + "info", new { envelope = 0, plotList = new[] { growing, empty, empty } });
        game.Tap(nameof(AccountInfo), "farm");

        var time = game.Plot(0).Component.Child("timebar/time");
        game.Until(() => game.IsOpen(Farm) && time.Text == "00:09");
        var start = TimerTool.UnixNow;
        // 9 of 30 s left put the bar at 15 + 70 × 9 / 30 = 36.
        Assert.Equal(36, game.Plot(0).Component.Child<ProgressBar>("timebar").Value, tolerance: 0.1);
        game.Until(() => game.Plot(0).State == PlotState.Ripe, seconds: 10);

        // 9 s from the server's 9,999 ms, until the rounded seconds reach 0.
        Assert.InRange(TimerTool.UnixNow - start, 8_450, 8_600);
        Assert.Equal(Growth.Ripe, game.Plot(0).Stage);
    }

    [Fact]
    public void The_field_drags_within_its_bounds_and_a_drag_is_no_tap()
    {
        using var game = AtFarm();
        var field = game.View(Farm).Child("drag");

        game.Drag(new(250, 620), new(500, 1100));
        Assert.Equal(new Vector2(0, 0), field.Position);
        game.Drag(new(250, 1100), new(100, 500));
        // The second drag goes up by 600, further than the field can follow, so it stops with its
        // lower edge at the bottom of the screen. Sideways it doesn't move.
        Assert.Equal(new Vector2(0, Screen.Height - field.Height), field.Position);

        // A tapped plot opens the drawer, which needs the seed list; no request means that neither
        // drag counted as a tap.
        Assert.Empty(game.RequestsTo(FarmApi + "seed/list"));
    }

    [Fact]
    public void A_seed_can_be_bought_after_a_limit_too_little_gold_and_a_refusal()
    {
        using var game = AtFarm(sandbox =>
        {
            // One short of the corn's price of 2,500. It is also too little for rice, yet rice
            // reports its limit, so the limit is checked before the gold.
            sandbox.Player.Gold = 2499;
            sandbox.Player.UseUpSeedPurchases(AwardKind.RiceSeed);
        });
        game.TapPlot(0);
        game.ChooseSeed(Rice);
        Assert.Equal("购买达上限，请明日再来", game.Alert);
        game.Until(() => game.Alert is null);

        game.ChooseSeed(Corn);
        game.Play(0.3f);
        Assert.True(game.Phone.IsBannerShown);
        Assert.Empty(game.RequestsTo(FarmApi + "plant"));
        game.Screenshot("farm-no-gold");
        game.Tap(Farm, "goGuaKa");
        game.WatchAd();
        game.ConfirmGift();
        game.Play(0.2f);
        Assert.False(game.Shows(Farm, "nogold") || game.Phone.IsBannerShown);

        game.Sandbox.RefuseNext(FarmApi + "plant", "稍后再试");
        game.ChooseSeed(Corn);
        Assert.Equal("稍后再试", game.Alert);
        // Holding the answer keeps the first purchase pending while the second tap comes.
        var answer = game.Sandbox.HoldNext(FarmApi + "plant");
        game.ChooseSeed(Corn);
        game.ChooseSeed(Corn);
        game.Until(() => answer.HasArrived);
        answer.Release();
        game.Until(() => game.Plot(0).State == PlotState.Growing);
        // One request was refused and one held; the tap made during the wait sent none.
        Assert.Equal(2, game.RequestsTo(FarmApi + "plant").Count);
    }

    // The bag planted, the drawer is drawn again and the same button now sells one: the second tap must not buy it.
    [Fact]
    public void A_double_tap_on_a_free_seed_plants_it_and_buys_none()
    {
        const float GapSeconds = 0.15f;
        using var game = AtFarm();
        var gold = game.Sandbox.Player.Gold;
        game.TapPlot(0);
        game.Tap(game.Seed(Wheat).Child("zhongzhi"));
        // The second tap goes to this fixed spot, as a finger would, because the drawer is drawn
        // again in between.
        var (spot, button) = game.LastTap!.Value;

        game.Play(GapSeconds - Bench.FrameSeconds);
        Assert.Equal("1000金币", game.Seed(Wheat).Child("zhongzhi/title").Text);
        // Makes sure that the second tap does hit the button; if it missed, the test would pass
        // without proving anything.
        Assert.True(Stage.Main.HitTest(spot)?.IsWithin(game.Seed(Wheat).Child("zhongzhi")));
        game.Tap(spot);
        game.Play(1);

        Assert.Single(game.RequestsTo(FarmApi + "plant"));
        Assert.Equal((gold, 0), (game.Sandbox.Player.Gold, game.Sandbox.Player.SeedBags(AwardKind.WheatSeed)));
        game.UntilBarMatchesSandbox();
        Assert.Equal("10万", game.Text(Farm, "addnum"));

        // Once the time of a double tap is over, a tap buys as the button says.
        game.ChooseSeed(Wheat);
        game.Until(() => game.Sandbox.Player.Gold == gold - 1000);
        Assert.Equal(2, game.RequestsTo(FarmApi + "plant").Count);
        game.UntilBarMatchesSandbox();
    }

    [Fact]
    public void A_script_can_buy_a_bag_without_planting_it()
    {
        using var game = AtFarm();

        game.View<FarmPanel>().BuySeed(new FarmSeedInfoData { seedType = AwardKind.CornSeed, dayBuyResidue = 1 });
        game.Until(() => GameManager.Account.goldCoin == 97_500);

        Assert.Equal(("购买成功", 0), (game.Alert, game.RequestsTo(FarmApi + "plant").Count));
    }

    [Fact]
    public void Leaving_drops_late_answers_and_skeletons_and_ends_every_timer()
    {
        using var game = AtFarm();
        game.Plant(Wheat);
        var planted = game.Sandbox.HoldNext(FarmApi + "plant");
        game.TapPlot(1);
        game.ChooseSeed(Corn);
        game.Tap(Farm, "backBtn");

        // A second visit ends before anything that it asked for has arrived, the crops' skeletons included.
        SkeletonManager.Instance.Clear();
        var reminder = game.Sandbox.HoldNext(FarmApi + "icon");
        game.Tap(nameof(AccountInfo), "farm");
        game.Until(() => game.Plot(0).Stage == Growth.Sprouting);
        game.View<FarmPanel>().initQipaoSkelda();
        game.View<FarmPanel>().GetFarmsList();
        GUIManager.Destroy(Farm);
        // The answers are let go after the farm is destroyed, so they reach a game without it. The
        // corn is still paid for, which the wait for 97,500 shows.
        planted.Release();
        reminder.Release();
        game.Until(() => GameManager.Account.goldCoin == 97_500);
        game.Play(0.5f);

        Assert.DoesNotContain(["land_0", "land_1", "hongbaoskeldafarm", "home_free_red"], TimerManager.Instance.IsRunning);
        Assert.DoesNotContain(["farmer", "qipao", "hongbao"], (string name) => App.Scenes.Find(name) is not null);
    }

    private static SkeletonPlayer PlantOn(FarmPlot plot)
    {
        // Crops are drawn at a scale of 100, checked here for each plant that a test looks up.
        var plant = plot.Component.Child<Graph>("6").Content!.Target;
        Assert.Equal(new Vector3(100), plant.LocalScale);
        return plant.GetComponent<SkeletonPlayer>()!;
    }

    // The bar's balance is a copy, which a garbled answer may have left short; the seed that it stops asks for it again.
    [Fact]
    public void A_balance_left_short_by_a_garbled_answer_is_asked_for_again_when_it_stops_a_seed()
    {
        using var game = AtFarm();
        var gold = game.Sandbox.Player.Gold;
        // Changes one answer on its way to the game; the sandbox player keeps the gold, so the
        // next honest answer can repair the bar.
        game.Sandbox.RewriteNext("/corvane/api/user/account", answer => answer.Replace(
            $"\"goldCoin\":{gold}", "\"goldCoin\":0", StringComparison.Ordinal));
        GameManager.Account.RefreshAccount();
        game.Until(() => game.Text(nameof(AccountInfo), "userGoldAmount") == "0");

        game.TapPlot(0);
        game.ChooseSeed(Corn);
        Assert.True(game.Shows(Farm, "nogold"));
        Assert.Empty(game.RequestsTo(FarmApi + "plant"));
        game.UntilBarMatchesSandbox();

        game.Tap(Farm, "buyclose");
        game.ChooseSeed(Corn);
        game.Until(() => game.RequestsTo(FarmApi + "plant").Count == 1);
        // The request is counted before its charge need have happened. Without this wait the bar
        // could match the old balance and the comparison would end too early.
        game.Until(() => game.Sandbox.Player.Gold < gold);
        game.UntilBarMatchesSandbox();
    }
}
