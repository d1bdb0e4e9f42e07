namespace Corvane.Client;

/// <summary>What can be asked of the host. Its answers carry the same numbers.</summary>
public enum ProxyDefine
{
    GET_DEVICE_INFO = 1,
    SHARE = 2,
    SHOW_REWARD_AD = 3,
    ON_LOGIN = 5,
    UPDATE = 6,
    BIND_WECHAT = 7,
    CHECK_PERMISSION = 8,
    ASK_H5 = 9,
    MEIZU_FLYME_CODE = 10,
    EXITAPP = 11,
    CLOSE_SPLASH = 12,
    OpenWebView = 13,
    DownInBack = 14,
    IsInstallApk = 15,
    ShowBannerAd = 16,
    HideBannerAd = 17,
    ShowNativeAd = 18,
    HideNativeAd = 19,
    InstallApk = 20,
}

/// <summary>Hears the host's answer: its success value (see <see cref="ProxyReply"/>) and its text, if any.</summary>
public delegate void ProxyCallBack(int code, string? param);

/// <summary>The success values of the host's answers.</summary>
public static class ProxyReply
{
    /// <summary>Done: the advertisement was watched, the account was bound. Every other value is a failure.</summary>
    public const int Success = 1;
}
