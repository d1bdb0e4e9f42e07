namespace Corvane.Phone;

/// <summary>What the phone shows above the game.</summary>
public sealed class PhoneScreens
{
    public bool IsSplashShown { get; private set; } = true;

    public bool IsBannerShown { get; internal set; }

    public bool IsNativeAdShown { get; internal set; }

    internal void CloseSplash() => IsSplashShown = false;

    internal void PlayRewardedAd(Action<bool> ended) => ended(!IsSplashShown);

    internal void AskWechat(Action<WechatChoice> chosen) => chosen(IsSplashShown ? WechatChoice.Cancel : WechatChoice.Authorise);

    internal void OfferShare(Texture picture, bool toMoments, Action<bool> ended) => ended(!IsSplashShown);

    internal void ShowWebView(string url, Action closed) => ShowLink(url);

    internal void ShowInstallation(string version, Action closed) => ShowLink(version);

    internal void ShowLink(string url) => App.Log.Info($"Phone notice: {url} {IsSplashShown}");
}
