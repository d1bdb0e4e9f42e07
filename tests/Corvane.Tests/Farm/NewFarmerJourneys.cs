/*
 * Plays a newcomer's first visits to the farm against the sandbox server: the guided way from the
 * first seed to cash, the notice on the first leave, and the farm after its guides are skipped.
 * Each test opens its own Game and drives it through the FarmSteps extensions, which tap children
 * by name and let time run until a state is reached. Steps build on one another within a test, so
 * moving a tap also moves the page, guide or balance that later checks expect.
 */
using static Corvane.Tests.FarmSteps;

namespace Corvane.Tests;

public sealed class NewFarmerJourneys
{
    /// <summary>
    /// The guide step that the sandbox player is set back to, and the one that must count as passed
    /// once the first seed is planted.
    /// </summary>
    private const int PlantingStep = 6;
    private const string FarmEvents = "A_QOMRA0001000";

    [Fact]
    public void A_new_farmer_is_guided_from_the_first_seed_to_cash()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.ResetGuides(PlantingStep));
        game.Tap(nameof(AccountInfo), "farm");
        game.Screenshot("farm-clouds", after: 0.45f);
        game.Play(1);
        Assert.Equal(PlotGuide.Plant, game.Plot(0).Guide);
        // While the guide points at the first plot, no point on the second plot's button can be
        // reached, so the guided order can't be left by tapping it.
        Assert.Null(Bench.PointOn(game.Plot(1).Component.Child("waterbtn")));
        game.Screenshot("farm-guide-plot");
        AssertHintClear(game, 0, "plantHint");

        game.TapPlot(0);
        game.Until(() => game.View(Farm).Controller("guide").Page == "seeds");
        Assert.Equal("拥有数量：1", game.Seed(Wheat).Child("count").Text);
        game.Screenshot("farm-guide-seed");
        game.AssertClear(Farm, "seedHint", game.View(Farm).Child("list"));
        game.ChooseSeed(Wheat);
        Assert.True(game.Sandbox.Player.HasPassedGuide(PlantingStep));
        game.Tap(Farm, "downclose");
        game.Screenshot("farm-guide-growing", after: 0.5f);
        AssertHintClear(game, 0, "waitHint");
        game.Tap(game.Plot(0).Component.Child("jump"));

        // Waits for the stages one after another, since waiting for Ripe alone would not notice a
        // crop that jumps past Young or Tall.
        foreach (var stage in new[] { Growth.Young, Growth.Tall, Growth.Ripe })
        {
            game.Until(() => game.Plot(0).Stage == stage);
        }

        game.Play(0.6f);
        Assert.Equal(PlotGuide.Harvest, game.Plot(0).Guide);
        game.Screenshot("farm-guide-ripe");
        AssertHintClear(game, 0, "ripeHint");
        game.TapPlot(0);
        game.Play(0.5f);
        Assert.Equal("最高[color=#FF4902]1000红包[/color]", game.Text(Farm, "n91"));
        game.Screenshot("farm-harvest");
        game.Tap(Farm, "getbtn");
        var envelopes = game.CollectEnvelopes("farm-harvested");
        Assert.Equal(PlotState.Empty, game.Plot(0).State);

        Assert.True(game.Shows(Farm, "duihuanguide"));
        game.Screenshot("farm-guide-exchange");
        game.AssertClear(Farm, "duihuanguide/exchangeHint", game.View(Farm).Child("duihuan"));
        game.Tap(Farm, "duihuan");
        game.Screenshot("farm-exchange", after: 0.5f);
        game.Tap(Farm, "exchangebtn");
        game.Play(0.5f);
        // The exchange takes whole hundreds, by integer division, and leaves the rest: 750
        // envelopes give YuanText(7) and a remainder of 50. This harvest is compared with the
        // whole balance, so the player must start without envelopes.
        var cash = NumberUtils.YuanText(envelopes / 100);
        Assert.Equal(["+" + cash, "钱币余额：" + cash, cash], Texts(game, "cashValue", "cashNum", "tixiannum"));
        Assert.Equal([(envelopes % 100).ToText(), "红包不足"], Texts(game, "recordcount", "exchangebtn"));
        Assert.True(game.Phone.IsBannerShown);
        game.Screenshot("farm-exchanged");

        // The gain shows for two seconds after the answer.
        game.Play(1.4f);
        // The 0.5 s played after the tap and these 1.4 s make 1.9 s, just short of the limit; the
        // next 0.2 s go past it.
        Assert.True(game.Shows(Farm, "cashValue"));
        game.Play(0.2f);
        Assert.False(game.Shows(Farm, "cashValue"));
        game.Tap(Farm, "noCash");

        game.Tap(Farm, "recordbtn");
        game.Play(0.5f);
        Assert.Matches(
            $"^[0-9]{{4}}-[0-9]{{2}}-[0-9]{{2}} [0-9]{{2}}:[0-9]{{2}}　\\[color=#E8304A\\]兑换{cash}\\[/color\\]$",
            Assert.Single(game.Child<ListView>(Farm, "exchangeList").Children).Text);
        game.Screenshot("farm-exchange-log");
        game.Tap(Farm, "exchangerecordclose");
        game.Tap(Farm, "recordclose");
        game.Tap(Farm, "backBtn");
        Assert.Equal("bare", game.View(Farm).Controller("leave").Page);
        game.Tap(Farm, "know");
        Assert.False(game.IsOpen(Farm) || game.Phone.IsBannerShown);
        // Repeats of an event don't matter here, as each number is compared once, but a missing or
        // an additional number between 300 and 399 fails.
        Assert.Equal(
            [365, 367, 368, 369, 370, 371, 372, 375, 376, 377, 378, 384, 385, 388, 389],
            game.TrackedNumbers(FarmEvents).Where(number => number is >= 300 and < 400).Distinct());

        // On the second visit the notice has been seen, so the back button closes the farm at
        // once.
        game.OpenFarm();
        Assert.Equal(PlotGuide.Hint, game.Plot(0).Guide);
        game.Tap(Farm, "backBtn");
        Assert.False(game.IsOpen(Farm));
    }

    // The notice keeps page 0 for the first leave and page 1 for crops waiting; the bare field's text comes after them.
    [Theory]
    [InlineData(false, "现在地里没有作物，\n种下后离开也会继续生长哦！", 2)]
    [InlineData(true, "离开后作物会继续生长，\n记得回来收获红包哦！", 0)]
    public void The_first_leave_speaks_of_crops_only_when_some_are_planted(bool plants, string notice, int page)
    {
        // Starts from home and not with AtFarm, which would mark the leave notice as already
        // known.
        using var game = Game.AtHome();
        game.OpenFarm();
        if (plants)
        {
            game.Plant(Wheat);
        }

        game.Tap(Farm, "backBtn");
        Assert.Equal(page, game.View(Farm).Controller("leave").Index);
        var shown = game.Shown(Farm).ToString();
        Assert.Contains(notice, shown, StringComparison.Ordinal);
        // Each phrase belongs to one of the two notices, so a second match would mean that both
        // texts show at once.
        Assert.Single(new[] { "没有作物", "作物会继续生长" }, text => shown.Contains(text, StringComparison.Ordinal));
        game.Screenshot($"farm-leave-first-{(plants ? "planted" : "bare")}", after: 0.5f);
        game.Tap(Farm, "know");
        Assert.False(game.IsOpen(Farm));
    }

    [Fact]
    public void Skipped_guides_give_the_whole_farm_back()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.ResetGuides(PlantingStep));
        game.OpenFarm();
        game.Tap(game.Plot(0).Component.Child("jump1"));

        game.Tap(Farm, "qipaoskeldaclick");
        game.WatchAd();
        game.CollectEnvelopes();
        game.Tap(Farm, "duihuanjump");

        // The second plot, out of reach during the guided journey, takes a seed now, and the wait
        // guide appears there.
        game.TapPlot(1);
        game.ChooseSeed(Wheat);
        Assert.Equal(PlotGuide.Wait, game.Plot(1).Guide);
        Assert.Equal("1", GameManager.Instance.getLocalStorage("FarmGuideStep4"));
        Assert.NotNull(Bench.PointOn(game.View(Farm).Child("backBtn")));
    }

    private static void AssertHintClear(Game game, int plot, string hint) =>
        game.AssertClear(game.Plot(plot).Component.Child(hint), game.Plot(plot).Component);

    /// <summary>
    /// The extension in FarmSteps comes in through using static, which allows game.Texts(...) but
    /// not the plain call Texts(game, ...); that form needs this method.
    /// </summary>
    private static string[] Texts(Game game, params string[] children) => [.. children.Select(child => game.Text(Farm, child))];
}
