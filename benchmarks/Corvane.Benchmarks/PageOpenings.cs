/*
 * Opens each page once for its first-time cost, then several times more for a median. One game and
 * one meter serve all the pages, so every opening leaves its page again before the next begins.
 */
namespace Corvane.Benchmarks;

/// <summary>The game's work from the tap to a page's first drawn frame, and the slowest frame while the page fills.</summary>
internal static class PageOpenings
{
    private const int MostMilliseconds = 50;
    private const int LaterOpenings = 5;

    public static void Run(Report report, Watch watch)
    {
        report.Table(
            $"Opening a page, ms (at most {MostMilliseconds})",
            isChecked: false,
            "first time", "then filling", "later", "then filling");
        using var game = Game.AtHome();
        using var meter = new FrameMeter(game, watch);
        Game.SkipFarmGuides();
        foreach (var page in Page.All)
        {
            var first = Open(page, game, meter);
            var later = Enumerable.Range(0, LaterOpenings).Select(_ => Open(page, game, meter)).ToList();
            var opening = later.Select(times => times.Opening).Median();
            var filling = later.Select(times => times.Filling).Median();
            // The slower of the first opening and the later median decides; the filling times are
            // only shown.
            report.Row(
                page.View,
                Math.Max(first.Opening, opening) <= MostMilliseconds,
                $"{first.Opening:F0}", $"{first.Filling:F0}", $"{opening:F0}", $"{filling:F0}");
        }
    }

    private static (double Opening, double Filling) Open(Page page, Game game, FrameMeter meter)
    {
        var button = game.Approach(page);
        // The press is sent before recording starts, so only the release and what follows it
        // count.
        game.Send(new InputEvent(InputKind.PointerDown, button));
        var opening = meter.Record(() =>
        {
            game.Send(new InputEvent(InputKind.PointerUp, button));
            game.View(page.View);
        });
        var filling = meter.Record(() => game.Play(0.5f));
        game.Leave(page);
        // An opening can span several frames, so their times add up, while filling is told by its
        // worst frame.
        return (opening.Sum(frame => frame.Milliseconds), filling.Max(frame => frame.Milliseconds));
    }
}
