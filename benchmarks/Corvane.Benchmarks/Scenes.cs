/*
 * Measures each scene in a game of its own, so that nothing carries over from one to the next. A
 * scene is set up once, unrecorded, then played again and again until enough frames are collected,
 * with a full-screen copy timed after each play. The limits are multiples of the median copy, so a
 * slower machine gets proportionally more time.
 */
using Corvane.Sandbox;

namespace Corvane.Benchmarks;

/// <summary>The frames of everyday play, in milliseconds and in full-screen copies, which compare across machines.</summary>
internal static class Scenes
{
    /// <summary>
    /// With a copy of 0.2 ms, the median frame may take 3 ms and the 99th percentile 9 ms.
    /// </summary>
    private const int MedianCopies = 15;
    private const int SlowCopies = 45;
    private const int FramesPerScene = 1000;
    private const int SecondsToRipen = 200;
    private const string Farm = nameof(FarmPanel);

    private static readonly Scene[] s_scenes =
    [
        new("idle home", (game, meter) => meter.Record(() => game.Play(5))) { IsIdle = true },
        new("scratching", Scratch),
        new("carousel swipe", Swipe),
        new("reward popup with coins", TakeReward),
        new("farm with three crops", (game, meter) => meter.Record(() => game.Play(5))) { SetUp = PlantThreeCrops },
        new("leaderboard scrolling", ScrollLeaderboard) { SetUp = game => game.Open(Page.Of(nameof(Paihangbang))) },
    ];

    public static void Run(Report report, Watch watch)
    {
        report.Table(
            $"Frames (median at most {MedianCopies} copies, 99th percentile at most {SlowCopies}, nothing allocated when idle)",
            isChecked: true,
            "copy ms", "median ms", "copies", "99th ms", "copies", "worst ms", "median bytes", "mean bytes");
        foreach (var scene in s_scenes)
        {
            Measure(scene, report, watch);
        }
    }

    private static void Measure(Scene scene, Report report, Watch watch)
    {
        using var game = Game.AtHome();
        using var meter = new FrameMeter(game, watch);
        game.Draw();
        scene.SetUp?.Invoke(game);
        var (frames, copies) = (new List<Frame>(), new List<double>());
        // Only whole plays are added, so a scene can end with more frames than this minimum.
        while (frames.Count < FramesPerScene)
        {
            frames.AddRange(scene.Play(game, meter));
            // Copies are timed between plays, so that they meet much the same machine load as the
            // frames they are compared with.
            copies.Add(meter.TimeCopy());
        }

        var times = frames.ConvertAll(frame => frame.Milliseconds);
        var allocations = frames.ConvertAll(frame => frame.AllocatedBytes);
        // Of exactly 1000 frames, the 99th percentile is the 990th in order, so the ten slowest
        // cannot fail the row. The median of the bytes is 0 once half the frames allocate nothing;
        // the mean in the last column shows what the others allocate.
        var (copy, median, slow, bytes) = (copies.Median(), times.Median(), times.Percentile(99), allocations.Median());
        report.Row(
            scene.Name,
            median <= MedianCopies * copy && slow <= SlowCopies * copy && (bytes == 0 || !scene.IsIdle),
            $"{copy:F2}", $"{median:F2}", $"{median / copy:F1}", $"{slow:F2}", $"{slow / copy:F1}",
            $"{times.Max():F0}", $"{bytes}", $"{allocations.Average():F0}");
    }

    private static List<Frame> Scratch(Game game, FrameMeter meter)
    {
        game.DealWinner(CardPlan.Gold(5000));
        var frames = meter.Record(() => game.ScratchCentreCard());
        // Taking the prize stays outside the recording, but has to happen before the scene is
        // dealt and played again.
        game.TakePrize();
        return frames;
    }

    private static List<Frame> Swipe(Game game, FrameMeter meter) => meter.Record(() =>
    {
        game.Fling(new(560, 400), new(200, 400));
        game.Play(0.3f);
    });

    /// <summary>From the popup's first frame until its coins have landed and the next card lies ready.</summary>
    private static List<Frame> TakeReward(Game game, FrameMeter meter)
    {
        game.DealWinner(CardPlan.Gold(5000));
        game.ScratchCentreCard();
        // Here the scratching is left out, and only the taking of the prize is recorded.
        return meter.Record(game.TakePrize);
    }

    private static void PlantThreeCrops(Game game)
    {
        Game.SkipFarmGuides();
        game.Open(Page.Of(Farm));
        game.Tap(game.View<FarmPanel>().Plots[0].Component.Child("waterbtn"));
        game.Play(0.5f);
        // The seeds are copied to a list first, so that the loop holds even if planting changes
        // the children.
        foreach (var seed in game.Child<ListView>(Farm, "list").Children.Cast<Panel>().ToList())
        {
            game.Tap(seed.Child("zhongzhi"));
            game.Play(0.2f);
        }


        // Full-grown plants are the dearest to draw.
        game.Leave(Page.Of(Farm));
        // The time passes with the farm page closed, and in set-up, so none of these steps is
        // among the measured frames.
        game.Step(SecondsToRipen);
        game.Open(Page.Of(Farm));
        game.Tap(Farm, "goonbtn");
        game.Play(1);
    }

    private static List<Frame> ScrollLeaderboard(Game game, FrameMeter meter) => meter.Record(() =>
    {
        Vector2 top = new(360, 700), bottom = new(360, 1100);
        // Two flings one way are followed by two back, so that repeated plays do not drift towards
        // one end of the list.
        foreach (var (from, to) in new[] { (bottom, top), (bottom, top), (top, bottom), (top, bottom) })
        {
            game.Fling(from, to);
            game.Play(0.5f);
        }
    });

    /// <param name="Play">Plays the scene once, and gives the frames that count.</param>
    private sealed record Scene(string Name, Func<Game, FrameMeter, List<Frame>> Play)
    {
        /// <summary>
        /// Runs once per game, whereas Play is repeated, so Play must leave the game ready for
        /// another turn.
        /// </summary>
        public Action<Game>? SetUp { get; init; }

        public bool IsIdle { get; init; }
    }
}
