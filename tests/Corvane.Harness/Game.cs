using Corvane.Desktop;
using Corvane.Sandbox;

namespace Corvane.Harness;

/// <summary>The real game on a fresh profile: client, phone and sandbox as the desktop wires them, without the window.</summary>
public sealed partial class Game : Bench
{
    private const int SandboxSeed = 7;

    private Game(GameSettings? settings, ManualClock? clock)
        : base(clock ?? new ManualClock())
    {
        Settings = (settings ?? new GameSettings()) with { Profile = Folder.Combine("profile") };
        HeldWork = () => Session.Sandbox?.HeldCount ?? 0;
        Boot();
    }

    /// <summary>The settings of the next start.</summary>
    public GameSettings Settings { get; }

    public GameSession Session { get; private set; } = null!;

    /// <summary>The sandbox, once the requests under way have reached it, so that a test never races them.</summary>
    public SandboxServer Sandbox
    {
        get
        {
            AwaitBackgroundWork();
            return Session.Sandbox!;
        }
    }

    /// <summary>The text of the floating alert; null while none shows.</summary>
    public string? Alert => IsOpen(nameof(MessageDialog)) ? Text(nameof(MessageDialog), "messageLabel") : null;

    /// <summary>Launches a new user's game. No frame has run yet, so the sandbox can still be arranged.</summary>
    public static Game Start(GameSettings? settings = null, ManualClock? clock = null) => new(settings, clock);

    /// <summary>A player who has consented and passed every guide, on the home screen with nothing in the way.</summary>
    public static Game AtHome(Action<SandboxServer>? arrange = null, GameSettings? settings = null, ManualClock? clock = null)
    {
        var game = Start(settings, clock);
        game.Sandbox.Player.MakeSeasoned();
        arrange?.Invoke(game.Sandbox);
        game.ArriveSeasoned();
        return game;
    }

    /// <summary>Lets the start-up run to the home screen, on a device that has given consent and seen the first cards.</summary>
    public void ArriveSeasoned()
    {
        UntilSignedIn();
        GameManager.Instance.setLocalStorage("CheckPermission", "true");
        GameManager.Instance.setLocalStorage("IsHaveGuaKa", "7");
        UntilHome();
    }

    /// <summary>Ends the game and launches it again on the same profile. No frame has run yet.</summary>
    public void Restart()
    {
        Session.Dispose();
        Boot();
    }

    public void UntilSignedIn() => Until(() => GameStateManager.CurrentStateType == StateEnum.WORLD);

    public void UntilHome()
    {
        Until(() => IsOpen(nameof(HomeLayer)) && !IsOpen(nameof(TransferLayer)));
        Play(0.5f);
    }

    /// <summary>Whether the view is registered and on stage.</summary>
    public bool IsOpen(string view) => ViewOrNull(view) is { IsShowing: true };

    /// <summary>Waits for the view to be on stage.</summary>
    public T View<T>() where T : GUIBase => (T)View(typeof(T).Name);

    /// <inheritdoc cref="View{T}"/>
    public GUIBase View(string view)
    {
        Until(() => IsOpen(view), what: $"the view {view} is open");
        return ViewOrNull(view)!;
    }

    public T Child<T>(string view, string path) where T : Widget, new() => View(view).Child<T>(path);

    public string Text(string view, string path) => View(view).Child(path).Text;

    /// <summary>Whether the child is drawn right now; false also while its view is not open.</summary>
    public bool Shows(string view, string path) => IsOpen(view) && View(view).Child(path).IsShownOnStage;

    /// <summary>Waits until the pointer can reach a child of a view, then clicks it.</summary>
    public void Tap(string view, string path) => Tap(Reach(() => Find(view, path), $"{view}/{path}"));

    /// <summary>A child of a view, without waiting; null while the view is not open or has no such child.</summary>
    public Widget? Find(string view, string path) => ViewOrNull(view)?.Content.Find<Widget>(path);

    /// <summary>Fails when the view's shown child hides a control or a text of the screen other than its targets.</summary>
    public void AssertClear(string view, string path, params Widget[] targets)
    {
        AssertClear(View(view).Child(path), targets);
    }

    /// <summary>Waits until the view has closed, failing as soon as one of its flying coins hides a text.</summary>
    public void UntilClosedWithCoinsClear(string view) => UntilWithCoinsClear(View(view).Content, () => !IsOpen(view));

    /// <summary>Waits for the condition, failing as soon as a coin that flies in the panel hides a text.</summary>
    public void UntilWithCoinsClear(Panel panel, Func<bool> condition) => Until(() =>
    {
        foreach (var coin in ShownIn(panel).OfType<FlipCoin>())
        {
            AssertPassesClear(coin);
        }

        return condition();
    });

    protected override void Release()
    {
        Session.Dispose();
        base.Release();
    }

    private GUIBase? ViewOrNull(string view) => GameRuntime.Current == Runtime
        ? GUIManager.GetView(view)
        : throw new InvalidOperationException("Another game is running.");

    private void Boot()
    {
        Session = new GameSession(Settings, new SessionOptions
        {
            Time = Clock,
            Device = Device,
            Log = Log.Write,
            ChoosePicture = () => Task.FromResult(ChosenPicture),
            ConfigureSandbox = options =>
            {
                options.Seed = SandboxSeed;
                options.RecordRequests = true;
            },
        });
        Runtime = Session.Runtime;
        Session.StartClient();
    }
}
