/*
 * Plays coin flights in a running game and checks where they end, when their callbacks run and
 * what the counters show afterwards. Two tests call GoldManager directly through Fly and read the
 * reports from _landed, which starts empty because xUnit builds a new instance for each test. The
 * other two reach the flight through a dialog or popup button. Game time moves by Play, so the
 * durations place each assertion before or after the landing.
 */
namespace Corvane.Tests;

public sealed class FlyingCoinsJourneys
{
    private static readonly Vector2 s_start = new(360, 640);

    private readonly List<FlyType> _landed = [];

    [Fact]
    public void Overlapping_bursts_keep_their_own_coins_counters_and_callbacks()
    {
        using var game = Game.AtHome();
        var bar = game.View<AccountInfo>();

        Fly(FlyType.fly_gold, bar);
        game.Play(0.3f);
        Fly(FlyType.fly_qian, bar);
        game.Play(1.4f);
        // The first burst is 1.7 s old here and the second 1.4 s, so both are still in the air
        // together; by 3.2 s both have reported, in starting order.
        Assert.Empty(_landed);
        game.Play(1.5f);

        Assert.Equal([FlyType.fly_gold, FlyType.fly_qian], _landed);
        Assert.Empty(bar.Content.Children.OfType<FlipCoin>());
        // A coin fetched from its pool still has the position where its flight ended, which shows
        // that each type reached its own counter.
        foreach (var (type, counter) in new[] { (FlyType.fly_gold, "n21"), (FlyType.fly_qian, "n18") })
        {
            var coin = GoldManager.coinPools[type].Fetch();
            Assert.Equal((type.ToString(), bar.Child(counter).Position), (coin.Name, coin.Position));
        }
    }

    [Fact]
    public void A_stopped_burst_never_reports_and_one_without_a_counter_reports_at_once()
    {
        using var game = Game.AtHome();
        var bar = game.View<AccountInfo>();

        Fly(FlyType.fly_gold, bar);
        game.Play(0.35f);
        // Removing the timer in mid-flight drops the callback, so even 3 s later only the red
        // burst has reported. That one is asserted without any Play in between.
        TimerManager.Instance.RemoveTimer("goldManager");
        game.Play(3);
        Fly(FlyType.fly_red, bar);

        Assert.Equal([FlyType.fly_red], _landed);
        Assert.Equal(3, GoldManager.coinPools[FlyType.fly_gold].PoolCount());
    }

    [Fact]
    public void The_leaderboard_award_is_confirmed_when_its_coins_have_landed()
    {
        using var game = Game.AtHome();
        var confirmations = 0;
        var award = new RankMeData { index = 8, awardType = AwardKind.Cash, awardNum = 100 };
        AlertUtils.Instance.OpenOneButtonAlert("每日榜奖励", "确认", false, () => confirmations++, null, award);

        game.Tap(nameof(OneBtnMessageDialog), "button");
        game.Play(1);
        Assert.Equal(0, confirmations);
        game.Screenshot("leaderboard-award-flight");
        game.Play(2);

        Assert.Equal(1, confirmations);
    }

    [Theory]
    [InlineData(AwardKind.Gold, 12_345, "1.23万", FlyType.fly_gold)]
    [InlineData(AwardKind.Cash, 1234, "12.34元", FlyType.fly_qian)]
    [InlineData(100003, 2, "2张", FlyType.fly_qian)]
    [InlineData(AwardKind.FarmEnvelope, 3, "3张", FlyType.fly_red)]
    public void A_granted_prize_flies_to_its_counter_which_then_shows_the_new_balance(int kind, int amount, string text, FlyType coins)
    {
        using var game = Game.AtHome();
        SimpleAwardTipsPop.Open(kind, amount);
        game.Shown(nameof(SimpleAwardTipsPop)).ShouldShow(("di/title", text));
        Assert.Equal($"ui://AwardTipsPop/{kind}", game.Child<Widget>(nameof(SimpleAwardTipsPop), "di/photo").Icon);

        (game.Sandbox.Player.Gold, game.Sandbox.Player.CashFen) = (250_000, 990);
        // The balance changed while the popup was open, so the bar can show 25万 (250,000) and 9.9元
        // (990 fen) only by being refreshed after this tap.
        game.Tap(nameof(SimpleAwardTipsPop), "sure");
        Assert.Equal(coins, GoldManager.flyType);
        game.UntilClosed(nameof(SimpleAwardTipsPop));
        game.Play(0.1f);
        game.Shown(nameof(AccountInfo)).ShouldShow(("userGoldAmount", "25万"), ("userDiamondAmount", "9.9元"));
    }

    private void Fly(FlyType type, GUIBase view) => GoldManager.Fly(type, view.Content, s_start, "", _ => _landed.Add(type));
}
