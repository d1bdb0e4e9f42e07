/*
 * Opens the leaderboard from the home page and checks its two tabs, the row of the player, the
 * hint and the free coins. The sandbox either ranks the player by a score set at the start or
 * returns one prepared answer for today's or yesterday's path. Such an answer must be queued
 * before Open or the tap on a tab, because that is when the page asks for it. The tests of refused
 * and late answers rely on rows or texts already on the page to show that nothing was replaced.
 */
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class LeaderboardJourneys
{
    private const string Page = nameof(Paihangbang);
    private const string TodayPath = "/corvane/api/score/today/rank";
    private const string YesterdayPath = "/corvane/api/score/yester/rank";

    [Fact]
    public void Both_tabs_show_their_day_while_the_countdown_runs_on()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.Score = 60_000);
        Open(game);
        // Both texts are kept to be compared with yesterday's tab, where the leader must differ
        // and the countdown must have moved on.
        var (leader, countdown) = (game.Text(Page, "place1/awardnum"), game.Text(Page, "fabang"));
        Assert.Equal(100, Rows(game).ItemCount);
        Assert.Matches(@"^13:59:\d\d后发榜$", countdown);
        Assert.Equal((game.Sandbox.Player.Nickname, "6万"), (game.Text(Page, "self/name"), game.Text(Page, "self/awardnum")));
        game.AssertClear(Page, "goldtip", game.View(Page).Child("self"));
        game.Screenshot("leaderboard-today");

        // The list is scrolled first, so that a first row with number 1 after the change of tab
        // shows that the list went back to its top.
        game.Fling(new(360, 1040), new(360, 700));
        game.Tap(Page, "last");
        game.Play(1.2f);
        Assert.Equal("1", ((Panel)Rows(game).Children[0]).Child("num").Text);
        Assert.NotEqual(leader, game.Text(Page, "place1/awardnum"));
        Assert.NotEqual(countdown, game.Text(Page, "fabang"));
        Assert.Matches(@"^13:59:\d\d后发榜$", game.Text(Page, "fabang"));
        // The player has no result for yesterday, which the own row shows as dashes and without a
        // prize icon.
        Assert.Equal(("-", "-"), (game.Text(Page, "self/awardnum"), game.Text(Page, "self/quannum")));
        Assert.False(game.Shows(Page, "self/award"));
        game.Screenshot("leaderboard-yesterday");

        game.Tap(Page, "help");
        game.Screenshot("leaderboard-rules", after: 0.5f);
        game.Tap(Page, "tipsclose");
        game.Tap(Page, "zuori");
        game.Until(() => game.Text(Page, "self/awardnum") == "6万");
        game.Tap(Page, "close");
        Assert.False(game.IsOpen(Page));
        Assert.Equal((1, 1), (game.TimesTracked("A_QOMRA0006000270"), game.TimesTracked("A_QOMRA0006000271")));
    }

    /// <summary>
    /// Ranks 3 and 100 are the ends of the range, and 2 and 101 lie just outside it, so a limit
    /// that is off by one fails a case.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void The_hint_shows_once_for_ranks_3_to_100(int rank, bool isHinted)
    {
        using var game = Game.AtHome();
        var ranking = new { rankMe = new { index = rank } };
        game.Sandbox.SucceedNext(TodayPath, ranking);
        Open(game);
        Assert.Equal(isHinted, game.Shows(Page, "goldtip"));

        game.Tap(new Vector2(60, 300));
        Assert.False(game.Shows(Page, "goldtip"));

        game.Tap(Page, "close");
        // A prepared answer serves one request. Without a second one the page would get another
        // rank, and a missing hint would not prove that it shows once.
        game.Sandbox.SucceedNext(TodayPath, ranking);
        Open(game);
        Assert.False(game.Shows(Page, "goldtip"));
    }

    [Fact]
    public void Gold_prizes_are_shortened_in_the_own_row_only_and_a_holder_has_none()
    {
        using var game = Game.AtHome();
        // The score 12,300 reads 1.23万 in the list and in the own row, as 万 is ten thousand. The
        // prize 25,000 stays 25000 in the list and becomes 2.5万 in the own row, and the list cuts
        // the twelve characters of the name to ten.
        var me = new { index = 1, nk = "一二三四五六七八九十百千", score = 12_300, awardType = AwardKind.Gold, awardNum = 25_000 };
        // The later rows leave fields out: a missing score reads 0 and a missing prize 0元, while a
        // holder gets dashes for both. Cash is in fen, so 150 reads 1.5元.
        object[] rows = [me, new { index = 2, awardType = AwardKind.Cash, awardNum = 150 }, new { index = 3, holder = 1 }, new { index = 4 }];
        game.Sandbox.SucceedNext(TodayPath, new { rankMe = me, scoreRanks = rows });
        Open(game);

        game.ShownRows(Page, "list").ShouldBe(
            ["num", "name", "awardnum", "quannum"],
            ["1", "一二三四五六七八九十", "1.23万", "25000"],
            ["2", null, "0", "1.5元"],
            ["3", null, "-", "-"],
            ["4", null, "0", "0元"]);
        game.Shown(Page).ShouldShow(
            ("self/num", "1"), ("self/name", "一二三四五六七八九十百千"), ("self/awardnum", "1.23万"), ("self/quannum", "2.5万"),
            ("place1/num", "1"), ("place1/quannum", "25000"), ("place2/num", "2"), ("place2/quannum", "1.5元"), ("place3/num", "3"), ("place3/quannum", "-"));
        // Each triple holds the background, the medal and the prize icon of a row, with an empty
        // text for a hidden icon. The background alternates, the medals end after the third row,
        // and the holder in row 3 has no prize icon.
        Assert.Equal(
            [
                (true, "ui://Paihangbang/1", "ui://Common/gold"), (false, "ui://Paihangbang/2", "ui://Common/quan"),
                (true, "ui://Paihangbang/3", ""), (false, "", "ui://Common/quan"),
            ],
            Rows(game).Children.Cast<Panel>().Select(row => (
                row.Child("bg").Visible,
                row.Child("pai").Visible ? row.Child("pai").Icon : "",
                row.Child("award").Visible ? row.Child("award").Icon : "")));
        Assert.Equal("ui://Common/gold", game.View(Page).Child("self/award").Icon);
    }

    // An answer without a status is a refusal, whose message is shown.
    [Fact]
    public void An_answer_without_a_status_shows_its_message()
    {
        using var game = Game.AtHome();
        game.Sandbox.AnswerNext(TodayPath, 200, """{"message":"系统维护中"}""");
        Open(game);
        game.UntilAlert("系统维护中");
        Assert.Equal(0, Rows(game).ItemCount);
    }

    [Fact]
    public void Neither_a_refused_nor_an_overtaken_answer_replaces_the_rows()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.Score = 60_000);
        Open(game);
        game.Sandbox.RefuseNext(YesterdayPath, "稍后再试");
        game.Tap(Page, "last");
        game.UntilAlert("稍后再试");
        Assert.Equal(100, Rows(game).ItemCount);

        // Only today's answer sets the countdown to the publication.
        game.Sandbox.SucceedNext(YesterdayPath, new { time = 5_000 });
        game.Tap(Page, "last");
        game.Play(0.2f);
        Assert.Matches(@"^13:59:\d\d后发榜$", game.Text(Page, "fabang"));

        // Yesterday's answer is held back until the player has returned to today's tab. If it were
        // still taken on release, the own score would change from 6万 to a dash.
        var slow = game.Sandbox.HoldNext(YesterdayPath);
        game.Tap(Page, "last");
        game.Tap(Page, "zuori");
        game.Play(0.2f);
        slow.Release();
        game.Play(0.2f);

        Assert.Equal("6万", game.Text(Page, "self/awardnum"));
    }

    [Fact]
    public void Free_coins_are_paid_and_the_button_becomes_a_clock()
    {
        using var game = Game.AtHome();
        var gold = game.Sandbox.Player.Gold;
        Open(game);

        game.Tap(Page, "freeCoinsBtn");
        game.WatchAd();

        // The payment in the sandbox and the change of the button are awaited together, since
        // either may come first.
        game.Until(() => game.Sandbox.Player.Gold > gold && game.Shows(Page, "freeCoinsBtn/titleBg"));
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000391"));
        Assert.Equal([15], game.AdPositions);
    }

    private static ListView Rows(Game game) => game.Child<ListView>(Page, "list");

    /// <summary>
    /// The pause leaves time for the page to open and its answer to arrive, so callers can read the
    /// rows at once.
    /// </summary>
    private static void Open(Game game)
    {
        game.Tap(nameof(HomeLayer), "meiribang/meiribang");
        game.Play(0.6f);
    }
}
