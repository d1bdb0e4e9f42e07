/*
 * Plays a range of seeds side by side and fails with the findings of all of them together. Each
 * seed gets its own thread and its own Monkey, and returns the names it reached with its finding,
 * or null. The bag gathers these in no fixed order, so the report is sorted.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Corvane.Tests;

public sealed class MonkeyJourneys(ITestOutputHelper output)
{
    /// <summary>Names other seeds to play than the usual few, as "7" or "100-400".</summary>
    private const string SeedsVariable = "CORVANE_MONKEY_SEEDS";

    private const string UsualSeeds = "1-4";
    private const int MostGamesAtOnce = 4;

    [Fact]
    public async Task The_game_outlasts_a_monkey_in_a_storm()
    {
        var range = (Environment.GetEnvironmentVariable(SeedsVariable) ?? UsualSeeds).Split('-');
        // Without a dash both ends are the same element, so "7" plays seed 7 alone. ForAsync
        // leaves out its upper bound, hence last + 1 below.
        var (first, last) = (GameConvert.IntConvert(range[0]), GameConvert.IntConvert(range[^1]));
        var outcomes = new ConcurrentBag<(string[] Reached, string? Finding)>();

        await Parallel.ForAsync(
            first,
            last + 1,
            new ParallelOptions { MaxDegreeOfParallelism = MostGamesAtOnce },
            async (seed, _) => outcomes.Add(await Monkey.OnOwnThread(() => Play(seed))));

        var reached = outcomes.SelectMany(outcome => outcome.Reached).CountBy(name => name);
        output.WriteLine("Views and endpoints reached, and by how many seeds:");
        output.WriteLine(string.Join('\n', reached.Select(pair => $"{pair.Key} {pair.Value}").Order()));
        var findings = outcomes.Select(outcome => outcome.Finding).OfType<string>().ToList();
        Assert.True(findings.Count == 0, string.Join("\n\n", findings));
    }

    private static (string[] Reached, string? Finding) Play(int seed)
    {
        using var monkey = new Monkey(seed);
        var found = string.Join('\n', monkey.Play());
        // Drops numeric segments, so /a/12/b and /a/7/b count as one endpoint, /a/b.
        var endpoints = monkey.Paths.Select(path => Regex.Replace(path, @"/-?\d+", ""));
        return ([.. monkey.Views.Union(endpoints)], found.Length == 0 ? null : $"Seed {seed}: {found}");
    }
}
