using System.Diagnostics;
using System.Reflection;

namespace Corvane.Benchmarks;

/// <summary>The real program in its window: how soon a returning player sees a card, and the memory that play takes.</summary>
internal static class Launch
{
    private const int MostSeconds = 2;
    private const int MostMegabytes = 400;

    // Medians of several launches, as one launch on a shared machine can take twice as long as the next.
    private const int Launches = 7;

    /// <summary>What ./run.sh prints when it builds before it starts the game.</summary>
    private const string BuildingNotice = "Building Corvane...";

    public static void Run(Report report)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.WriteLine("\nThe window is measured on Linux only: it takes Xvfb and xdotool.");
            return;
        }

        using var profile = new TempFolder();
        var (card, taps) = Rehearse(profile);
        var program = Built("GameProgram");
        var script = Built("RunScript");
        var (launched, scripted) = (new List<double>(), new List<double>());
        long megabytes = 0;

        double ToCard(string launcher, bool browses = false)
        {
            using var game = new WindowedGame(launcher, [$"--profile={profile.Path}"]);
            game.Until(() => card.AreShownBy(game));
            var seconds = game.SinceLaunch.TotalSeconds;
            if (browses)
            {
                Browse(game, taps);
                megabytes = game.PeakBytes / 1_000_000;
            }

            if (game.Close().Errors.Contains(BuildingNotice, StringComparison.Ordinal))
            {
                throw new InvalidOperationException("./run.sh built the game again: that launch was not on an unchanged tree.");
            }

            return seconds;
        }

        // The script builds what changed since its last build, such as the benchmark's own build may have changed.
        // Its launches alternate with the program's, so that both meet the same load on a shared machine; and which of
        // the two goes first alternates too, as a launch right after another one tends to be slower.
        RunOnce(script, "--help");
        for (var launch = 0; launch < Launches; launch++)
        {
            var isScriptFirst = int.IsOddInteger(launch);
            if (isScriptFirst)
            {
                scripted.Add(ToCard(script));
            }

            launched.Add(ToCard(program, browses: launch == Launches - 1));
            if (!isScriptFirst)
            {
                scripted.Add(ToCard(script));
            }
        }

        report.Table($"In the window (at most {MostSeconds} s to a card, under {MostMegabytes} MB)", isChecked: false,
            "median", "fastest", "slowest");
        (string Name, List<double> Seconds)[] rows =
            [("launch of the build, s", launched), ("./run.sh, unchanged, s", scripted)];
        foreach (var (name, seconds) in rows)
        {
            report.Row(name, seconds.Median() <= MostSeconds, $"{seconds.Median():F2}", $"{seconds.Min():F2}", $"{seconds.Max():F2}");
        }

        report.Row("peak resident memory, MB", megabytes < MostMegabytes, $"{megabytes}");
    }

    /// <summary>The Debian names of the system packages that the window needs and this machine lacks, as ./test.sh finds them.</summary>
    public static string[] MissingPackages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return [];
        }

        var start = new ProcessStartInfo("bash", ["-c", "source \"$0\" && missing_for_testing", Built("SystemPackages")])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var names = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return names.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static void RunOnce(string script, params string[] arguments)
    {
        var start = new ProcessStartInfo(script, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{script} failed: {errors.Result}");
        }
    }

    private static string Built(string key) => typeof(Launch).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == key).Value!;

    /// <summary>Fills the profile with a returning player's files; notes the card's own pixels and where the tabs are.</summary>
    private static (CardPixels Card, Vector2[] Taps) Rehearse(TempFolder profile)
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
        Vector2[] taps = [.. tabs.Select(tab => Bench.PointOn(bar.Child(tab))!.Value)];
        return (CardPixels.Of(game), taps);
    }

    private static void Browse(WindowedGame game, Vector2[] taps)
    {
        foreach (var tap in taps)
        {
            game.Stroke(tap);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }
    }
}
