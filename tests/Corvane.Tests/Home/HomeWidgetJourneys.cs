/*
 * Drives a simulated game through the home screen's eggs, tiles, hints and teardown, and checks
 * the screen against the sandbox that plays the server. Each test builds its own game, either
 * arranging the player and scripted answers before home opens or dealing a chosen card. A scripted
 * answer serves the next request to its path, so it has to be queued before the step that sends
 * that request. Time moves through the play and wait calls, which is why the exact seconds between
 * two checks matter.
 */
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
        // The drag runs 460 units sideways at one height. The egg card must still be on stage half
        // a second later, so a waiting egg keeps the board from being swiped away.
        game.Drag(new(560, 380), new(100, 380));
        game.Play(0.5f);
        Assert.True(game.CentreCard.EggCard.IsShownOnStage);
        game.Play(5);
        Assert.True(game.Child<Panel>(Home, "hand").Transitions[2].IsPlaying);

        // The claim fails in two ways before it succeeds: first refused with a message, then
        // dropped without an answer. Each failure is queued before the tap that sends the claim,
        // and after the first full cracking a single tap is enough to try again.
        game.Sandbox.RefuseNext("/corvane/api/card/egg/receive", "稍后再试");
        game.CrackEgg();
        game.UntilAlert("稍后再试");
        game.Sandbox.DropNext("/corvane/api/card/egg/receive");
        game.CrackEgg(taps: 1);
        game.Play(2);
        game.CrackEgg(taps: 1);
        game.Screenshot($"egg-{fen}", after: 2);

        game.Until(() => game.IsBoardFree);
        // Cash equal to the egg proves one payment after three tries: an egg of 300 leaves 300,
        // where paying twice would leave 600.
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

        // Read before the egg is cracked, so that the row count of the list can be compared with
        // what this card announced.
        var remaining = game.Home.cardData!.eggAward!.remainingAwards!;
        // Opening takes three taps, split here as one and two so that the animation after the
        // first can be checked.
        game.CrackEgg(taps: 1);
        Assert.Equal("caidan_yaohuang", EggAnimation(game));
        game.CrackEgg(taps: 2);
        var others = game.CentreCard.Child<ListView>("caidanlist");
        game.Until(() => others.IsShownOnStage);
        game.Screenshot("egg-from-pool", after: 0.5f);

        Assert.Equal((FlyType.fly_qian, 1), (GoldManager.flyType, game.CentreCard.Controller("c1").Index));
        Assert.Equal(remaining.Length, others.ItemCount);
        // A title is Y and an amount with optional decimals: Y5 and Y0.5 match, a bare Y or Y5.
        // does not.
        Assert.All(ShownTexts.Rows(others).Column("title"), egg => Assert.Matches(@"^Y\d+(\.\d+)?$", egg));
        game.Until(() => game.IsBoardFree);
        Assert.NotEqual(before, game.Text(Home, "caidan/leftcount"));
    }

    /// <summary>
    /// Gives null when the graph has no content or no skeleton player, so the comparison fails with
    /// a readable difference instead of an exception.
    /// </summary>
    private static string? EggAnimation(Game game) =>
        game.CentreCard.Child<Graph>("n120").Content?.Target.GetComponent<SkeletonPlayer>()?.Animation;

    [Fact]
    public void A_day_of_playing_brings_its_reward_once_on_the_next()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.Score = 9_000_000);
        Assert.Equal("NO.1", game.Text(Home, "meiribang/paiming"));

        // The clock moves before the restart, so the new session begins on the following day and
        // finds the reward due.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();
        game.View<OneBtnMessageDialog>();
        game.Screenshot("rank-award", after: 0.4f);
        Assert.Equal("+10元", game.Text(nameof(OneBtnMessageDialog), "awardcount"));
        game.Tap(nameof(OneBtnMessageDialog), "button");
        game.UntilClosedWithCoinsClear(nameof(OneBtnMessageDialog));
        // The dialog's 10元 is 1000 fen in the sandbox. Closing the dialog does not prove the
        // payment, so the balance is awaited separately.
        game.Until(() => game.Sandbox.Player.CashFen == 1000);
        game.UntilBarMatchesSandbox();

        game.Restart();
        game.UntilHome();
        // Two seconds give a second reward dialog time to open; without them its absence would
        // prove nothing.
        game.Play(2);
        Assert.False(game.IsOpen(nameof(OneBtnMessageDialog)));
    }

    [Fact]
    public void The_pool_and_rank_tiles_show_their_answers_and_ask_again_each_minute()
    {
        const string Pool = "/corvane/api/card/egg/info";
        const string Rank = "/corvane/api/score/rank/icon";
        using var game = Game.AtHome(sandbox =>
        {
            // Amounts are in fen and times in milliseconds: 150 shows as ¥1.5, 120 as ¥1.2, and
            // 7,200,000 as 02:00:00.
            sandbox.SucceedNext(Pool, new { totalAwardNum = 150, remainingSize = 3, remainingAwardNum = 120, countdown = 7_200_000 });
            // Index 0 means unranked and shows 未上榜, while 12 further down shows NO.12.
            sandbox.SucceedNext(Rank, new { index = 0, time = 3_600_000 });
        });
        game.Shown(Home).ShouldShow(
            ("caidan/caidancount", "¥1.5"), ("caidan/leftcount", "剩3个¥1.2"), ("caidan/caidantime", "02:00:00"),
            ("meiribang/paiming", "未上榜"), ("meiribang/meiritime", "01:00:00"));

        // The tiles ask at every showing of the home screen, then a minute after each other.
        var asked = game.RequestsTo(Rank).Count;
        // Stops just after a request, so the next minute is measured from a known moment.
        game.Until(() => game.RequestsTo(Rank).Count > asked, seconds: 61);
        // Queued only now, or the request just awaited would have used these answers up.
        game.Sandbox.SucceedNext(Pool, new { totalAwardNum = 20_000, remainingSize = 1, remainingAwardNum = 5, countdown = 1000 });
        game.Sandbox.SucceedNext(Rank, new { index = 12, time = 2000 });
        // At 59.8 seconds no further request may have gone out; 0.4 later, at 60.2, each tile must
        // have asked exactly once more.
        game.Play(59.8f);
        Assert.Equal((asked + 1, asked + 1), (game.RequestsTo(Rank).Count, game.RequestsTo(Pool).Count));
        game.Play(0.4f);
        Assert.Equal((asked + 2, asked + 2), (game.RequestsTo(Rank).Count, game.RequestsTo(Pool).Count));
        game.Shown(Home).ShouldShow(
            ("caidan/caidancount", "¥200"), ("caidan/leftcount", "剩1个¥0.05"), ("meiribang/paiming", "NO.12"),
            ("meiribang/meiritime", "00:00:02"));

        game.Tap(Home, "zhuti");
        // Expected counts pair with the serials by position, so 262 must not have been tracked at
        // all and the other four once each.
        Assert.Equal(
            [1, 1, 1, 0, 1],
            new[] { "320", "249", "329", "262", "263" }.Select(serial => game.TimesTracked("A_QOMRA0006000" + serial)));
    }

    [Fact]
    public void The_hand_points_at_the_card_after_five_idle_seconds_unless_a_prize_is_on_show()
    {
        using var game = Game.AtHome();
        game.Tap(Home, "wanfa");
        // The idle time counts from the board's arrival at the new tier. The hand is absent 4.7
        // seconds later and present at 5.2.
        game.Until(() => game.Home.selectIndex == Tier.Gaoji);
        game.Play(4.7f);
        Assert.False(game.Shows(Home, "hand"));
        game.Play(0.5f);
        Assert.True(game.Child<Panel>(Home, "hand").Transitions[0].IsPlaying && game.Shows(Home, "hand"));

        // A tap hides the hand; the idle hint then waits until the board moves again.
        game.Tap(new Vector2(360, 1100));
        game.Tap(Home, "wanfa");
        game.Until(() => game.Home.selectIndex == Tier.Chuji);
        // The popup stays open for 5.2 seconds, longer than the idle limit, and the hand must keep
        // away throughout.
        GUIManager.Open(nameof(AwardTipsPop), nameof(AwardTipsPop));
        game.Play(5.2f);
        Assert.False(game.Shows(Home, "hand"));
        GUIManager.Destroy(nameof(AwardTipsPop));
        // The wait starts over when the popup goes: 4.5 seconds are too few, and 5.2 in all bring
        // the hand.
        game.Play(4.5f);
        Assert.False(game.Shows(Home, "hand"));
        game.Play(0.7f);
        Assert.True(game.Shows(Home, "hand"));
    }

    // The card hint would stand over the symbols that a sweep has laid bare.
    [Fact]
    public void The_idle_hand_keeps_off_a_card_whose_symbols_show()
    {
        using var game = Game.AtHome();
        game.ScratchCentreCard(sweeps: 1);
        Assert.True(game.CentreCard.ShowsSymbols);
        game.Play(6);
        Assert.False(game.Shows(Home, "hand"));
        game.Screenshot("idle-hand-after-a-sweep");
    }

    [Fact]
    public void The_drifting_envelope_pays_and_is_away_while_the_offer_cools()
    {
        using var game = Game.AtHome();
        game.Tap(Home, "hongbaobtn");
        game.WatchAd();
        game.ConfirmGift();

        Assert.False(game.Shows(Home, "hongbaobtn"));
        // Play starts at 100,000 gold, as the balances of the board tests show, so the gift lies
        // between 3,000 and 8,000.
        Assert.InRange(game.Sandbox.Player.Gold, 103_000, 108_000);
        Assert.Equal([25], game.AdPositions);
        game.Until(() => game.Shows(Home, "hongbaobtn"), seconds: 61);
    }

    [Fact]
    public void The_lottery_tile_rotates_and_each_period_keeps_its_own_count()
    {
        using var game = Game.AtHome(sandbox => sandbox.AnswerNext("/corvane/api/lottery/icon", 200, """
            {"code":200,"data":[{"period":1,"kind":100001,"num":12,"countDown":30000},{"period":2,"kind":100003,"status":1},
              {"period":3,"kind":100005,"countDown":86400000},{"period":4,"kind":100003,"status":2},
              {"period":5,"kind":100005,"haveFree":1,"countDown":5000}]}
            """));
        var tile = game.Child<ListView>(Home, "jiangchilist");
        (string?, string?, string) ShownAfter(float seconds)
        {
            game.Play(seconds);
            var icon = (Panel)Assert.Single(tile.Children);
            var shown = ShownTexts.Of(icon);
            return (shown["count"], shown["time"], icon.Child("di").Icon);
        }

        // The tile changes between readings and is back at period 1 on the sixth. Its 30 seconds
        // kept running while hidden, from 28 left at the first reading to 8 at the last. A missing
        // num shows as 0, and slightly under a day still reads as 1天.
        Assert.Equal(
            [
                ("券数12", "待开奖:00:00:28", "ui://HomeLayer/100001"), ("免费奖券", "点击领取", "ui://HomeLayer/100005"),
                ("开奖中", "点击查看", "ui://HomeLayer/100003"), ("券数0", "1天后开", "ui://HomeLayer/100005"),
                ("已开奖", "点击查看", "ui://HomeLayer/100003"), ("券数12", "待开奖:00:00:08", "ui://HomeLayer/100001"),
            ],
            new[] { 2f, 4, 4, 4, 4, 4 }.Select(ShownAfter));
        game.Screenshot("home-lottery-countdown");
        // Play now passes 30 seconds, when period 1 runs out. Two requests in all show that the
        // icon is not asked for repeatedly.
        game.Play(9);
        Assert.Equal(2, game.RequestsTo("/corvane/api/lottery/icon").Count);
    }

    [Fact]
    public void A_destroyed_home_screen_leaves_no_timer_and_ignores_late_answers()
    {
        using var game = Game.WithCard(CardPlan.Blank);
        var claim = game.Sandbox.HoldNext("/corvane/api/card/receive");
        game.Tap(game.CentreCard.HelpButton);
        // The claim must have reached the sandbox before the views go, so that its answer comes
        // back to a destroyed screen.
        game.Until(() => game.Sandbox.HeldCount == 1);
        GUIManager.DestroyAll();
        claim.Release();
        // Gives the late answer time to start a timer or open a view, either of which would make a
        // count below nonzero.
        game.Play(2);

        Assert.Equal((0, 0), (TimerManager.Instance.TimerCount, GUIManager.Views.Count));
    }
}
