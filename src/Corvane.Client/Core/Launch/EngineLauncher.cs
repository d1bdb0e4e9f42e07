namespace Corvane.Client;

/// <summary>
/// Sets the engine up, starts the crash reports and creates the managers in the order in which they need each other.
/// </summary>
public sealed class EngineLauncher : ComponentSingleton<EngineLauncher>
{
    private const int FramesPerSecond = 40;

    public bool needLogin;

    /// <summary>Creates the managers that are first needed at the login. Those that exist are left alone.</summary>
    public void DoNext()
    {
        ZipAssetManager.CreateInstance();
        SkeletonManager.CreateInstance();
        AudioManager.CreateInstance();
        HttpRequestManager.CreateInstance();
        IconManager.CreateInstance();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
        {
            return;
        }

        App.Runtime.RunInBackground = true;
        App.Runtime.TargetFrameRate = FramesPerSecond;
        App.Runtime.KeepScreenAwake = true;
        Toolkit.Current.DefaultFont = "defaultTTF";
    }

    protected override void OnFirstFrame()
    {
        InitInstance();
        AddApplicationListener();
    }

    private static void AddApplicationListener()
    {
        GameEventManager.RegisterEvent(GameEventTypes.ExitScene, static (_, _) => { });
        GameEventManager.RegisterEvent(GameEventTypes.EnterScene, static (_, _) => { });
    }

    private void InitInstance()
    {
        Owner.SurvivesSceneLoads = true;
        App.Host.CrashReporter?.Initialise(App.Shared<ClientSettings>().CrashReportAppId);
        App.Host.CrashReporter?.CaptureUnhandledExceptions();

        GUIManager.CreateInstance();
        ProxyManager.CreateInstance();
        LocalDataManager.Instance.Init();
        WebRequestManager.CreateInstance();
        GameStateManager.CreateInstance();
        HttpManager.CreateInstance();
        SceneManager.CreateInstance();
        AssetLoadManager.CreateInstance();
        GameEventManager.CreateInstance();
        GameManager.CreateInstance();
    }
}
