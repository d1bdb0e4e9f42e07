/*
 * Drives the task panel through its tab in a full game against a sandbox server, and reads the
 * results from widgets, requests, tracked events and the account. Several tests hold or refuse the
 * next answer for a path, which has to be arranged before the tap that sends the request. Rows are
 * addressed by group and task: at first group 0 is for new users and group 1 is daily. OpenPanel,
 * Group and Row are the shared way in.
 */
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class TaskPanelJourneys
{
    private const string View = nameof(TaskPop);
    /// <summary>
    /// Ends in a slash because the task id is appended, as in Finish + 502. Holding and refusing
    /// answers use it without an id.
    /// </summary>
    private const string Finish = "/corvane/api/task/finish/";
    private const string Banners = "/corvane/api/account/get-list/";

    [Fact]
    public void A_task_advanced_by_scratching_is_paid_once_and_the_tab_follows()
    {
        // Nine cards leave the task for ten cards one short, so the single scratch below completes
        // it.
        using var game = Game.AtHome(sandbox =>
        {
            sandbox.Player.CardCount = 9;
            sandbox.Player.DealNext(Tier.Zhongji, CardPlan.Gold(5000));
        });
        OpenPanel(game);
        game.Screenshot("tasks", after: 0.5f);
        Assert.Equal("(9/10)", Row(game, group: 0, task: 1).Child("jindu").Text);

        game.Tap(Row(game, 0, 1).Child("go"));
        Assert.False(game.IsOpen(View));
        game.ScratchCentreCard();
        game.TakePrize();
        OpenPanel(game);
        // Read after the prize was taken, so that later differences come from the task awards
        // alone.
        var (gold, cash) = (game.Sandbox.Player.Gold, game.Sandbox.Player.CashFen);

        // While this answer is held the first claim stays under way, so the second tap falls in
        // the very gap in which a task could be claimed twice.
        var answer = game.Sandbox.HoldNext(Finish);
        game.Tap(Row(game, 0, 1).Child("get"));
        game.Tap(Row(game, 0, 1).Child("get"));
        answer.Release();
        game.Until(() => game.Alert == "领取成功" && Row(game, 0, 1).Controller("c1").Page == "paid");
        Assert.Single(game.RequestsTo(Finish + 502));
        // The award of 0.2元 is 20 fen, added once despite two taps.
        Assert.Equal(cash + 20, game.Sandbox.Player.CashFen);

        // The first task, for three cards, is still unclaimed, so the tab offers an award instead
        // of progress.
        Assert.Equal("领奖", game.Text(nameof(AccountInfo), "task/jindu"));
        game.Tap(Row(game, 0, 0).Child("get"));
        // With the tasks for 3 and 10 cards paid, the tab moves on to the next one, for 25 cards,
        // of which 10 are done.
        game.Until(() => game.Text(nameof(AccountInfo), "task/jindu") == "10/25" && GameManager.Account.goldCoin == gold + 3000);
        game.Until(() => game.Alert is null);
        game.Fling(new(360, 1000), new(360, 500));
        game.Screenshot("tasks-daily", after: 2);

        // Task 502 was claimed first, so its event is at index 0; the claim of the first row comes
        // after it.
        var claim = game.Tracked("A_QOMRA0006000306")[0].Content;
        Assert.Equal(
            ("5", "502", "0.2元"),
            (claim.GetProperty("task_type").ToString(), claim.GetProperty("task_id").ToString(), claim.GetProperty("awards_id").ToString()));
        Assert.Equal(2, game.TimesTracked("A_QOMRA0006000305"));
    }

    [Fact]
    public void Each_task_shows_its_text_progress_and_award_and_the_banner_leads_to_the_host()
    {
        using var game = Game.AtHome();
        var host = new HostTap(game);
        OpenPanel(game);

        // Each tuple holds group icon, group title, task text, award, progress, award icon, state
        // and bar value. The slices cut the fixed front part off the icon names. Six scratched
        // cards count towards all four new user tasks, but progress stops at the target: the first
        // shows 3/3, not 6/3, and its bar stands at 3.
        Assert.Equal(
            [
                ("xinren", "新人任务", "累计刮3张卡", "3000金币", "(3/3)", "gold", "claimable", 3),
                ("xinren", "新人任务", "累计刮10张卡", "0.2元", "(6/10)", "quan", "underway", 6),
                ("xinren", "新人任务", "累计刮25张卡", "20000金币", "(6/25)", "gold", "underway", 6),
                ("xinren", "新人任务", "累计刮50张卡", "1元", "(6/50)", "quan", "underway", 6),
                ("meiri", "每日任务", "今日刮1张卡", "1000金币", "(0/1)", "gold", "underway", 0),
                ("meiri", "每日任务", "今日刮15张卡", "8000金币", "(0/15)", "gold", "underway", 0),
                ("meiri", "每日任务", "观看3次视频", "5000金币", "(0/3)", "gold", "underway", 0),
                ("meiri", "每日任务", "在农场收获2次", "4000金币", "(0/2)", "gold", "underway", 0),
                ("meiri", "每日任务", "领取2个群红包", "0.1元", "(0/2)", "quan", "underway", 0),
            ],
            game.Rows(View, "list").SelectMany(group => group.Child<ListView>("tasklist").Children.Cast<Panel>().Select(task => (
                group.Child("icon").Icon[13..], group.Child("task").Text, task.Child("taskdesc").Text, task.Child("desc").Text,
                task.Child("jindu").Text, task.Child("icon").Icon[12..], task.Controller("c1").Page, (int)task.Child<ProgressBar>("bar").Value))));
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000304"));

        // The banner has to be on show before it can be tapped, so the test waits for that page of
        // the controller.
        game.Until(() => game.View(View).Controller("c1").Page == "banner");
        game.Tap(View, "banner");
        // The trailing slash is trimmed first, or the expected address would have two slashes
        // before "promotions".
        Assert.Equal([$"{game.Sandbox.GameUrl.TrimEnd('/')}/promotions/3", ""], host.Await("Update"));
        var tapped = Assert.Single(game.Tracked("A_QOMRA0006000318"));
        Assert.Equal("1", tapped.Content.GetProperty("theme_id").ToString());
    }

    [Fact]
    public void Only_the_new_user_group_counts_down_and_the_daily_group_takes_its_place_when_it_ends()
    {
        using var game = Game.AtHome();
        OpenPanel(game);
        var time = Group(game, 0).Child("time");
        var before = time.Text;
        // More than a second, so that the clock text must change at least once; a countdown from
        // 72 hours then reads 71:59 and some seconds.
        game.Play(1.1f);
        Assert.StartsWith("71:59:", time.Text, StringComparison.Ordinal);
        Assert.NotEqual(before, time.Text);
        Assert.False(Group(game, 1).Child("time").Visible);
        // Taken while the daily group is still second, to compare with its height once it is
        // first.
        var dailyHeight = Group(game, 1).Height;

        // A little of the 72 hours has already run, so this whole span is sure to pass the end.
        game.Clock.Advance(TimeSpan.FromHours(72));
        game.Tap(nameof(AccountInfo), "task");

        // Group looks the row up again on each try, so index 0 turns into the daily group as soon
        // as the list is rebuilt.
        game.Until(() => Group(game, 0).Child("task").Text == "每日任务");
        Assert.False(time.Visible);
        // An equal height shows that the daily group keeps its own size in the first place and
        // does not take over that of the group before it.
        Assert.Equal(dailyHeight, Group(game, 0).Height);
    }

    [Fact]
    public void Free_coins_advance_the_video_task_and_then_show_a_clock()
    {
        using var game = Game.AtHome();
        OpenPanel(game);

        game.Tap(View, "freeCoinsBtn");
        game.WatchAd();
        game.ConfirmGift();

        // Row 2 of the daily group is the task to watch three videos, which stood at 0/3 before
        // the ad.
        Assert.Equal("(1/3)", Row(game, 1, 2).Child("jindu").Text);
        Assert.Equal([16], game.AdPositions);
        // The last digit is left open, so any reading from 50 to 59 seconds passes and the test
        // does not hang on exact timing.
        Assert.StartsWith("00:00:5", game.Text(View, "freeCoinsBtn"), StringComparison.Ordinal);
        game.Screenshot("tasks-cooling");
    }

    [Fact]
    public void Refusals_are_shown_and_leave_the_panel_as_it_is()
    {
        using var game = Game.AtHome();
        // Set before the panel opens, because opening it is what asks for the banners.
        game.Sandbox.RefuseNext(Banners, "暂无活动");
        OpenPanel(game);
        game.UntilAlert("暂无活动");
        Assert.False(game.Shows(View, "banner"));

        game.Until(() => game.Alert is null);
        game.Screenshot("tasks-no-banner");
        game.Sandbox.RefuseNext(Finish, "稍后再试");
        game.Tap(Row(game, 0, 0).Child("get"));

        game.UntilAlert("稍后再试");
        // The row is still claimable after the refusal, so the player can try again.
        Assert.Equal("claimable", Row(game, 0, 0).Controller("c1").Page);
    }

    [Fact]
    public void A_claim_is_paid_although_the_panel_closed_with_its_requests_under_way()
    {
        using var game = Game.AtHome();
        var gold = game.Sandbox.Player.Gold;
        // The collection expression runs the Select at once, so all three answers are already held
        // when the panel opens. A lazy sequence would hold nothing until the release.
        HeldAnswer[] answers = [.. new[] { Banners, Finish, "/corvane/api/free-award/gold" }.Select(game.Sandbox.HoldNext)];
        OpenPanel(game);
        game.Tap(Row(game, 0, 0).Child("get"));
        // Leaves for the board with the three answers outstanding, so they arrive when the panel
        // is gone.
        game.Tap(nameof(AccountInfo), "guaguaka");

        Array.ForEach(answers, answer => answer.Release());

        game.Until(() => game.Alert == "领取成功" && GameManager.Account.goldCoin == gold + 3000);
        // Gives the late answers time to do harm, such as reopening the panel or starting its
        // countdown, before both are ruled out.
        game.Play(1.5f);
        Assert.False(game.IsOpen(View));
        Assert.False(TimerManager.Instance.IsRunning("newTask"));
    }

    /// <summary>The bar's hint above the farm tab hangs over the page under the bar; on a tab page it waits.</summary>
    [Fact]
    public void The_farm_hint_keeps_off_the_tab_pages_and_comes_back_with_the_board()
    {
        const string Bar = nameof(AccountInfo);
        using var game = Game.AtHome();
        // Asked for on the board, before any tab is tapped; the test never asks again, so the
        // hint's return at the end is the bar's own doing.
        game.View<AccountInfo>().showFarmGuide(true);
        foreach (var tab in new[] { "task", "my" })
        {
            game.Tap(Bar, tab);
            game.Play(0.5f);
            game.Screenshot($"{tab}-page-farm-hint");
            Assert.False(game.Shows(Bar, "farm/guide"));
        }

        game.Tap(Bar, "guaguaka");
        game.UntilShown(Bar, "farm/guide");
        game.Screenshot("board-farm-hint");
    }

    private static void OpenPanel(Game game)
    {
        game.Tap(nameof(AccountInfo), "task");
        game.View(View);
    }

    /// <summary>
    /// Fetched anew on each call, so a rebuilt list gives its present row and not a stale one.
    /// </summary>
    private static Panel Group(Game game, int group) => game.Rows(View, "list")[group];

    private static Panel Row(Game game, int group, int task) =>
        (Panel)Group(game, group).Child<ListView>("tasklist").Children[task];
}
