/*
 * Plays the phone's side of the game's native calls. CallBridge and CallActivity look a method
 * name up and hand the matching action to Run. Results go back through Bridge.Answer under the
 * Request they belong to, either at once, from a screen's callback, or at the end of a coroutine;
 * a picked picture is posted to a scene object instead. Install has to come first, because it
 * fills in the options, the device record and the screens that the handlers use. The token that
 * OnLogin stores is kept for a later WeChat binding.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Phone;

/// <summary>Stands in for the application that hosts the game on a phone.</summary>
public sealed partial class SimulatedPhone : Component, IHostApplication
{
    /// <summary>The scene object that hears which picture was picked.</summary>
    public const string PicturePickerName = "AndroidPhoto";

    // The game's word for "no web page in place of the game".
    private const string NoWebView = "tovik";

    /// <summary>
    /// Install sets this and the two other null! members straight after AddComponent, which takes
    /// no arguments to pass them in.
    /// </summary>
    private PhoneOptions _options = null!;
    private DeviceRecord _device = null!;
    private string _accessToken = "";

    public PhoneScreens Screens { get; private set; } = null!;

    /// <summary>Becomes the host of the running game, and shows the splash.</summary>
    public static SimulatedPhone Install(PhoneOptions options)
    {
        // Opened before the scene object exists, so an exception here leaves no half-built phone
        // behind.
        var device = new DeviceRecord(options.DeviceFile);
        var phone = new SceneObject("_Phone") { SurvivesSceneLoads = true }.AddComponent<SimulatedPhone>();
        phone._options = options;
        phone._device = device;
        phone.Screens = new PhoneScreens();
        // Registered last, so that the game's calls only reach a phone whose options, device and
        // screens are set.
        App.Host.Application = phone;
        return phone;
    }

    public void CallBridge(string method, IReadOnlyList<object?> arguments)
    {
        // A missing, null or non-text argument reads as "", so Text(1) on a list of one gives ""
        // instead of throwing.
        string Text(int index) => arguments.ElementAtOrDefault(index) as string ?? "";

        // The switch only chooses a delegate; nothing happens until Run invokes it. Names match by
        // exact case, and an unknown one gives null.
        Action? work = method switch
        {
            "GetDeviceInfo" => () => Bridge.Answer(Request.DeviceInfo, true, DeviceInfo()),
            "GetImeiInfo" => () => Bridge.Answer(Request.Imei, true, _device.DeviceId),
            "getFylmeCode" => () => Bridge.Answer(Request.FlymeCode, false, "此设备没有 Flyme 账号"),
            "CheckPermission" => () => Bridge.Answer(Request.Permission, true),
            "OnLogin" => () => _accessToken = Text(0),
            "ExitApp" => App.Quit,
            "CloseSplash" => Screens.CloseSplash,
            "openWebview" => () => Screens.ShowWebView(_options.WebViewUrl?.OriginalString ?? "", App.Quit),
            "ShowRewardAd" => ShowRewardAd,
            "showBannerAd" => () => Screens.IsBannerShown = true,
            "hideBannerAd" => () => Screens.IsBannerShown = false,
            "showNativeAd" => () => Screens.IsNativeAdShown = true,
            "hideNativeAd" => () => Screens.IsNativeAdShown = false,
            "BindWechat" => BindWechat,
            "Share" => () => StartRoutine(Share(Text(0))),
            "IsInstallApk" => () => CheckPackage(url: Text(0), version: Text(1)),
            "Update" => () => Update(url: Text(0), name: Text(1)),
            "DownInBack" => () => StartRoutine(DownloadInBackground(version: Text(1))),
            "InstallApk" => () => InstallPackage(version: Text(0)),
            _ => null,
        };
        Run(method, work);
    }

    public void CallActivity(string method) => Run(method, method switch
    {
        "OpenGallery" => () => StartRoutine(PickPicture("GetImagePath")),

        // A desktop may have no camera, so a photograph is a file too.
        "takephoto" => () => StartRoutine(PickPicture("GetTakeImagePath")),
        _ => null,
    });

    protected override void OnFrame() => Screens.Update();

    protected override void OnDestroyed()
    {
        Screens.Dispose();
        _device.Dispose();
    }

    /// <summary>
    /// An unknown name is logged and otherwise ignored: the game gets neither an exception nor an
    /// answer.
    /// </summary>
    private static void Run(string method, Action? work)
    {
        if (work is null)
        {
            App.Log.Error($"The phone has no method \"{method}\".");
        }

        work?.Invoke();
    }

    /// <summary>
    /// The failure text is itself JSON, with the code as a string: code 0 gives
    /// {"code":"0","message":...}.
    /// </summary>
    private static void RefuseBinding(int code, string message) => Bridge.Answer(
        Request.BindWechat,
        false,
        new JsonObject { ["code"] = code.ToString(CultureInfo.InvariantCulture), ["message"] = message }.ToJsonString());

    private static (string? Picture, bool ToMoments) ReadShare(string json)
    {
        const int moments = 2;
        try
        {
            var share = JsonNode.Parse(json);
            // An absent property reads as null, and null == 2 is false, so a request without
            // sharePlat does not go to moments.
            return ((string?)share?["contentUrl"], (int?)share?["sharePlat"] == moments);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Malformed JSON, or a value of the wrong kind, gives a null picture, which Share then
            // reports as unreadable.
            return default;
        }
    }

    /// <summary>
    /// The version and the package address both come from OfferedVersion, so they have to change
    /// together. Without a web view address, urls carries the NoWebView word rather than an empty
    /// text.
    /// </summary>
    private string DeviceInfo() => new JsonObject
    {
        ["gameId"] = _options.GameId,
        ["appChannel"] = _options.Channel,
        ["deviceId"] = _device.DeviceId,
        ["appVersion"] = _options.AppVersion,
        ["force"] = _options.UpdateVerdict.ToString(CultureInfo.InvariantCulture),
        ["name"] = "Corvane",
        ["version"] = OfferedVersion,
        ["url"] = $"https://packages.invalid/corvane-{OfferedVersion}.apk",
        ["description"] = "1. 全新刮刮卡主题上线\n2. 农场红包更丰厚\n3. 启动更快，运行更稳定",
        ["urls"] = _options.WebViewUrl?.OriginalString ?? NoWebView,
    }.ToJsonString();

    private void ShowRewardAd() =>
        Screens.PlayRewardedAd(watched => Bridge.Answer(Request.RewardAd, watched, watched ? "" : "看完视频才能获得奖励"));

    private void BindWechat()
    {
        // Without a binder the sheet is not shown, and the game is refused at once with code 0.
        if (_options.BindWechat is not { } bind)
        {
            RefuseBinding(0, "当前环境不支持绑定微信");
            return;
        }

        Screens.AskWechat(choice =>
        {
            // Cancelling never reaches the binder. The access token is read when the user chooses,
            // not when the sheet opens, so a sign-in in between counts.
            var outcome = choice == WechatChoice.Cancel
                ? new WechatOutcome(false, 0, "已取消微信授权")
                : bind(_accessToken, choice == WechatChoice.AuthoriseTaken);
            if (outcome.IsBound)
            {
                Bridge.Answer(Request.BindWechat, true);
            }
            else
            {
                RefuseBinding(outcome.Code, outcome.Message);
            }
        });
    }

    private IEnumerator Share(string json)
    {
        var (path, toMoments) = ReadShare(json);
        // File.Exists is false for a null path, so a share without a picture yields null here
        // instead of an exception.
        var reading = App.Work.Run(() => File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null);
        yield return reading;
        // Covers both a read that failed and one that gave null. Success is tested before Result,
        // which would throw on a failed task.
        if (reading is not { IsCompletedSuccessfully: true, Result: { } picture })
        {
            Bridge.Answer(Request.Share, false, "分享图片无法读取");
            yield break;
        }

        Screens.OfferShare(picture, toMoments, sent =>
        {
            // The picture has to live while the sheet shows it, so it is released only once the
            // user has sent or cancelled.
            picture.Dispose();
            Bridge.Answer(Request.Share, sent, sent ? "" : "已取消分享");
        });
    }

    private IEnumerator PickPicture(string message)
    {
        // Without a file dialog this is a finished task with no path, which ends like a dialog
        // that returned none: nothing is posted.
        var choice = _options.ChoosePicture?.Invoke() ?? Task.FromResult<string?>(null);
        yield return choice;
        // A failed task is caught here first, since reading its Result below would throw.
        if (choice.Exception is { } failure)
        {
            App.Log.Warning($"The file dialog could not be shown: {failure.GetBaseException().Message}");
        }
        else if (choice.Result is { } path)
        {
            App.Host.Post(PicturePickerName, message, path);
        }
    }
}
