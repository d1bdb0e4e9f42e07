/*
 * Drives the game from outside through WindowedGame. One test starts it in ways that must fail and
 * checks the exit code and the error text; the other plays a card with pointer strokes and reads
 * the payment from the sandbox's books in the profile folder. Both run on Linux and are skipped
 * elsewhere.
 */
using System.Text.RegularExpressions;

namespace Corvane.Tests;

public sealed class ProgramTests
{
    [LinuxFact]
    public void A_start_that_cannot_work_says_why_in_one_line()
    {
        using var game = new WindowedGame();
        Assert.Contains("sandbox", game.Title);

        // The first game is still running and holds its profile, which is why another run is
        // refused.
        AssertRefused("is in use", game.RunAgain());
        AssertRefused("No display", WindowedGame.RunWithoutDisplay($"--profile={game.Profile.Combine("other")}"));
        AssertRefused("Unknown setting", WindowedGame.RunWithoutDisplay("--colour=red"));
    }

    [LinuxFact]
    public void A_card_scratched_with_the_mouse_in_a_resized_window_is_paid_by_the_sandbox()
    {
        var (consent, area) = (new Vector2(360, 932), new Vector2(124, 558));
        using var game = new WindowedGame();
        game.Resize(900, 800);

        // The pointer never rests, so the guide's automatic help does not get its turn.
        game.Until(
            () => CashIn(game.Profile.Combine("sandbox.json")) == 30,
            meanwhile: () =>
            {
                game.Stroke(consent);
                // SweepsOver is given only a size, so its points are shifted by the corner of the
                // scratch area before the pointer follows them.
                game.Stroke([.. Game.SweepsOver(new Vector2(472, 372), sweeps: 5).Select(point => area + point)]);
            });
    }

    /// <summary>In fen, of the first account in the sandbox's books.</summary>
    private static int CashIn(string books)
    {
        // The books may not be written yet while the test polls; the text is then empty, nothing
        // matches, and the wait goes on.
        var text = File.Exists(books) ? File.ReadAllText(books) : "";
        return GameConvert.IntConvert(Regex.Match(text, @"""CashFen"":\s*(\d+)", RegexOptions.IgnoreCase).Groups[1].Value);
    }

    private static void AssertRefused(string complaint, (int ExitCode, string Errors) run)
    {
        Assert.Equal(1, run.ExitCode);
        // Trim takes off the closing line break, so that Split leaves exactly one element for a
        // one-line complaint; Single fails on a second line, such as a stack trace.
        Assert.Contains(complaint, Assert.Single(run.Errors.Trim().Split('\n')));
    }
}
