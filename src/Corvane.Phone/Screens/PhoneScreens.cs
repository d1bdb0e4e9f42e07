namespace Corvane.Phone;

/// <summary>What the phone shows above the game. Its layouts come from the shipped content, which no patch can change.</summary>
public sealed class PhoneScreens : IDisposable
{
    private const string Package = "Phone";
    private const int AboveTheGame = 100;

    private readonly Stage _stage = new(AboveTheGame);
    private readonly Panel _splash;
    private Panel? _banner;
    private Panel? _nativeAd;
    private RewardedAd? _rewardedAd;

    internal PhoneScreens()
    {
        var bundle = AssetBundle.Open(Path.Combine(App.StreamingAssetsPath, App.Platform, "ui", "phone.bundle"));
        Packages.Current.Add(Package, (name, type) => bundle?.Load(name, type));
        _splash = Open<Panel>("Splash");
    }

    /// <summary>Its children are the screens that are up, named after their layouts.</summary>
    public Panel Root => _stage.Root;

    public bool IsSplashShown => !_splash.IsDisposed;

    public bool IsBannerShown
    {
        get => _banner is { Visible: true };
        internal set => (_banner ??= OpenBehindSheets("BannerAd")).Visible = value;
    }

    public bool IsNativeAdShown
    {
        get => _nativeAd is { Visible: true };
        internal set => (_nativeAd ??= OpenBehindSheets("NativeAd")).Visible = value;
    }

    public void Dispose() => _stage.Dispose();

    internal void CloseSplash() => _splash.Dispose();

    internal void Update() => _rewardedAd?.Advance(App.Time.Delta);

    /// <summary>Reports whether the advertisement was watched to its end.</summary>
    internal void PlayRewardedAd(Action<bool> ended)
    {
        // The game keeps only its latest question, so an earlier advertisement has nobody left to report to.
        _rewardedAd?.Dispose();
        _rewardedAd = Open<RewardedAd>("RewardedAd");
        _rewardedAd.Play(ended);
    }

    internal void AskWechat(Action<WechatChoice> chosen) => OpenSheet(
        "WechatSheet",
        ("authorise", () => chosen(WechatChoice.Authorise)),
        ("taken", () => chosen(WechatChoice.AuthoriseTaken)),
        ("cancel", () => chosen(WechatChoice.Cancel)));

    /// <summary>Reports whether the picture was sent.</summary>
    internal void OfferShare(Texture picture, bool toMoments, Action<bool> ended)
    {
        var sheet = OpenSheet("ShareSheet", ("send", () => ended(true)), ("cancel", () => ended(false)));
        sheet.Child("sheet/title").Text = toMoments ? "分享到朋友圈" : "分享给微信好友";
        sheet.Child<Picture>("sheet/picture").Texture = picture;
    }

    internal void ShowLink(string url) => OpenNotice("link", url, null);

    internal void ShowWebView(string url, Action closed) => OpenNotice("web", url, closed);

    internal void ShowInstallation(string version, Action closed) => OpenNotice("install", $"Corvane {version}", closed);

    private void OpenNotice(string kind, string subject, Action? closed)
    {
        var notice = OpenSheet("Notice", ("ok", closed));
        notice.Controller("kind").Page = kind;
        notice.Child("sheet/subject").Text = subject;
    }

    /// <summary>Shows a sheet, in place of an earlier one of its kind. Each of its buttons closes it.</summary>
    private Panel OpenSheet(string layout, params (string Name, Action? Chosen)[] buttons)
    {
        Root.Find<Panel>(layout)?.Dispose();
        var sheet = Open<Panel>(layout);
        foreach (var (name, chosen) in buttons)
        {
            sheet.Child($"sheet/{name}").Clicked.Add(() =>
            {
                sheet.Dispose();
                chosen?.Invoke();
            });
        }

        return sheet;
    }

    private Panel OpenBehindSheets(string layout)
    {
        var advertisement = Open<Panel>(layout);
        advertisement.SortingOrder = -1;
        return advertisement;
    }

    private T Open<T>(string layout) where T : Panel, new() =>
        Root.Add(Packages.Current.Create<T>(Packages.Url(Package, layout)) ?? new T());
}
