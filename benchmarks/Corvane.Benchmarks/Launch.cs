using System.Reflection;
using SkiaSharp;

namespace Corvane.Benchmarks;

/// <summary>The real program in its window: how soon a returning player sees a card, and the memory that play takes.</summary>
internal static class Launch
{
    private const int MostSeconds = 2;
    private const int MostMegabytes = 400;

    // Medians of several launches, as one launch on a shared machine can take twice as long as the next.
    private const int FirstLaunches = 3;
    private const int LaterLaunches = 5;

    /// <summary>The window shows the screen scaled, which shifts its colours a little.</summary>
    private const int ColourTolerance = 12;

    public static void Run(Report report)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.WriteLine("\nThe window is measured on Linux only: it takes Xvfb and xdotool.");
            return;
        }

        using var profile = new TempFolder();
        var (foil, taps) = Rehearse(profile);
        var program = GameProgram();
        var jitProfile = Path.Combine(Path.GetDirectoryName(program)!, "startup.jitprofile");
        var (first, later) = (new List<double>(), new List<double>());
        long megabytes = 0;

        // A first launch after a build has no notes of earlier starts to compile ahead from.
        for (var launch = 0; launch < FirstLaunches + LaterLaunches; launch++)
        {
            var isFirst = launch < FirstLaunches;
            if (isFirst)
            {
                File.Delete(jitProfile);
            }

            using var game = new WindowedGame(program, [$"--profile={profile.Path}"]);
            game.Until(() => IsAlike(game.MiddlePixel, foil));
            (isFirst ? first : later).Add(game.SinceLaunch.TotalSeconds);
            if (launch == FirstLaunches + LaterLaunches - 1)
            {
                Browse(game, taps);
                megabytes = game.PeakBytes >> 20;
            }

            game.Close();
        }

        report.Table($"In the window (at most {MostSeconds} s to a card, under {MostMegabytes} MB)", isChecked: false, "measured");
        report.Row("first launch, s", first.Median() <= MostSeconds, $"{first.Median():F2}");
        report.Row("later launches, s", later.Median() <= MostSeconds, $"{later.Median():F2}");
        report.Row("peak resident memory, MB", megabytes < MostMegabytes, $"{megabytes}");
    }

    private static string GameProgram() => typeof(Launch).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == nameof(GameProgram)).Value!;

    /// <summary>Fills the profile with a returning player's files; notes the card's colour and where the tabs are.</summary>
    private static (SKColor Foil, Vector2[] Taps) Rehearse(TempFolder profile)
    {
        using var game = Game.AtHome();
        Game.SkipFarmGuides();
        game.Runtime.Preferences.Flush();
        foreach (var file in Directory.GetFiles(game.Session.Profile.Folder, "*.json"))
        {
            File.Copy(file, profile.Combine(Path.GetFileName(file)));
        }

        string[] tabs = ["task", "my", "guaguaka", "farm"];
        var bar = game.View<AccountInfo>();
        return (game.PixelAt(Screen.Size / 2), [.. tabs.Select(tab => Bench.PointOn(bar.Child(tab))!.Value)]);
    }

    private static void Browse(WindowedGame game, Vector2[] taps)
    {
        foreach (var tap in taps)
        {
            game.Stroke(tap);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }
    }

    private static bool IsAlike(SKColor a, SKColor b) =>
        Vector3.Distance(new(a.Red, a.Green, a.Blue), new(b.Red, b.Green, b.Blue)) <= ColourTolerance;
}
