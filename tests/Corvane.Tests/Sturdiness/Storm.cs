using System.Collections.Concurrent;
using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>
/// Refuses, drops, delays and garbles a share of a game's requests. It serves them between frames, one by one in the
/// order of their paths, and a fault follows from the seed, the path and how often that was asked for. So the race of
/// the connections decides nothing, and a seed always plays out the same.
/// </summary>
internal sealed class Storm(Game game, int seed, Action<string> note)
{
    /// <summary>Well short of the client's time-out, after which it would hang up at a moment that no frame fixes.</summary>
    private const int LongestDelayFrames = 400;

    private readonly ConcurrentQueue<(string Path, HeldRequest Request)> _arrived = new();
    private readonly List<(long Frame, Action Release)> _delayed = [];
    private readonly Dictionary<string, int> _counts = [];

    /// <summary>The share of requests that go wrong.</summary>
    public double Strength { get; set; }

    public bool Garbles { get; init; }

    public IEnumerable<string> Paths => _counts.Keys.Where(IsApi);

    /// <summary>Takes over the sandbox of a game that has just been launched.</summary>
    public void Gather()
    {
        _arrived.Clear();
        _delayed.Clear();
        game.BetweenFrames = Serve;
        game.Sandbox.Interceptor = request =>
        {
            // Nobody looks at the answer to a tracking event.
            if (request.Path.StartsWith("/am/log/", StringComparison.Ordinal))
            {
                return null;
            }

            var held = Fault.Detain();
            _arrived.Enqueue((request.Path, held));
            return held;
        };
    }

    /// <summary>Lets everything through that has been waiting.</summary>
    public void Flush()
    {
        game.AwaitBackgroundWork();
        Serve();
        ReleaseDueBy(long.MaxValue);
    }

    private static bool IsApi(string path) => path.Contains("/api/", StringComparison.Ordinal);

    private void Serve()
    {
        ReleaseDueBy(game.Runtime.Time.Frame);
        var batch = _arrived.ToArray();
        _arrived.Clear();

        // Twins from one frame cannot be told apart, so they share one fate.
        foreach (var twins in batch.GroupBy(entry => entry.Path).OrderBy(twins => twins.Key, StringComparer.Ordinal))
        {
            var count = _counts[twins.Key] = _counts.GetValueOrDefault(twins.Key) + 1;
            foreach (var (path, request) in twins)
            {
                Decide(path, request, Chance.DiceFor($"{seed} {path} {count}"));
                if (IsApi(path))
                {
                    game.AwaitBackgroundWork();
                }
            }
        }

        // Pictures change nothing, so they may come side by side.
        game.AwaitBackgroundWork();
    }

    private void Decide(string path, HeldRequest request, Random dice)
    {
        if (dice.NextDouble() >= Strength)
        {
            request.Release();
            return;
        }

        var due = game.Runtime.Time.Frame + dice.Next(1, LongestDelayFrames);
        switch (dice.Next(Garbles && IsApi(path) ? 14 : 6))
        {
            case 0: Spoil("refused", Fault.Refuse("系统繁忙")); break;
            case 1: Spoil("status 502", Fault.Answer(502, "Bad Gateway")); break;
            case 2: Spoil("dropped", Fault.Drop()); break;
            case 3: Spoil("answer dropped", Fault.Drop(afterEffect: true)); break;
            case 4:
                note($"{path}: delayed until {due}");
                _delayed.Add((due, () => request.Release()));
                break;
            case 5:
                var answer = Fault.Hold();
                _delayed.Add((due, answer.Release));
                Spoil($"answer delayed until {due}", answer);
                break;
            default: request.Release(Fault.Rewrite(Garble)); break;
        }

        void Spoil(string how, Fault fault)
        {
            note($"{path}: {how}");
            request.Release(fault);
        }

        string Garble(string answer)
        {
            var (text, damage) = Garbler.Spoil(answer, dice);
            note($"{path}: {damage}");
            return text;
        }
    }

    private void ReleaseDueBy(long frame)
    {
        foreach (var (_, release) in _delayed.Where(entry => entry.Frame <= frame))
        {
            release();
            game.AwaitBackgroundWork();
        }

        _delayed.RemoveAll(entry => entry.Frame <= frame);
    }
}
