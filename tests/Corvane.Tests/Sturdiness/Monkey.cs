using Corvane.Desktop;
using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>
/// Plays the real game at random in a <see cref="Storm"/>, and then, in calm weather, has to find its way back to the
/// board and play a card. Everything follows from the seed: who the player is, what is pressed and what goes wrong.
/// </summary>
internal sealed partial class Monkey : IDisposable
{
    /// <summary>Lower seeds, which every test run plays, make half as many moves.</summary>
    private const int FirstLongSeed = 100;

    private const int MovesInStorm = 300;
    private const int MovesAfterRoughStart = 25;

    private readonly int _seed;
    private readonly Random _dice;
    private readonly string[] _passion;
    private readonly Game _game;
    private readonly Storm _storm;
    private readonly Hands _hands;

    public Monkey(int seed)
    {
        _seed = seed;
        _dice = Chance.DiceFor($"monkey {seed}");
        _passion = s_passions[seed % s_passions.Length];
        var settings = new GameSettings { GiftCardEdition = OneIn(4), RealNameForm = OneIn(2) };
        _game = Game.Start(settings);
        _storm = new Storm(_game, seed, Note) { Garbles = !OneIn(3) };
        _hands = new Hands(_game, _dice, Note) { OnTyping = Type };
        if (!OneIn(3))
        {
            Season(Player);
        }

        _storm.Gather();
    }

    /// <summary>Every move and fault, and now and then the texts on the screen.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>The views that were on stage at some time.</summary>
    public HashSet<string> Views { get; } = [];

    public IEnumerable<string> Paths => _storm.Paths;

    /// <summary>A game blocks its thread while it waits for the pool's work, so it must not take one of the pool's.</summary>
    public static Task<T> OnOwnThread<T>(Func<T> play) =>
        Task.Factory.StartNew(play, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Returns what went wrong; nothing when the game held up.</summary>
    public List<string> Play()
    {
        var strength = _dice.Pick([0.05, 0.15, 0.3, 0.5]);
        if (OneIn(3))
        {
            // Signing in is never tried twice, so whoever meets a fault on the way in launches the game again.
            _storm.Strength = strength;
            Roam(MovesAfterRoughStart);
            Relaunch();
        }

        _game.UntilHome();
        _storm.Strength = strength;
        Roam(_seed < FirstLongSeed ? MovesInStorm / 2 : MovesInStorm);
        _storm.Strength = 0;
        _storm.Flush();
        Note("calm");
        var findings = LoggedFaults(Recover());
        if (findings.Count > 0)
        {
            var picture = _game.Screenshot($"monkey-{_seed}");
            File.WriteAllLines(Path.ChangeExtension(picture, "txt"), [.. Journal, .. findings]);
            findings.Add($"See {picture}, and the journal beside it.");
        }

        return findings;
    }

    public void Dispose()
    {
        // The log has been judged already, by rules that allow for the storm.
        _game.Log.Expect("");
        _game.Dispose();
    }

    private bool OneIn(int times) => _dice.Next(times) == 0;

    private void Note(string line) => Journal.Add($"{_game.Runtime.Time.Frame} {line}");

    private void Season(SandboxPlayer player)
    {
        player.MakeSeasoned();
        player.CardCount = _dice.Pick([6, 30, 300]);
        player.CashFen = _dice.Pick([0, 30, 5000]);
        player.Envelopes = _dice.Pick([0, 2500]);
        player.IsWechatBound = !_passion.Contains("bindStatus") && !OneIn(3);
        player.IsInGroup = !OneIn(4);
        player.Score = _dice.Pick([0, 500_000]);
        player.FixDraw(100001, wins: OneIn(2));
        if (OneIn(4))
        {
            player.GiveEgg(200);
        }
    }

    private void Relaunch()
    {
        Note("relaunch");
        _storm.Strength = 0;
        _game.Restart();
        _storm.Gather();
    }

    /// <summary>A garbled answer may well be logged as an error or name a missing picture, but must not throw.</summary>
    private List<string> LoggedFaults(string? first)
    {
        var faults = _game.Log.Faults()
            .Where(fault => !_storm.Garbles || fault.StartsWith("Exception", StringComparison.Ordinal));
        return [.. faults.Prepend(first).OfType<string>()];
    }
}
