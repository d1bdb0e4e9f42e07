/*
 * Plays through the cash-out page as a user would and checks what it shows, which windows open and
 * what is tracked. A test opens the page, queues the sandbox's next answer where it needs a
 * special one, taps, lets a little game time pass and then reads the page. The order matters: an
 * answer has to be queued before the tap or call that asks for it. Amounts are given in fen and
 * shown in yuan, so 360 fen reads 3.6.
 */
using static Corvane.Tests.CashOutSteps;

namespace Corvane.Tests;

public sealed class CashOutPageJourneys
{
    [Fact]
    public void The_card_task_follows_the_selected_option()
    {
        using var game = AtCashOut(fen: 360, cards: 12);
        game.Portray(CashPage, "cashout-page");
        // No card task may show until an option that has one is chosen.
        Assert.False(game.Shows(CashPage, "jinelist/gc2"));
        Assert.Equal("秒到账", game.Text(CashPage, OptionPath(0) + "/icon"));
        Assert.False(game.Shows(CashPage, OptionPath(2) + "/icon"));

        game.Shown(CashPage).ShouldShow(("money", "3.6"), ("duihuan/title", "立即提现"), ("n88", null), ("steps/#1", "刮卡赢现金"));

        game.Choose(1);
        game.Screenshot("cashout-task-done");
        // Option 1 asks for 10 cards and 12 have been played. The label stops at the goal, 10/10,
        // while the bar checked below keeps the true count of 12.
        game.Shown(CashPage).ShouldShow(
            ("jinelist[1]/card", "刮卡任务已完成"), ("jinelist[1]/jindu/title", "10/10"), ("jinelist[1]/go/title", "继续刮卡"));
        var bar = game.Child<ProgressBar>(CashPage, "jinelist/gc2/jindu");
        Assert.Equal((10, 12), (bar.Max, bar.Value));

        game.Choose(5);
        game.Screenshot("cashout-task");
        // Option 5 asks for 200 cards, so 200 - 12 = 188 are left. Its task has a place of its own
        // in the list, and the earlier one must give way.
        game.Shown(CashPage).ShouldShow(
            ("jinelist[1]/card", null),
            ("jinelist[3]/card", "再刮188张卡，即可提现"),
            ("jinelist[3]/jindu/title", "12/200"),
            ("jinelist[3]/go/title", "去刮卡"));
        bar = game.Child<ProgressBar>(CashPage, "jinelist/gc4/jindu");
        Assert.Equal((200, 12), (bar.Max, bar.Value));
        // The tracked awards_type counts from 1 where Choose counts from 0, so choices 1 and 5
        // arrive as 2 and 6. The leading entry, type 1 at 0.3, is tracked before this test chooses
        // anything.
        Assert.Equal(
            [(1, 0.3), (2, 0.5), (6, 20)],
            game.Tracked("A_QOMRA0006000334").Select(chosen =>
                (chosen.Content.GetProperty("awards_type").GetInt32(), chosen.Content.GetProperty("awards_num").GetDouble())));
        Assert.Equal([5], Enumerable.Range(0, 6).Where(index => game.Child<Button>(CashPage, OptionPath(index)).Selected));

        game.Tap(CashPage, "jinelist/gc4/go");
        Assert.False(game.IsOpen(CashPage));
        game.AssertTracked("A_QOMRA0006000331", "A_QOMRA0006000334", "A_QOMRA0001000357");
    }

    [Fact]
    public void Up_to_six_options_show_and_an_empty_answer_leaves_them_usable()
    {
        using var game = AtCashOut(fen: 0);
        // The pairs build on each other: the last one is an empty answer, and the 4 options it
        // expects are those left by the pair before it.
        foreach (var (offered, shown) in new[] { (7, 6), (1, 1), (4, 4), (0, 4) })
        {
            game.Sandbox.SucceedNext(OptionsPath, Enumerable.Range(1, offered).Select(yuan => new { rmbAmount = yuan }));
            // Asks for the options again on the page that is already open, which lets the options
            // of one round carry over into the next.
            game.View<CashOut>().showJine();
            game.Play(0.1f);
            Assert.Equal(shown, Enumerable.Range(0, 6).Count(index => game.Shows(CashPage, OptionPath(index))));
            // Chooses the last option shown, so after the empty answer the fourth must still take
            // a tap.
            game.Choose(shown - 1);
        }
    }

    [Fact]
    public void Without_the_card_count_there_is_nothing_to_withdraw()
    {
        // The refusal is arranged before the page opens, because the count is asked for on the way
        // in. With 100 fen in hand, the balance is not what leaves the page without options.
        using var game = AtCashOut(fen: 100, arrange: sandbox => sandbox.RefuseNext("/corvane/api/card/count", "稍后再试"));
        Assert.Equal("稍后再试", game.Alert);

        game.Tap(CashPage, "duihuan");

        game.Play(0.1f);
        Assert.True(game.Shows(CashPage, "nooptions"));
        Assert.False(game.Shows(CashPage, "jinelist") || game.IsOpen(nameof(CashOutTip)));
    }

    [Fact]
    public void Records_show_their_status_and_explain_a_failure()
    {
        // Each expected text is day|time|type|state|help|bg. A date without a time leaves the
        // second part empty, and bg is shown on every other row, starting with the first. The
        // state depends on type as well as status: status 3 reads as paid for type 113 but as a
        // link to details for type 4.
        using var game = AtCashOut(fen: 0);
        (int Type, int Status, string Created, string Shown)[] records =
        [
            (113, 6, "2026-03-01 08:15:00", "2026-03-01|08:15:00|现金提取|[u]未成功[/u]|True|True"),
            (113, 3, "2026-02-28", "2026-02-28||现金提取|已到账|False|False"),
            (3, 2, "2026-02-27 21:00:09", "2026-02-27|21:00:09|话费代充|审核中|False|True"),
            (4, 3, "2026-02-26 12:30:45", "2026-02-26|12:30:45|京东E卡|[u]查看详情[/u]|True|False"),
            (113, 9, "2026-02-25 07:02:11", "2026-02-25|07:02:11|现金提取|[u]查看详情[/u]|True|True"),
        ];
        game.Sandbox.SucceedNext(RecordsPath, records.Select(record => new
        {
            awardsName = "0.5元",
            awardsType = record.Type,
            receiveStatus = record.Status,
            createTime = record.Created,
            receiveRemark = "微信未实名，款项已退回",
        }));

        game.Tap(CashPage, "cashrecord");
        game.Play(0.1f);

        // Sorted by height on the page, so that the rows are compared in the order a user reads
        // them.
        var rows = game.Rows(CashPage, "recordList").OrderBy(row => row.Y).ToList();
        string[] texts = ["day", "time", "type", "state"];
        Assert.Equal(
            records.Select(record => record.Shown),
            rows.Select(row => string.Join(
                '|', [.. texts.Select(name => row.Child(name).Text), row.Child("help").IsShownOnStage, row.Child("bg").IsShownOnStage])));

        // The first record is the failed one, and its help button brings up the receiveRemark that
        // was sent with it.
        game.Tap(rows[0].Child("help"));
        game.Portray(CashPage, "cashout-records");
        Assert.Equal("微信未实名，款项已退回", game.Text(CashPage, "tiptext"));

        // The remark shows for three seconds; the portrait took half of one.
        game.Play(2.4f);
        // 0.5 and 2.4 seconds make 2.9, just short of three. The next 0.2 makes 3.1, by when the
        // remark must be gone.
        Assert.True(game.Shows(CashPage, "tiptext"));
        game.Play(0.2f);
        Assert.False(game.Shows(CashPage, "tiptext"));

        game.Tap(CashPage, "closerecord");
        game.Tap(CashPage, "back");
        Assert.False(game.IsOpen(CashPage) || game.IsOpen(nameof(CashExit)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(30, true)]
    public void The_records_panel_is_as_tall_as_its_rows_and_scrolls_past_the_screen(int count, bool scrolls)
    {
        using var game = AtCashOut(fen: 0);
        game.Sandbox.SucceedNext(RecordsPath, Enumerable.Range(1, count).Select(day => new
        {
            awardsName = "0.3元",
            awardsType = 113,
            receiveStatus = 3,
            createTime = $"2026-02-{day:00} 10:00:00",
        }));

        game.Tap(CashPage, "cashrecord");
        game.Play(0.1f);

        // The gap under the last row has to stay within 0 to 24 for no rows, one row and thirty
        // alike, so a panel of fixed height would fail.
        Assert.InRange(game.BandBelowRows(CashPage, "recordPanel", "recordList"), 0, 24);
        // A scroll end above zero means that there is more list than fits.
        Assert.Equal(scrolls, game.Child<ListView>(CashPage, "recordList").Scroll!.End > 0);
        game.Screenshot($"cashout-records-{count}");
    }

    [Fact]
    public void The_notice_shows_once_and_leaving_is_questioned_once_per_visit()
    {
        // Starts at home so that the first opening of the page, the one with the notice, happens
        // inside the test.
        using var game = Game.AtHome();
        game.OpenCashOut();
        game.Portray(CashPage, "cashout-notice");
        Assert.Equal("当前为演示环境，所有金额均为游戏币，提现不会真实到账。每个档位每天可提现一次。", game.Text(CashPage, "gonggaotext"));
        game.Tap(CashPage, "gonggaoclose");
        game.Tap(CashPage, "tipsbutton");
        game.Portray(CashPage, "cashout-rules");
        game.Tap(CashPage, "helpclose");
        game.Tap(CashPage, "back");
        game.Portray(nameof(CashExit), "cashout-exit");
        game.Tap(nameof(CashExit), "ok");
        // The ok button has kept the page open, and the question has now been asked for this
        // visit, so a second back leaves at once.
        game.Tap(CashPage, "back");
        Assert.False(game.IsOpen(CashPage));

        game.OpenCashOut();
        Assert.False(game.Shows(CashPage, "gonggaotext"));
        // A new visit asks again, although the notice stays away. This time exit closes both the
        // question and the page.
        game.Tap(CashPage, "back");
        game.Tap(nameof(CashExit), "exit");
        Assert.False(game.IsOpen(CashPage) || game.IsOpen(nameof(CashExit)));
    }

    [Fact]
    public void The_banner_hands_its_address_to_the_phone()
    {
        using var game = AtCashOut(fen: 0);

        game.Tap(CashPage, "banner");

        Assert.StartsWith("http", game.NoticeSubject, StringComparison.Ordinal);
        // Also proves that one tap is tracked exactly once.
        Assert.Equal([2], game.Tracked("A_QOMRA0006000318").Select(tap => tap.Content.GetProperty("theme_id").GetInt32()));
    }
}
