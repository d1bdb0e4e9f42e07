using SkiaSharp;

namespace Corvane.Benchmarks;

/// <summary>The cost of one update and draw.</summary>
internal readonly record struct Frame(double Milliseconds, long AllocatedBytes);

/// <summary>Makes every step of a game draw, as in the window, and times it without the harness's waits.</summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly Watch _watch;
    private readonly RenderTarget _screen = new(Screen.Width, Screen.Height);
    private List<Frame>? _frames;

    public FrameMeter(Bench game, Watch watch)
    {
        _watch = watch;
        game.RunFrame = RunFrame;
    }

    /// <summary>The frames that ran during the action.</summary>
    public List<Frame> Record(Action play)
    {
        var frames = _frames = [];
        play();
        _frames = null;
        return frames;
    }

    /// <summary>The milliseconds of one full-screen copy: the least that a frame can cost on this machine.</summary>
    public double TimeCopy()
    {
        const int Copies = 200;
        using var target = new RenderTarget(Screen.Width, Screen.Height);
        var times = new List<double>();
        while (times.Count < Copies)
        {
            var start = _watch.Milliseconds;
            target.Edit().DrawImage(_screen.Image, 0, 0, SKSamplingOptions.Default);
            times.Add(_watch.Milliseconds - start);
        }

        return times.Median();
    }

    public void Dispose() => _screen.Dispose();

    private void RunFrame(GameRuntime runtime)
    {
        var canvas = _screen.Edit();
        var (start, allocated) = (_watch.Milliseconds, GC.GetAllocatedBytesForCurrentThread());
        runtime.Step();
        runtime.Draw(canvas);
        _frames?.Add(new Frame(_watch.Milliseconds - start, GC.GetAllocatedBytesForCurrentThread() - allocated));
    }
}
