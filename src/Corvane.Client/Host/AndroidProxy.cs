namespace Corvane.Client;

/// <summary>Turns a bridge code into a call of the host's bridge class.</summary>
public sealed class AndroidProxy
{
    private static readonly Dictionary<ProxyDefine, (string Name, int ArgumentCount)> s_methods = new()
    {
        [ProxyDefine.GET_DEVICE_INFO] = ("GetDeviceInfo", 0),
        [ProxyDefine.SHARE] = ("Share", 1),
        [ProxyDefine.SHOW_REWARD_AD] = ("ShowRewardAd", 4),
        [ProxyDefine.ON_LOGIN] = ("OnLogin", 3),
        [ProxyDefine.UPDATE] = ("Update", 2),
        [ProxyDefine.BIND_WECHAT] = ("BindWechat", 0),
        [ProxyDefine.CHECK_PERMISSION] = ("CheckPermission", 0),
        [ProxyDefine.ASK_H5] = ("GetImeiInfo", 0),
        [ProxyDefine.MEIZU_FLYME_CODE] = ("getFylmeCode", 0),
        [ProxyDefine.EXITAPP] = ("ExitApp", 0),
        [ProxyDefine.CLOSE_SPLASH] = ("CloseSplash", 0),
        [ProxyDefine.OpenWebView] = ("openWebview", 0),
        [ProxyDefine.DownInBack] = ("DownInBack", 2),
        [ProxyDefine.IsInstallApk] = ("IsInstallApk", 2),
        [ProxyDefine.ShowBannerAd] = ("showBannerAd", 0),
        [ProxyDefine.HideBannerAd] = ("hideBannerAd", 0),
        [ProxyDefine.ShowNativeAd] = ("showNativeAd", 1),
        [ProxyDefine.HideNativeAd] = ("hideNativeAd", 0),
        [ProxyDefine.InstallApk] = ("InstallApk", 1),
    };

    /// <summary>Passes on as many of the arguments as the host's method takes. An unknown code does nothing.</summary>
    public void Call(ProxyDefine code, object?[]? args)
    {
        if (!s_methods.TryGetValue(code, out var method))
        {
            return;
        }

        args ??= [];
        if (args.Length < method.ArgumentCount)
        {
            throw new ArgumentException($"The host's {method.Name} takes {method.ArgumentCount} arguments.", nameof(args));
        }

        App.Host.Application?.CallBridge(method.Name, args[..method.ArgumentCount]);
    }
}

/// <summary>Reserved for a host on another platform.</summary>
public sealed class IOSProxy;
