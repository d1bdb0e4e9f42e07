namespace Corvane.Client;

/// <summary>The one component of the first scene: it carries the launch settings and starts everything else.</summary>
public sealed class GameLauncher : Component
{
    /// <summary>Runs the hot update before the login.</summary>
    public bool isPublished = App.Shared<ClientSettings>().IsPublished;

    public ProtocolEnum Protocol = App.Shared<ClientSettings>().Protocol;
    public DebugLevel debugLevel = App.Shared<ClientSettings>().DebugLevel;

    /// <summary>The signed-in user; 0 until the login.</summary>
    public int userid;

    public string? token = "";

    public enum ProtocolEnum
    {
        HTTP,
        HTTPS,
    }

    /// <summary>Null until the client has started.</summary>
    public static GameLauncher? Instance => App.Shared<State>().Launcher;

    internal static bool IsPublishedBuild => Instance is { isPublished: true };

    public string prefixProtocol => Protocol == ProtocolEnum.HTTPS ? "https://" : "http://";

    protected override void OnCreated()
    {
        App.Shared<State>().Launcher = this;
        DebugLogger.debugLevel = debugLevel;
        Owner.SurvivesSceneLoads = true;
        EngineLauncher.CreateInstance();
    }

    private sealed class State
    {
        public GameLauncher? Launcher { get; set; }
    }
}
