using System.Collections;

namespace Corvane.Client;

/// <summary>
/// Changes scenes by way of the empty one, so that the old scene's bundle is released before the new one loads.
/// </summary>
public sealed partial class SceneManager : ManagerTemplateBase<SceneManager>
{
    public const string HomeScene = "HomeScene";
    public const string GameScene = "GameScene";
    public const string LoginScene = "loginscene";

    // A transition is named by the last scene, "To" and the new scene.
    public const string LOGIN_TO_HOME = "LoginSceneToHomeScene";
    public const string HOME_TO_LOGIN = "HomeSceneToLoginScene";
    public const string HOME_TO_GAME = "HomeSceneToGameScene";
    public const string GAME_TO_HOME = "GameSceneToHomeScene";

    public TransferLayer? transLayer;

    /// <summary>Of the change under way, from 0 to 1.</summary>
    public static float Progress
    {
        get => Shared.Progress;
        set => Shared.Progress = value;
    }

    /// <summary>The scene that is showing: null before the first change, "" while one is loading.</summary>
    public static string? LastSceneName
    {
        get => Shared.LastSceneName;
        set => Shared.LastSceneName = value;
    }

    public static bool isFishValueLoaded
    {
        get => Shared.IsFishValueLoaded;
        set => Shared.IsFishValueLoaded = value;
    }

    /// <summary>No scene brings a camera of its own.</summary>
    public static Component? SceneCamera => null;

    private static State Shared => App.Shared<State>();

    /// <summary>Starts the change, which is bracketed by the events ExitScene and EnterScene.</summary>
    public static void ChangeScene(string sceneName)
    {
        Progress = 0;
        Instance.StartRoutine(Instance.Change(sceneName));
    }

    public static void ChangeLoginScene() => ChangeScene(LoginScene);

    public static void onEnterRoomFail() => AlertUtils.Instance.OpenFloatAlert("获取房间入口失败");

    protected override void InitManager()
    {
    }

    /// <summary>Changes to the home scene behind the transfer layer.</summary>
    public void EnterHomeScene()
    {
        var tips = $"{LastSceneName}To{HomeScene}" == LOGIN_TO_HOME ? nameof(LOGIN_TO_HOME) : "default";
        transLayer = GUIManager.Open<TransferLayer>(nameof(TransferLayer), nameof(TransferLayer))?.SetTips(tips);
        ChangeScene(HomeScene);
    }

    private static string BundleOf(string sceneName) => $"scene/scene_{sceneName.ToLowerInvariant()}.bundle";

    private IEnumerator Change(string sceneName)
    {
        AssetLoadManager.OnDispose();
        yield return null;

        GameEventManager.RaiseEvent(GameEventTypes.ExitScene, [LastSceneName!]);
        App.Scenes.LoadEmpty();
        if (!string.IsNullOrEmpty(LastSceneName))
        {
            AssetLoadManager.UnLoadAssetBundle(BundleOf(LastSceneName), true);
            LastSceneName = "";
        }

        yield return Load(sceneName);
        GameEventManager.RaiseEvent(GameEventTypes.EnterScene, sceneName);
    }

    private IEnumerator Load(string sceneName)
    {
        var loading = AssetLoadManager.LoadLevelAsync(BundleOf(sceneName), sceneName, false);
        while (!loading.IsDone())
        {
            Report(loading.Progress);
            yield return null;
        }

        Report(1);
        LastSceneName = sceneName;
    }

    private void Report(float progress)
    {
        Progress = progress;
        transLayer?.SetProgress(progress, "");
    }

    private sealed class State
    {
        public float Progress { get; set; }

        public string? LastSceneName { get; set; }

        public bool IsFishValueLoaded { get; set; }
    }
}
