namespace Corvane.Benchmarks;

/// <summary>Scrolls the leaderboard's list with few rows and with very many: its length must not matter.</summary>
internal static class LongList
{
    private const int FewRows = 100;
    private const int ManyRows = 10_000;
    private const double Tolerance = 0.2;
    private const int Turns = 10;
    private const int FramesPerTurn = 100;
    private const int PixelsPerFrame = 40;

    public static void Run(Report report, Watch watch)
    {
        using var game = Game.AtHome();
        using var meter = new FrameMeter(game, watch);
        game.Open(Page.Of(nameof(Paihangbang)));
        var list = game.Child<ListView>(nameof(Paihangbang), "list");
        var render = list.Renderer!;
        list.Renderer = (index, row) => render(index % FewRows, row);

        // The rows are filled as the list moves, so that has to happen inside the timed frame.
        var mover = new Mover(list.Scroll!);
        game.Runtime.AddLayer(mover);
        IEnumerable<double> Scroll(int rows)
        {
            list.ItemCount = rows;
            list.ScrollToItem(rows - FewRows);
            return meter.Record(() => game.Play(FramesPerTurn * Bench.FrameSeconds)).Select(frame => frame.Milliseconds);
        }

        // In turns, so that a change in the machine's load meets both alike.
        List<double> few = [], many = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            few.Add(Scroll(FewRows).Average());
            many.Add(Scroll(ManyRows).Average());
        }

        var ratio = many.Median() / few.Median();
        report.Table($"A virtual list (within {Tolerance:P0})", isChecked: true, $"{FewRows} rows", $"{ManyRows} rows", "ratio");
        report.Row("mean frame, ms", ratio <= 1 + Tolerance, $"{few.Median():F2}", $"{many.Median():F2}", $"{ratio:F2}");
    }

    private sealed class Mover(ScrollPane pane) : IScreenLayer
    {
        public int Depth => 0;

        public bool CoversScreen => false;

        public bool HandleInput(in InputEvent input) => false;

        public void Update() => pane.ScrollTo(pane.Position + PixelsPerFrame);

        public void Draw(Painter painter)
        {
        }
    }
}
