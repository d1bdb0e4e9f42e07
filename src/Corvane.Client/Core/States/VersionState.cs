namespace Corvane.Client;

/// <summary>Asks the host about the device, acts on its verdict about a newer version, and waits for the hot update.</summary>
public sealed class VersionState : GameState
{
    public override void Enter(object?[]? args) => ProxyManager.Instance.Call(ProxyDefine.GET_DEVICE_INFO, CallBack);

    public override void Update()
    {
        if (GameLauncher.IsPublishedBuild && GameUpdaterManager.isDone)
        {
            GameStateManager.ChangeState(StateEnum.LOGIN, []);
        }
    }

    public void CallBack(int code, string? result)
    {
        if (Json.TryRead<Dictionary<string, string>>(result, out var facts))
        {
            LocalDataManager.Instance.CallBack(code, facts);
        }

        if (string.IsNullOrEmpty(facts?.GetValueOrDefault("force")) || !Json.TryRead<UpdateData>(result, out var update))
        {
            DebugLogger.LogError("[VersionState]:The host's device information is unreadable; starting without an update.");
            GoLogin();
            return;
        }

        switch (update.force)
        {
            case UpdateVerdict.UpToDate:
                GoLogin();
                break;
            case UpdateVerdict.Silent:
                GoLoginOutdated();
                break;
            default:
                Backdrop.Open();
                GameManager.OfferUpdate(update, () => OnOfferClosed(facts));
                break;
        }
    }

    private static void OnOfferClosed(Dictionary<string, string> facts)
    {
        if (LocalDataManager.Instance.isMorvel())
        {
            GameManager.Instance.url = facts.GetValueOrDefault("urls") ?? GameManager.NoStartUrl;
            if (GameManager.Instance.url != GameManager.NoStartUrl)
            {
                // The host's web page takes the place of the game; no login follows.
                ProxyManager.Instance.Call(ProxyDefine.OpenWebView);
                return;
            }
        }

        GoLoginOutdated();
    }

    private static void GoLoginOutdated()
    {
        GameManager.Instance.hasNewVersion = true;
        GoLogin();
    }

    private static void GoLogin()
    {
        if (GameLauncher.IsPublishedBuild)
        {
            GameUpdaterManager.CreateInstance();
        }
        else
        {
            GameStateManager.ChangeState(StateEnum.LOGIN, []);
        }
    }
}
