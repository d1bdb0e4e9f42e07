/*
 * Plays one round, takes its counts and memory as the baseline, then plays the remaining rounds in
 * the same game and compares. A row misses its target when a figure has grown beyond the
 * tolerance.
 */
namespace Corvane.Benchmarks;

/// <summary>Plays round after round, and compares what the game holds at the end with what it held after the first.</summary>
internal static class LongSession
{
    private const int Rounds = 30;
    private const int CardsPerRound = 10;
    private const double Tolerance = 0.1;

    public static void Run(Report report)
    {
        report.Table(
            $"{Rounds * CardsPerRound} cards and {Rounds} visits to every page (within {Tolerance:P0})",
            isChecked: false,
            "first round", "last round");
        using var game = Game.AtHome();
        game.PlayRound(CardsPerRound);
        var (first, firstMemory) = (Footprint.Now(), ManagedKilobytes(game));
        // Starts at 1 because the baseline round has already been played, which makes 30 in all.
        for (var round = 1; round < Rounds; round++)
        {
            game.PlayRound(CardsPerRound);
        }

        var (last, lastMemory) = (Footprint.Now(), ManagedKilobytes(game));
        Compare("managed memory, kB", firstMemory, lastMemory);
        Compare("textures", first.Textures, last.Textures);
        Compare("timers", first.Timers, last.Timers);
        Compare("bus handlers", first.BusHandlers, last.BusHandlers);

        // With a tolerance of 0.1, a baseline of 20 may end at 22, and one of 0 must stay 0.
        void Compare(string name, long before, long after) =>
            report.Row(name, after <= before * (1 + Tolerance), $"{before}", $"{after}");
    }

    private static long ManagedKilobytes(Game game)
    {
        // Comes before the forced collection, so that what it lets go of is not counted.
        game.Sandbox.ForgetRequests();
        return GC.GetTotalMemory(forceFullCollection: true) / 1024;
    }
}
