namespace Corvane.Engine;

/// <summary>The services of the game that is running, for code inside that game.</summary>
public static class App
{
    /// <summary>The engine presents itself as a phone; content folders are named after this.</summary>
    public const string Platform = "Android";

    public static GameRuntime Runtime => GameRuntime.Current;

    public static FrameClock Time => Runtime.Time;

    public static EngineLog Log => Runtime.Log;

    public static Preferences Preferences => Runtime.Preferences;

    public static SceneSet Scenes => Runtime.Scenes;

    public static PlayerInput Input => Runtime.Input;

    public static HostChannel Host => Runtime.Host;

    public static BackgroundWork Work => Runtime.Work;

    public static IDevice Device => Runtime.Options.Device;

    public static string PersistentDataPath => Runtime.Options.PersistentDataPath;

    public static string StreamingAssetsPath => Runtime.Options.StreamingAssetsPath;

    /// <inheritdoc cref="GameRuntime.Shared{T}"/>
    public static T Shared<T>() where T : class, new() => Runtime.Shared<T>();

    public static void Quit() => Runtime.QuitRequested = true;
}
