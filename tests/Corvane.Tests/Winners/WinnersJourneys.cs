/*
 * Plays the game against its sandbox and checks the winners' marquee on the home screen and the
 * full list behind its button. A test sets the next reply to the log request first, then lets time
 * pass or opens the list so that the reply is used. Wins makes the replies, Lines reads the
 * marquee, and OpenList taps through to the rows of the full list.
 */
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class WinnersJourneys
{
    private const string Marquee = nameof(HorseLamp);
    private const string LogPath = "/corvane/api/coin/log-top";

    [Fact]
    public void The_marquee_and_its_list_button_follow_the_length_of_the_log()
    {
        using var game = Game.AtHome(sandbox => sandbox.SucceedNext(LogPath, Wins(2)));
        Assert.False(game.Shows(Marquee, "horseList"));

        (int Wins, int Lines, bool HasButton)[] refreshes =
            [(3, 3, false), (20, 20, true), (19, 19, false), (4, 4, false), (2, 0, false)];
        // The rows stand on both sides of two limits: 3 wins show the marquee and 2 hide it, 20
        // wins show the button and 19 do not.
        foreach (var (wins, lines, hasButton) in refreshes)
        {
            game.Sandbox.SucceedNext(LogPath, Wins(wins));
            game.Play(60);

            Assert.Equal(
                (lines > 0, lines, hasButton),
                (game.Shows(Marquee, "horseList"), Lines(game).ItemCount, game.Shows(Marquee, "winnerBtn")));
            Assert.Equal(lines > 0, game.View(Marquee).Timers.IsRunning("horse_lamp_swiper"));
        }
    }

    [Fact]
    public void The_marquee_loops_a_line_every_four_seconds_and_comes_and_goes_with_the_home_screen()
    {
        using var game = Game.AtHome(sandbox => sandbox.SucceedNext(LogPath, Wins(3)));
        foreach (var (name, prize) in new[] { ("玩家0", "500金币"), ("玩家1", "2元"), ("玩家2", "500金币"), ("玩家0", "500金币") })
        {
            // The list counts three items but has a panel for just the line on show.
            var line = (Panel)Assert.Single(Lines(game).Children);
            // Parsing strips the markup, so only the visible words count. Gold gets its unit here,
            // "500" becoming "500金币", while "2元" stays as it is.
            Assert.Equal($"恭喜 {name} 刮中 {prize}", string.Concat(RichText.Parse(line.Child("text").Text).Select(run => run.Text)));
            game.Play(4);
        }

        GUIManager.Close(nameof(HomeLayer), Immediately: true);
        Assert.False(game.IsOpen(Marquee));
        GUIManager.Open(nameof(HomeLayer), nameof(HomeLayer));
        // A refused log request must not empty the marquee, so the three lines from before are
        // still expected.
        game.Sandbox.RefuseNext(LogPath, "稍后再试");
        game.Play(45);

        Assert.Equal(3, Lines(game).ItemCount);
        game.Tap(Marquee, "redBtn");
        Assert.Equal((true, 1), (game.IsOpen(nameof(RedChat)), game.TimesTracked("A_QOMRA0006000398")));
    }

    [Fact]
    public void The_full_list_has_the_users_own_win()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000));
        game.GoToTier(Tier.Zhongji);
        game.PlayCard();
        game.Screenshot("marquee");

        Assert.Contains(OpenList(game), row => row.Child("userName").Text == game.Sandbox.Player.Nickname);
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000255"));
        game.Screenshot("winners");
        game.Tap(nameof(WinnerList), "back_btn");

        // Opening the list again has to fetch the log anew, or these two wins would not appear.
        game.Sandbox.SucceedNext(LogPath, Wins(2));
        // Only what follows the blank in a date is shown, "09:30" here; a date without a blank is
        // shown whole.
        Assert.Equal(
            [("09:30", "500", "ui://Common/gold"), ("刚刚", "2元", "ui://Common/quan")],
            OpenList(game).Select(row => (row.Child("date").Text, row.Child("winValue").Text, row.Child("moneyIcon").Icon)));
    }

    private static ListView Lines(Game game) => game.Child<ListView>(Marquee, "horseList");

    private static IReadOnlyList<Panel> OpenList(Game game)
    {
        game.Tap(Marquee, "winnerBtn");
        game.Play(0.3f);
        return game.Rows(nameof(WinnerList), "list");
    }

    /// <summary>Gold and cash by turns; the cash wins have a date without a blank.</summary>
    private static List<WinnerListData> Wins(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => int.IsEvenInteger(i)
            ? new WinnerListData { nk = $"玩家{i}", type = AwardKind.Gold, award = "500", date = "2026-03-10 09:30" }
            : new WinnerListData { nk = $"玩家{i}", type = AwardKind.Cash, award = "2元", date = "刚刚" }),
    ];
}
