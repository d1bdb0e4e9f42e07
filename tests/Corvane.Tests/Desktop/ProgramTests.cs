namespace Corvane.Tests;

public sealed class ProgramTests
{
    [LinuxFact]
    public void A_start_that_cannot_work_says_why_in_one_line()
    {
        using var game = new WindowedGame();
        Assert.Contains("sandbox", game.Title);

        AssertRefused("is in use", game.RunAgain());
        AssertRefused("No display", WindowedGame.RunWithoutDisplay($"--profile={game.Profile.Combine("other")}"));
        AssertRefused("Unknown setting", WindowedGame.RunWithoutDisplay("--colour=red"));
    }

    private static void AssertRefused(string complaint, (int ExitCode, string Errors) run)
    {
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(complaint, Assert.Single(run.Errors.Trim().Split('\n')));
    }
}
