namespace Corvane.Client;

/// <summary>
/// The one door to the host application. The host answers by messages to this manager's object, "_ProxyManager".
/// Each code has at most one waiting handler, and nothing times out.
/// </summary>
public sealed class ProxyManager : ManagerTemplateBase<ProxyManager>, IHostMessageReceiver
{
    public readonly Dictionary<ProxyDefine, ProxyCallBack?> callbackdic = [];
    public AndroidProxy? androidInstance;
    public IOSProxy? iosInstance;

    protected override void InitManager() => androidInstance = new AndroidProxy();

    /// <summary>Calls the host. <paramref name="callback"/> replaces whatever handler was waiting on this code.</summary>
    public void Call(ProxyDefine code, ProxyCallBack? callback = null, params object?[]? args)
    {
        callbackdic[code] = callback;
        androidInstance?.Call(code, args);
    }

    void IHostMessageReceiver.OnHostMessage(string message, string? argument)
    {
        switch (message)
        {
            case nameof(CallBack):
                CallBack(argument);
                break;
            case nameof(GUIOpen):
                GUIOpen(argument ?? "");
                break;
            case nameof(OnUpdateProgress):
                OnUpdateProgress(argument);
                break;
            default:
                DebugLogger.LogWarning($"[ProxyManager]:The host message \"{message}\" is unknown.");
                break;
        }
    }

    /// <summary>The host's answer: a JSON object of "code", "success" and "params".</summary>
    public void CallBack(string? json)
    {
        if (!TryReadMessage(nameof(CallBack), json, out var answer))
        {
            return;
        }

        // Taken out before it runs, so that a handler which calls the same code again still gets that reply.
        callbackdic.Remove((ProxyDefine)GameConvert.IntConvert(answer.GetValueOrDefault("code")), out var handler);
        var success = GameConvert.IntConvert(answer.GetValueOrDefault("success"));
        handler?.Invoke(success, answer.GetValueOrDefault("params") as string);
    }

    /// <summary>The host's request to open "package/view". Away from the home scene it is kept for later.</summary>
    public void GUIOpen(string text)
    {
        if (SceneManager.LastSceneName != SceneManager.HomeScene)
        {
            GameManager.Instance.StartPage = text;
            return;
        }

        var isRewardShowing = GUIManager.Exist(nameof(AwardTipsPop)) || GUIManager.Exist(nameof(SimpleAwardTipsPop));
        if (isRewardShowing || text.Split('/') is not [var package, var view, ..])
        {
            return;
        }

        var bar = GUIManager.GetView<AccountInfo>();
        if (bar?.isShowingMengBan() == true)
        {
            return;
        }

        bar?.TabOf(view).FireClick();
        GUIManager.DestroyAllExcept([nameof(HomeLayer), nameof(AccountInfo), nameof(HorseLamp)]);
        GUIManager.Open(package, view);
    }

    /// <summary>The host's report on the package download, for the update dialog if that is open.</summary>
    public void OnUpdateProgress(string? json)
    {
        if (TryReadMessage(nameof(OnUpdateProgress), json, out var progress))
        {
            GUIManager.GetView<UpdateTips>()?.OnProgress(progress);
        }
    }

    private static bool TryReadMessage(string message, string? json, out Dictionary<string, object?> members)
    {
        var isReadable = Json.TryRead<Dictionary<string, object?>>(json, out var read);
        if (!isReadable)
        {
            DebugLogger.LogError($"[ProxyManager]:The host message \"{message}\" is not a JSON object.");
        }

        members = read ?? [];
        return isReadable;
    }
}
