using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvane.Harness;

/// <summary>
/// A bare engine without a window, on a clock that only the test advances. Disposing it fails the test
/// when an unexpected error, exception or missing asset was logged.
/// </summary>
public partial class Bench : IDisposable
{
    public const float FrameSeconds = 0.025f;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private RenderTarget? _screen;
    private bool _hasFailed;

    public Bench(Func<RuntimeOptions, RuntimeOptions>? configure = null, ManualClock? clock = null)
        : this(clock ?? new ManualClock())
    {
        var options = new RuntimeOptions
        {
            PersistentDataPath = Directory.CreateDirectory(Folder.Combine("data")).FullName,
            Time = Clock,
            Log = Log.Write,
            Device = Device,
            ComponentAssemblies = [typeof(Client.Callback).Assembly],
        };
        Runtime = new GameRuntime(configure?.Invoke(options) ?? options);
        DebugLogger.debugLevel = DebugLevel.Error | DebugLevel.Exception;
    }

    /// <summary>For a subclass that brings its own runtime.</summary>
    protected Bench(ManualClock clock) => Clock = clock;

    public GameRuntime Runtime { get; protected set; } = null!;

    public ManualClock Clock { get; }

    public TestLog Log { get; } = new();

    public HeadlessDevice Device { get; } = new();

    public TempFolder Folder { get; } = new();

    /// <summary>How much background work is being kept waiting on purpose, and so is not waited for.</summary>
    public Func<int> HeldWork { get; set; } = () => 0;

    /// <summary>Runs before each frame, once all background work has ended or is being held.</summary>
    public Action? BetweenFrames { get; set; }

    /// <summary>The game's own part of every step. Benchmarks put in one that also draws, and is timed.</summary>
    public Action<GameRuntime> RunFrame { get; set; } = runtime => runtime.Step();

    /// <summary>Runs one frame, after letting the disk and the network catch up.</summary>
    public void Step(float seconds = FrameSeconds)
    {
        AwaitBackgroundWork();
        BetweenFrames?.Invoke();
        Clock.Advance(TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0)));
        RunFrame(Runtime);
    }

    /// <summary>Runs frames for that much game time.</summary>
    public void Play(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds; fails after that much game time.</summary>
    public void Until(Func<bool> condition, float seconds = 15, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = (int)(seconds / FrameSeconds); !condition(); frames--)
        {
            if (frames == 0)
            {
                throw Failure($"Still not true after {seconds} s: {what}");
            }

            Step();
        }
    }

    /// <summary>Waits, in real time, until all background work has ended or is being held.</summary>
    public void AwaitBackgroundWork()
    {
        var started = Stopwatch.GetTimestamp();
        var spinner = default(SpinWait);
        while (Runtime.Work.Pending > HeldWork())
        {
            if (Stopwatch.GetElapsedTime(started) > s_patience)
            {
                throw Failure("Background work did not finish.");
            }

            spinner.SpinOnce();
        }
    }

    /// <summary>Waits, in real time and without frames, for something that a worker thread brings about.</summary>
    public void AwaitOtherThreads(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!SpinWait.SpinUntil(condition, s_patience))
        {
            throw Failure($"No other thread made this true: {what}");
        }
    }

    /// <summary>Draws the screen as the window would show it.</summary>
    public Texture Draw()
    {
        _screen ??= new RenderTarget(Screen.Width, Screen.Height);
        Runtime.Draw(_screen.Edit());
        return _screen;
    }

    public SKColor PixelAt(Vector2 point)
    {
        using var pixels = Draw().Image!.PeekPixels();
        return pixels.GetPixelColor((int)point.X, (int)point.Y);
    }

    /// <summary>Plays that many seconds, saves the screen as artifacts/screens/name.png, and returns that path.</summary>
    public string Screenshot(string name, float after = 0)
    {
        Play(after);
        if (!_hasFailed)
        {
            OnLookedAt();
        }

        using var pixels = Draw().Image!.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 1))!;
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "screens"));
        var path = Path.Combine(folder.FullName, name + ".png");
        File.WriteAllBytes(path, png.AsSpan());
        return path;
    }

    public void Dispose()
    {
        Release();
        Folder.Dispose();
        GC.SuppressFinalize(this);
        if (!_hasFailed)
        {
            Log.ThrowOnFaults();
        }
    }

    /// <summary>Checks what a player would see wrong on the screen that a journey saves to be looked at.</summary>
    protected virtual void OnLookedAt()
    {
    }

    protected virtual void Release()
    {
        Runtime.Dispose();
        _screen?.Dispose();
    }

    /// <summary>An exception that carries the logged faults, and leaves a picture of the screen behind.</summary>
    protected Exception Failure(string message)
    {
        _hasFailed = true;
        var name = $"failure-{Path.GetFileName(Folder.Path)}";
        Screenshot(name);
        return new InvalidOperationException($"{message}\nSee artifacts/screens/{name}.png\n{string.Join('\n', Log.Faults())}");
    }
}
