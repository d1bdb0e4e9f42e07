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
        Assert.Empty(_landed);
        game.Play(1.5f);

        Assert.Equal([FlyType.fly_gold, FlyType.fly_qian], _landed);
        Assert.Empty(bar.Content.Children.OfType<FlipCoin>());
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

    private void Fly(FlyType type, GUIBase view) => GoldManager.Fly(type, view.Content, s_start, "", _ => _landed.Add(type));
}
