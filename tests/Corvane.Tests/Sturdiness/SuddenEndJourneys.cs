/*
 * Ends the real program's process, by killing it or by closing its window, and checks what
 * remains. The kill test alternates on one profile between the game in this process and a
 * WindowedGame, and after each kill compares account, volume and balances. The closing test runs
 * the program against a listener that never answers and then without one, and holds both to the
 * same exit check.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Corvane.Tests;

public sealed class SuddenEndJourneys
{
    /// <summary>Names a greater number of kills than the usual few.</summary>
    private const string KillsVariable = "CORVANE_KILLS";

    private const int UsualKills = 3;

    [LinuxFact]
    public void Killed_at_any_moment_the_game_starts_again_with_its_balances_and_settings()
    {
        // At least three kills, so both kinds of moment below come up whatever the variable says.
        var kills = Math.Max(UsualKills, GameConvert.IntConvert(Environment.GetEnvironmentVariable(KillsVariable)));

        // The real program shares this profile, and runs on the machine's clock.
        var now = new ManualClock(DateTimeOffset.Now, TimeZoneInfo.Local);
        using var game = Game.AtHome(sandbox => sandbox.Player.Gold = 5_000_000, clock: now);
        // The setting that has to be read back as 0 after each kill.
        App.Preferences.SetFloat(AudioManager.VolumeKey, 0);
        var (uid, profile) = (game.Sandbox.Player.Uid, game.Session.Profile);
        var area = game.CentreCard.ScratchArea;
        var sweeps = Game.SweepsOver(area.Size, sweeps: 5).Select(area.LocalToStage).ToArray();

        for (var kill = 0; kill < kills; kill++)
        {
            var (gold, cash) = (game.Sandbox.Player.Gold, game.Sandbox.Player.CashFen);
            // The session ends before the program opens the same profile.
            game.Session.Dispose();
            using (var window = new WindowedGame($"--profile={profile.Folder}"))
            {
                // In turn while it starts, and in the middle of play.
                var isPlaying = kill % 2 == 1;
                // Kills 0, 2 and so on fall within 1.5 s of the start, the odd ones within 5 s
                // while strokes scratch the card. The moments are not seeded, so they differ from
                // run to run.
                var (moment, clock) = (Random.Shared.Next(isPlaying ? 5000 : 1500), Stopwatch.StartNew());
                window.Until(() => clock.ElapsedMilliseconds > moment, isPlaying ? () => window.Stroke(sweeps) : null);
                Assert.Empty(window.Kill());
            }

            game.Restart();
            game.UntilHome();
            game.UntilBarMatchesSandbox();
            Assert.Equal((uid, 0), (GameManager.Account.userInfoData.uid, AudioManager.Instance.musicvolume));
            // Strokes before the kill may cost gold, so a loss below 10,000 passes, but cash must
            // not shrink.
            Assert.True(game.Sandbox.Player.Gold > gold - 10_000 && game.Sandbox.Player.CashFen >= cash);
            Assert.Empty(Directory.GetFiles(profile.Folder, "*.damaged*"));
        }
    }

    [LinuxFact]
    public void Closing_the_window_ends_the_process_even_while_a_server_keeps_it_waiting()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var address = $"http://{silent.LocalEndpoint}";
        using var waiting = new WindowedGame($"--gameUrl={address}", $"--platformUrl={address}", $"--logUrl={address}");
        // Pending turns true once a connection is queued; it is never accepted, so the program is
        // still waiting when its window closes.
        waiting.Until(silent.Pending);
        AssertEnds(waiting);

        using var playing = new WindowedGame();
        playing.Until(() => File.Exists(playing.Profile.Combine("sandbox.json")));
        AssertEnds(playing);

        // Generous for a busy machine, and still far from the 60 s that a request may take.
        static void AssertEnds(WindowedGame game)
        {
            var (exitCode, errors, took) = game.Close();
            Assert.Equal((0, ""), (exitCode, errors));
            Assert.InRange(took.TotalSeconds, 0, 15);
        }
    }
}
