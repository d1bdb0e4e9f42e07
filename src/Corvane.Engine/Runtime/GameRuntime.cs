namespace Corvane.Engine;

/// <summary>
/// One running game. Everything that would otherwise be static belongs to a runtime, and the runtime is ambient
/// (see <see cref="App"/>): making a new one is all it takes to get a fresh game in the same process.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private static readonly AsyncLocal<GameRuntime?> s_current = new();

    private readonly SharedSlots _shared = new();
    private readonly List<IScreenLayer> _layers = [];
    private readonly Painter _painter = new();
    private bool _disposed;

    /// <summary>Creates the runtime and makes it current for this thread and all work started from it.</summary>
    public GameRuntime(RuntimeOptions options)
    {
        s_current.Value = this;
        Options = options;
        Log = new EngineLog(options.Log);
        Time = new FrameClock(options.Time);
        Preferences = new Preferences(options.PreferencesFile, Log);
    }

    public static GameRuntime Current => s_current.Value ?? throw new InvalidOperationException("No game is running.");

    public RuntimeOptions Options { get; }

    public EngineLog Log { get; }

    public FrameClock Time { get; }

    public Preferences Preferences { get; }

    public SceneSet Scenes { get; } = new();

    public PlayerInput Input { get; } = new();

    public HostChannel Host { get; } = new();

    public BackgroundWork Work { get; } = new();

    public int TargetFrameRate { get; set; } = 40;

    public bool RunInBackground { get; set; }

    public bool KeepScreenAwake { get; set; }

    /// <summary>Set when the game asks to end; whoever runs the loop then disposes the runtime.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>This game's one instance of <typeparamref name="T"/>, made on first use.</summary>
    public T Shared<T>() where T : class, new() => _shared.Get<T>();

    /// <summary>Supplies the instance that <see cref="Shared{T}"/> hands out, settings for example.</summary>
    public void Provide<T>(T instance) where T : class => _shared.Set(instance);

    /// <summary>Adds a layer above all layers of the same or a lower depth.</summary>
    public void AddLayer(IScreenLayer layer) => _layers.Insert(_layers.FindLastIndex(l => l.Depth <= layer.Depth) + 1, layer);

    /// <summary>Runs one frame: host messages, input, components and routines, layers, then the late calls.</summary>
    public void Step()
    {
        MakeCurrent();
        Time.Advance();
        Host.DeliverMessages(Scenes);
        Input.Dispatch(_layers);
        Scenes.Scheduler.RunFrame();
        for (var i = 0; i < _layers.Count; i++)
        {
            Log.Guard(_layers[i], static layer => layer.Update());
        }

        Scenes.Scheduler.RunLateFrame();
    }

    /// <summary>Draws the whole screen.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        var first = _layers.FindLastIndex(static layer => layer.CoversScreen);
        if (first < 0)
        {
            canvas.Clear(SKColors.Black);
        }

        for (var i = Math.Max(first, 0); i < _layers.Count; i++)
        {
            var depth = canvas.Save();
            _painter.Begin(canvas);
            Log.Guard((Layer: _layers[i], Painter: _painter), static call => call.Layer.Draw(call.Painter));
            canvas.RestoreToCount(depth);
        }
    }

    public void SetFocus(bool focused) => Scenes.Scheduler.NotifyFocus(focused);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        MakeCurrent();
        Scenes.Scheduler.NotifyQuit();
        Scenes.DestroyEverything();
        _shared.DisposeAll();
        _painter.Dispose();
        Preferences.Flush();
    }

    private void MakeCurrent()
    {
        if (s_current.Value != this)
        {
            s_current.Value = this;
        }
    }
}
