namespace Corvane.Client;

/// <summary>
/// The start-up hot update: asks which content is current, then downloads and unpacks what the device lacks.
/// The device's record changes only at the very end, so an update that fails or is cut short is taken up again at the
/// next start, and the game goes on with the content that it has.
/// </summary>
public sealed partial class GameUpdaterManager : ManagerTemplateBase<GameUpdaterManager>
{
    public const string gameConf = "gameConf.json";
    public const string patches = "Patches.xml";
    public const string serverConf = "server_list.xml";

    private const string FailureAlert = "热更失败";

    private UpdaterState m_state;
    private string m_log = "";

    /// <summary>The update has ended, well or not.</summary>
    public static bool isDone => Shared.isDone;

    /// <summary>The device's record, once it has been read.</summary>
    public static GameConf? gameConfData => Shared.gameConfData;

    /// <summary>The shipped record, once it has been read.</summary>
    public static GameConf? InternalGameConfData => Shared.InternalGameConfData;

    public static ClientConf? clientConfData => null;

    private static State Shared => App.Shared<State>();

    private static UpdateTexts Texts => App.Shared<UpdateTexts>();

    protected override void InitManager()
    {
        if (GameLauncher.IsPublishedBuild)
        {
            Api.Get<HotUpdateData>(NetUrls.HotUpdate, OnAnswer, GiveUp);
        }
    }

    protected override void OnFrame()
    {
        switch (GameLauncher.IsPublishedBuild ? m_state : UpdaterState.None)
        {
            case UpdaterState.LocalChecking or UpdaterState.RemoteChecking:
            case UpdaterState.LoadServerList or UpdaterState.LoadPatches:
                ShowMsg();
                Enter(UpdaterState.None);
                break;
            case UpdaterState.ResReady:
                AskToDownload();
                Enter(UpdaterState.None);
                break;
            case UpdaterState.DownLoading:
                WatchDownload();
                break;
            case UpdaterState.DownEnded:
                Enter(UpdaterState.UnPacking);
                StartRoutine(Unpack());
                break;
            case UpdaterState.UnPacking:
                WatchUnpacking();
                break;
            case UpdaterState.UnPackEnded:
                // The addresses come from the settings, so this step has nothing to fetch.
                DebugLogger.LogDebug("DownLoadServerConf======");
                Enter(UpdaterState.Complete);
                break;
            case UpdaterState.Complete:
                Enter(UpdaterState.None);
                StartRoutine(Finish());
                break;
            case UpdaterState.Error:
                DebugLogger.LogError("[GameUpdaterManager]:" + m_log);
                Enter(UpdaterState.None);
                GiveUp();
                break;
        }
    }

    private static void GiveUp()
    {
        Shared.isDone = true;
        AlertUtils.Instance.OpenFloatAlert(FailureAlert);
    }

    private static TransferLayer? Layer() =>
        GUIManager.GetView<TransferLayer>() ?? GUIManager.Open<TransferLayer>(nameof(TransferLayer), nameof(TransferLayer));

    private static void ShowMsg() => Layer()?.SetVisible(false);

    private static void ShowLoading(long loaded, long total, string text) =>
        Layer()?.SetProgress(total > 0 ? (float)loaded / total : 0, text);

    private void Enter(UpdaterState state, string log = "")
    {
        m_state = state;
        m_log = log;
    }

    private void AskToDownload() =>
        AlertUtils.Instance.OpenTwoButtonAlert(m_log, Texts.Cancel, Texts.Confirm, false, StartDownload, App.Quit);

    private void StartDownload()
    {
        Enter(UpdaterState.DownLoading);
        HttpRequestManager.Start();
    }

    private void WatchDownload()
    {
        if (HttpRequestManager.isError)
        {
            Enter(UpdaterState.Error, HttpRequestManager.errorMessage);
        }
        else if (HttpRequestManager.isDone)
        {
            Enter(UpdaterState.DownEnded);
        }
        else
        {
            var (loaded, total) = (HttpRequestManager.loadedSize, HttpRequestManager.totalSize);
            ShowLoading(loaded, total, Texts.Downloading(loaded, total));
        }
    }

    private void WatchUnpacking()
    {
        if (ZipAssetManager.isError)
        {
            Enter(UpdaterState.Error, ZipAssetManager.message);
        }
        else if (ZipAssetManager.isDone)
        {
            // The closing text is looked up, so that a table without it is noticed, but the layer shows no text.
            _ = Texts.Unpacked;
            ShowMsg();
            Enter(UpdaterState.UnPackEnded);
        }
        else
        {
            ShowLoading(ZipAssetManager.loadedSize, ZipAssetManager.totalSize, Texts.Unpacking(ZipAssetManager.message));
        }
    }

    private sealed class State
    {
        public bool isDone;
        public GameConf? gameConfData;
        public GameConf? InternalGameConfData;
    }
}
