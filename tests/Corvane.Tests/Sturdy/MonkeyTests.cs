/*
 * Four threads drain one queue of seeds, and each seed gets a Monkey of its own that is disposed
 * before the next begins. What the games find and which views and endpoints they reach is gathered
 * in two more concurrent queues. The assertion waits until the threads have ended, so a failing
 * seed does not keep the others from being played, and the message covers them all.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Corvane.Tests;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Names other seeds to play than the usual few, as "7" or "100-400".</summary>
    private const string SeedsVariable = "CORVANE_MONKEY_SEEDS";

    private const string UsualSeeds = "1-4";
    private const int MostGamesAtOnce = 4;

    [Fact]
    public async Task The_game_outlasts_a_monkey_in_a_storm()
    {
        var range = (Environment.GetEnvironmentVariable(SeedsVariable) ?? UsualSeeds).Split('-').Select(GameConvert.IntConvert).ToList();
        // Both ends count: "100-400" gives 400 - 100 + 1 = 301 seeds. A lone "7" splits into one
        // number, which is then both first and last, so one seed is played.
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(range[0], range[^1] - range[0] + 1));
        var findings = new ConcurrentQueue<string>();
        var reached = new ConcurrentQueue<string>();

        // On threads of their own: a game blocks its thread while it waits for work that needs the pool.
        await Task.WhenAll(Enumerable.Range(0, MostGamesAtOnce).Select(_ => Task.Factory.StartNew(
            PlaySeeds, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));

        // Written ahead of the assertion, so that a failing run reports its reach too.
        output.WriteLine("Reached, with the number of seeds:");
        output.WriteLine(string.Join('\n', reached.CountBy(name => name).Select(pair => $"{pair.Key} {pair.Value}").Order()));
        Assert.True(findings.IsEmpty, string.Join("\n\n", findings));

        void PlaySeeds()
        {
            while (seeds.TryDequeue(out var seed))
            {
                using var monkey = new Monkey(seed);
                var found = monkey.Play();
                // Numbers after a slash are cut, so that ".../finish/501" and ".../finish/502"
                // count as one endpoint.
                var endpoints = monkey.Paths.Where(path => path.Contains("/api/")).Select(path => Regex.Replace(path, @"/\d+", "/"));
                // Union drops repeats within one game, which is what makes the later count a
                // number of seeds and not of visits.
                monkey.Views.Union(endpoints).ToList().ForEach(reached.Enqueue);
                if (found.Count > 0)
                {
                    var journal = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "screens", $"monkey-{seed}.txt"));
                    File.WriteAllLines(journal, [.. monkey.Journal, .. found]);
                    findings.Enqueue($"Seed {seed} (see {journal}):\n{string.Join('\n', found)}");
                }
            }
        }
    }
}
