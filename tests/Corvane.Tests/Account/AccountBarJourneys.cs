/*
 * Drives the account bar of a running game against the sandbox: balances, page tabs, the task
 * tab's badge, hints and masks. The tests start from Game.AtHome, prepare the server's state or
 * its next answer where needed, then tap, raise an event or call the bar directly, and read what
 * is on screen. Step and Play move the game on, while Clock moves the day. An answer must be
 * queued before the action that requests it.
 */
namespace Corvane.Tests;

public sealed class AccountBarJourneys
{
    private const string Bar = nameof(AccountInfo);

    [Fact]
    public void The_balances_follow_the_account()
    {
        using var game = Game.AtHome();
        (game.Sandbox.Player.Gold, game.Sandbox.Player.CashFen) = (123_456, 360);

        GameManager.Account.RefreshAccount();
        var bar = game.View<AccountInfo>();
        bar.UpdateKouQian("2000");
        RiseClear(frames: 12);

        // 123,456 is 12.3456 units of 10,000, rounded to 12.35; 360 fen are 3.6 yuan. The field
        // named userDiamondAmount shows the cash.
        Assert.Equal(("12.35万", "3.6元"), (game.Text(Bar, "userGoldAmount"), game.Text(Bar, "userDiamondAmount")));
        game.Screenshot("bar");
        // Follows the motion for 48 frames in all, checked one by one, because an overlap could
        // last a single frame.
        RiseClear(frames: 36);

        // What a card cost rises from the gold and fades, over neither the balances nor the marquee.
        void RiseClear(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step();
                game.AssertClear(bar.Child("n45"));
            }
        }
    }

    [Fact]
    public void A_refused_refresh_keeps_the_balances_and_says_why()
    {
        using var game = Game.AtHome();
        // Differs from the 100,000 on show, so a balance taken over in spite of the refusal would
        // be seen.
        game.Sandbox.Player.Gold = 5;
        game.Sandbox.RefuseNext("/corvane/api/user/account", "稍后再试");

        GameManager.Account.RefreshAccount();

        game.UntilAlert("稍后再试");
        Assert.Equal("10万", game.Text(Bar, "userGoldAmount"));
    }

    [Fact]
    public void The_tabs_switch_pages_and_the_highlight_follows_the_page()
    {
        using var game = Game.AtHome();
        var bar = game.View<AccountInfo>();
        Game.SkipFarmGuides();
        // A page whose data is refused must not move the highlight, so the tab selected before
        // stays selected.
        game.Sandbox.RefuseNext("/corvane/api/task/group-info", "稍后再试");
        game.Tap(Bar, "task");
        game.UntilAlert("稍后再试");
        Assert.True(bar.guaguaka.Selected);

        foreach (var (tab, page) in new[] { ("task", "TaskPop"), ("my", "My"), ("guaguaka", null), ("farm", "FarmPanel") })
        {
            game.Tap(Bar, tab);
            game.Play(0.2f);
            // SingleOrDefault throws if two of the pages are open, so this also proves that the
            // previous one closed; guaguaka has no page here and gives null.
            Assert.Equal(page, ((string[])["TaskPop", "My", "FarmPanel"]).SingleOrDefault(game.IsOpen));
            Assert.Equal(tab, bar.Content.Children.Single(child => child is Button { Selected: true }).Name);
        }

        game.Tap(nameof(FarmPanel), "backBtn");
        Assert.True(bar.guaguaka.Selected);
    }

    /// <summary>
    /// The badge comes from the first step with status 1 or 2: 1 offers the reward, 2 shows
    /// progress over finish, here 4/10. Steps with 3 or an unknown status are passed over, and if
    /// none is left there is no badge.
    /// </summary>
    [Theory]
    [InlineData("""[{"status":3,"finish":3},{"status":2,"finish":10},{"status":1}]""", "4/10")]
    [InlineData("""[{"status":1,"finish":3},{"status":2,"finish":10}]""", "领奖")]
    [InlineData("""[{"status":3,"finish":3}]""", null)]
    [InlineData("""[{"status":7,"finish":3},{"status":0},{"status":2,"finish":10}]""", "4/10")]
    public void The_task_tab_shows_the_new_users_next_step_until_time_is_up(string steps, string? badge)
    {
        using var game = Game.AtHome();
        game.Sandbox.SucceedNextWithJson(
            "/corvane/api/task/scratch-task-progress",
            $$"""{"newUserTask":true,"progress":4,"timer":2900,"taskStep":{{steps}}}""");

        // Receiving a card makes the bar ask for the progress, which takes the queued answer.
        GameEventManager.RaiseEvent(GameEventTypes.EVENT_RECEIVE_CARD);
        game.Play(1.5f);
        // Of 2900 ms, 1400 are left after 1.5 seconds, shown as one whole second. Two more seconds
        // end the countdown, and the tab goes back to its plain label.
        Assert.Equal("00:00:01", game.Text(Bar, "task"));
        Assert.Equal(badge, game.Shows(Bar, "task/jindu") ? game.Text(Bar, "task/jindu") : null);

        game.Play(2);
        Assert.Equal(("任务", false), (game.Text(Bar, "task"), game.Shows(Bar, "task/jindudi")));
    }

    [Fact]
    public void The_hints_are_rationed()
    {
        using var game = Game.AtHome();
        var bar = game.View<AccountInfo>();
        bool GoldHintShows(int cards)
        {
            bar.showTiXian(false);
            bar.showFreeGold(cards, true);
            return game.Shows(Bar, "freegold");
        }

        // Ten cards bring no hint; 11, 12 and 13 use up the day's three, so 14 gets none. ToList
        // runs the calls once and in order, which matters because a shown hint counts.
        Assert.Equal([false, true, true, true, false], Enumerable.Range(10, 5).Select(GoldHintShows).ToList());
        game.Clock.Advance(TimeSpan.FromDays(1));
        // The next day starts a new ration.
        Assert.True(GoldHintShows(15));
        bar.showTiXian(true);
        bar.showFarmGuide(true);
        game.Screenshot("bar-hints", after: 0.4f);
        foreach (var (hint, target) in new[] { ("freegold", "Diamondbutton"), ("cantixian", "Goldbutton"), ("farm/guide", "farm") })
        {
            game.AssertClear(Bar, hint, bar.Child(target));
        }

        // One of this day's three hints is used, so the gold held is what stops this one.
        GameManager.Account.goldCoin = 1_000_000;
        Assert.False(GoldHintShows(16));
        // The farm guide was on show above and does not appear a second time.
        bar.showFarmGuide(true);
        Assert.False(game.Shows(Bar, "farm/guide"));
    }

    [Fact]
    public void The_masks_block_the_bar_alone_and_a_guide_holds_off_the_host()
    {
        using var game = Game.AtHome();
        var bar = game.View<AccountInfo>();
        foreach (var mask in new Action<bool>[] { bar.enableMask, bar.showMengBan })
        {
            mask(true);
            // Null from PointOn means the button cannot be reached; with the mask off again, a
            // point is found.
            Assert.Null(Bench.PointOn(bar.Child("Goldbutton")));
            Assert.Null(Bench.PointOn(bar.my));
            // A point on the page below must not land on the bar, or the mask would block the page
            // as well.
            Assert.False(Stage.Main.HitTest(new Vector2(360, 700))?.IsWithin(bar) ?? false);
            mask(false);
            Assert.NotNull(Bench.PointOn(bar.my));
        }

        bar.showMengBan(true);
        ProxyManager.Instance.GUIOpen("My/My");
        // The request is ignored while the mask is up; the single tracked event below shows that
        // it left no trace.
        Assert.False(game.IsOpen(nameof(My)));
        bar.showMengBan(false);
        ProxyManager.Instance.GUIOpen("My/My");
        Assert.Equal((true, 1), (bar.my.Selected, game.TimesTracked("A_QOMRA0006000252")));

        // A prize on show holds off the host too; then its request replaces every page.
        GUIManager.Open(nameof(EggList), nameof(EggList));
        SimpleAwardTipsPop.Open(AwardKind.Gold, 10);
        ProxyManager.Instance.GUIOpen("JiangQuan/JiangQuan");
        Assert.False(game.IsOpen(nameof(JiangQuan)));
        GUIManager.Destroy(nameof(SimpleAwardTipsPop));
        ProxyManager.Instance.GUIOpen("JiangQuan/JiangQuan");
        // Lets the change of pages finish before all three are checked.
        game.Play(0.3f);
        Assert.Equal((true, false, false), (game.IsOpen(nameof(JiangQuan)), game.IsOpen(nameof(EggList)), game.IsOpen(nameof(My))));
    }
}
