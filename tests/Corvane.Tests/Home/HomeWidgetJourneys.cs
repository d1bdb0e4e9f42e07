using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class HomeWidgetJourneys
{
    private const string Home = nameof(HomeLayer);

    [Theory]
    [InlineData(300)]
    [InlineData(450)]
    public void An_egg_that_waited_holds_the_board_until_it_is_paid_however_its_claim_fails_first(int fen)
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.GiveEgg(fen));
        game.Drag(new(560, 380), new(100, 380));
        game.Play(0.5f);
        Assert.True(game.CentreCard.EggCard.IsShownOnStage);

        game.Sandbox.RefuseNext("/corvane/api/card/egg/receive", "稍后再试");
        game.CrackEgg();
        game.UntilAlert("稍后再试");
        game.Sandbox.DropNext("/corvane/api/card/egg/receive");
        game.CrackEgg(taps: 1);
        game.Play(2);
        game.CrackEgg(taps: 1);
        game.Screenshot($"egg-{fen}", after: 2);

        game.Until(() => game.IsBoardFree);
        Assert.Equal((fen, false), (game.Sandbox.Player.CashFen, game.CentreCard.EggCard.Visible));
        game.UntilBarMatchesSandbox();
    }

    [Fact]
    public void An_egg_won_from_the_pool_lists_the_others_and_leaves_the_pool_smaller()
    {
        using var game = Game.WithCard(CardPlan.Gold(100) with { HitsEggPool = true });
        var before = game.Text(Home, "caidan/leftcount");
        game.PlayCard();
        Assert.False(game.IsBoardFree);

        game.CrackEgg();
        var others = game.CentreCard.Child<ListView>("caidanlist");
        game.Until(() => others.IsShownOnStage);
        game.Screenshot("egg-from-pool", after: 0.5f);

        Assert.All(others.Children, egg => Assert.StartsWith("Y", egg.Text));
        game.Until(() => game.IsBoardFree);
        Assert.NotEqual(before, game.Text(Home, "caidan/leftcount"));
    }

    [Fact]
    public void A_day_of_playing_brings_its_reward_once_on_the_next()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.Score = 9_000_000);
        Assert.Equal("NO.1", game.Text(Home, "meiribang/paiming"));

        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();
        game.View<OneBtnMessageDialog>();
        game.Screenshot("rank-award", after: 0.4f);
        Assert.Equal("+10元", game.Text(nameof(OneBtnMessageDialog), "awardcount"));
        game.Tap(nameof(OneBtnMessageDialog), "button");
        game.UntilClosedWithCoinsClear(nameof(OneBtnMessageDialog));
        game.Until(() => game.Sandbox.Player.CashFen == 1000);
        game.UntilBarMatchesSandbox();

        game.Restart();
        game.UntilHome();
        game.Play(2);
        Assert.False(game.IsOpen(nameof(OneBtnMessageDialog)));
    }

    [Fact]
    public void The_drifting_envelope_pays_and_is_away_while_the_offer_cools()
    {
        using var game = Game.AtHome();
        game.Tap(Home, "hongbaobtn");
        game.WatchAd();
        game.ConfirmGift();

        Assert.False(game.Shows(Home, "hongbaobtn"));
        Assert.InRange(game.Sandbox.Player.Gold, 103_000, 108_000);
        game.Until(() => game.Shows(Home, "hongbaobtn"), seconds: 61);
    }

    [Fact]
    public void The_lottery_tile_rotates_and_each_period_keeps_its_own_count()
    {
        using var game = Game.AtHome(sandbox => sandbox.AnswerNext("/corvane/api/lottery/icon", 200, """
            {"code":200,"data":[{"period":1,"kind":100001,"num":12,"countDown":20000},
              {"period":2,"kind":100003,"status":1},{"period":3,"kind":100005,"countDown":86400000}]}
            """));
        var tile = game.Child<ListView>(Home, "jiangchilist");
        string TimeAfter(float seconds)
        {
            game.Play(seconds);
            return ((Panel)Assert.Single(tile.Children)).Child("time").Text;
        }

        Assert.Equal(["待开奖:00:00:18", "1天后开", "点击查看", "待开奖:00:00:06"], new[] { 2f, 4, 4, 4 }.Select(TimeAfter));
        game.Screenshot("home-lottery-countdown");
        game.Play(7);
        Assert.Equal(2, game.RequestsTo("/corvane/api/lottery/icon").Count);
    }

    [Fact]
    public void A_destroyed_home_screen_leaves_no_timer_and_ignores_late_answers()
    {
        using var game = Game.WithCard(CardPlan.Blank);
        var claim = game.Sandbox.HoldNext("/corvane/api/card/receive");
        game.Tap(game.CentreCard.HelpButton);
        game.Until(() => game.Sandbox.HeldCount == 1);
        GUIManager.DestroyAll();
        claim.Release();
        game.Play(2);

        Assert.Equal((0, 0), (TimerManager.Instance.TimerCount, GUIManager.Views.Count));
    }
}
