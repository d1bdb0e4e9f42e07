/*
 * Calls the simulated phone through the client's bridge, taps its sheets and checks the answers. A
 * test begins with SwitchOn, which installs the phone and keeps its screens; Ask then sends a call
 * with Record as its callback, and Tap presses a button on those screens. Record puts the answers
 * to all calls into one list in order of arrival, so a test can check a whole sequence of codes at
 * once.
 */
using System.Text.Json;
using Corvane.Phone;
using SkiaSharp;

namespace Corvane.Tests;

/// <summary>The phone as the client's bridge meets it, without the rest of the game.</summary>
public sealed class PhoneTests : IDisposable
{
    private readonly Bench _bench = new();
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<(int Code, string? Text)> _answers = [];
    /// <summary>
    /// Set by SwitchOn, which must therefore come before Tap or any check of the screens.
    /// </summary>
    private PhoneScreens _screens = null!;

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void The_splash_and_the_rewarded_advertisement_keep_the_pointer_from_the_game_and_small_ones_do_not()
    {
        var presses = 0;
        // A graph of the full screen size plays the game below the phone and counts the presses
        // that get through.
        Stage.Main.Root.Add(new Graph { Size = Screen.Size }).Pressed.Add(() => presses++);
        SwitchOn(closeSplash: false);
        _bench.Screenshot("phone-splash");
        _bench.Tap(new Vector2(360, 1100));

        Ask(ProxyDefine.CLOSE_SPLASH);
        Ask(ProxyDefine.SHOW_REWARD_AD, 1, 0, "", 0);
        // The small advertisements are asked for while the rewarded one is running, and the tap
        // that follows must still be kept from the game.
        Ask(ProxyDefine.ShowBannerAd);
        Ask(ProxyDefine.ShowNativeAd, 0);
        _bench.Tap(new Vector2(360, 1100));
        _bench.Screenshot("phone-advertisement", after: 1.1f);
        _bench.Play(1.5f);
        // Roughly 2.6 seconds into the advertisement there is no answer yet; half a second more
        // brings the single one, with code 1.
        Assert.Equal((0, 0), (presses, _answers.Count));

        _bench.Play(0.5f);
        Assert.Equal(1, Assert.Single(_answers).Code);
        _bench.Screenshot("phone-small-advertisements");
        _bench.Tap(new Vector2(360, 1100));
        _bench.Tap(new Vector2(360, 1230));
        Assert.Equal(2, presses);

        // Hiding the banner must leave the other small advertisement in place.
        Ask(ProxyDefine.HideBannerAd);
        Assert.Equal((false, true), (_screens.IsBannerShown, _screens.IsNativeAdShown));
    }

    [Fact]
    public void A_skipped_advertisement_fails_once_with_a_reason()
    {
        SwitchOn();
        Ask(ProxyDefine.SHOW_REWARD_AD, 1, 0, "", 0);
        Tap("RewardedAd/skip");
        // Registers the callback again after the skip was answered, so that a second answer at the
        // advertisement's usual end would be heard. Four seconds reach well past that end.
        ProxyManager.Instance.callbackdic[ProxyDefine.SHOW_REWARD_AD] = Record;
        _bench.Play(4);

        Assert.Equal([(0, "看完视频才能获得奖励")], _answers);
    }

    [Theory]
    [InlineData("authorise", 1, null)]
    [InlineData("taken", 0, "104 code-for-token")]
    [InlineData("cancel", 0, "0 已取消微信授权")]
    [InlineData(null, 0, "0 当前环境不支持绑定微信")]
    public void Binding_reports_what_was_chosen(string? button, int code, string? refusal)
    {
        // The token comes from the ON_LOGIN call, so "code-for-token" in the refusal shows that it
        // was passed through. The flag follows the button tapped, and a taken account yields code
        // 104.
        WechatBinder binder = (token, taken) => new WechatOutcome(!taken, taken ? 104 : 1, $"code-for-{token}");
        // A null binder is a phone that cannot bind at all: it refuses at once, without a sheet to
        // tap.
        SwitchOn(options => options with { BindWechat = button is null ? null : binder });
        Ask(ProxyDefine.ON_LOGIN, "token", 7, 1);
        Ask(ProxyDefine.BIND_WECHAT);
        if (button is not null)
        {
            Tap($"WechatSheet/sheet/{button}", screenshot: button == "cancel" ? "phone-wechat" : null);
        }

        var answer = Assert.Single(_answers);
        var members = code == 1 ? null : JsonSerializer.Deserialize<Dictionary<string, string>>(answer.Text!);
        Assert.Equal((code, refusal), (answer.Code, members is null ? null : $"{members["code"]} {members["message"]}"));
        // The sheet has to be gone whichever way the binding ended.
        Assert.Empty(_screens.Root.Children);
    }

    [Fact]
    public void The_share_sheet_shows_the_picture_it_was_handed_and_refuses_what_is_none()
    {
        SwitchOn();
        var file = _bench.Folder.Combine("shared.png");
        var share = JsonSerializer.Serialize(new { sharePlat = 2, contentUrl = file });
        File.WriteAllBytes(file, Pictures.Png(600, 900, SKColors.Crimson));

        Ask(ProxyDefine.SHARE, share);
        _bench.Play(0.5f);
        // The middle of the sheet has the file's colour, so the picture was really read and drawn.
        Assert.Equal(SKColors.Crimson, _bench.PixelAt(new Vector2(360, 700)));
        Tap("ShareSheet/sheet/send", screenshot: "phone-share");
        File.WriteAllText(file, "no picture");
        // The first request is well formed but its file no longer holds a picture; the second is
        // valid JSON but an array instead of an object. Both are answered with 0 and need no tap.
        foreach (var bad in new[] { share, "[1]" })
        {
            Ask(ProxyDefine.SHARE, bad);
            _bench.Play(0.1f);
        }

        Assert.Equal([1, 0, 0], _answers.Select(answer => answer.Code));
    }

    [Fact]
    public void A_package_can_be_installed_only_after_its_download()
    {
        SwitchOn();
        Ask(ProxyDefine.InstallApk, "2.1");
        Ask(ProxyDefine.IsInstallApk, "url", "2.1");
        Ask(ProxyDefine.DownInBack, "url", "2.1");
        _bench.Play(3);
        Ask(ProxyDefine.IsInstallApk, "url", "2.2");
        Ask(ProxyDefine.IsInstallApk, "url", "2.1");
        Ask(ProxyDefine.InstallApk, "2.1");
        // In order: installing and asking before the download give 0, the download gives 1,
        // version 2.2 gives 0 because 2.1 was fetched, and then asking for and installing 2.1 give
        // 1.
        Assert.Equal([0, 0, 1, 0, 1, 1], _answers.Select(answer => answer.Code));

        Tap("Notice/sheet/ok", screenshot: "phone-installation");
        Assert.True(_bench.Runtime.QuitRequested);
    }

    [Fact]
    public void An_update_reports_its_progress_but_a_banner_link_only_shows_its_address()
    {
        // The phone sends its messages to a scene object by name, so a listener under this name
        // hears what the bridge would be told.
        var bridge = new SceneObject("_ProxyManager").AddComponent<Listener>();
        SwitchOn(closeSplash: false);
        App.Host.Application!.CallBridge("Update", ["https://example.com/promotion", ""]);
        Tap("Notice/sheet/ok", screenshot: "phone-link");
        Assert.False(_bench.Runtime.QuitRequested);
        Assert.DoesNotContain(bridge.Heard, heard => heard.Message == "OnUpdateProgress");

        App.Host.Application.CallBridge("Update", ["https://example.com/game.apk", "Corvane"]);
        _bench.Until(() => _screens.Root.Find<Panel>("Notice") is not null);
        _bench.Step();
        var shares = bridge.Heard
            .Where(heard => heard.Message == "OnUpdateProgress")
            .Select(heard => JsonSerializer.Deserialize<Dictionary<string, double>>(heard.Argument!)!)
            .Select(report => report["progress"] / report["total"])
            .ToList();
        // The shares never fall; they start below a tenth and end at exactly 1.
        Assert.Equal(shares.Order(), shares);
        Assert.Equal((true, 1), (shares[0] < 0.1, shares[^1]));
    }

    [Fact]
    public void Gallery_and_camera_hand_over_the_chosen_file_and_nothing_when_cancelled()
    {
        var picker = new SceneObject(SimulatedPhone.PicturePickerName).AddComponent<Listener>();
        // One choice for each call below. The null is a cancelled gallery, which must send no
        // message, so two are heard from three calls.
        var choices = new Queue<string?>(["/a.png", null, "/b.jpg"]);
        SwitchOn(options => options with { ChoosePicture = () => Task.FromResult(choices.Dequeue()) });

        foreach (var method in new[] { "OpenGallery", "OpenGallery", "takephoto" })
        {
            App.Host.Application!.CallActivity(method);
            _bench.Play(0.1f);
        }

        Assert.Equal([("GetImagePath", "/a.png"), ("GetTakeImagePath", "/b.jpg")], picker.Heard);
    }

    [Fact]
    public void The_phone_knows_every_method_of_the_bridge()
    {
        SwitchOn();
        // Each code gets four empty texts whatever it expects, and the answers are ignored: what
        // matters is that the log holds no fault.
        foreach (var code in Enum.GetValues<ProxyDefine>())
        {
            Ask(code, "", "", "", "");
        }

        Assert.Empty(_bench.Log.Faults());
    }

    /// <summary>
    /// The configure function gets the default options and returns a changed copy. The splash is
    /// closed unless a test wants it, as it would keep taps from what lies below.
    /// </summary>
    private void SwitchOn(Func<PhoneOptions, PhoneOptions>? configure = null, bool closeSplash = true)
    {
        var options = new PhoneOptions
        {
            DeviceFile = _bench.Folder.Combine("device.json"),
            GameId = "90000",
            Channel = "1",
            AppVersion = "1.0.0",
            UpdateVerdict = UpdateVerdict.UpToDate,
        };
        _screens = SimulatedPhone.Install(configure?.Invoke(options) ?? options).Screens;
        if (closeSplash)
        {
            Ask(ProxyDefine.CLOSE_SPLASH);
        }
    }

    private void Record(int code, string? text) => _answers.Add((code, text));

    private void Ask(ProxyDefine code, params object[] arguments)
    {
        ProxyManager.Instance.Call(code, Record, arguments);
        // One step lets the phone act on the call before the next one is made.
        _bench.Step();
    }

    private void Tap(string path, string? screenshot = null)
    {
        // Gives a sheet that was just asked for time to appear before its child is looked up.
        _bench.Play(0.3f);
        if (screenshot is not null)
        {
            _bench.Screenshot(screenshot);
        }

        _bench.Tap(_screens.Root.Child(path));
        _bench.Step();
    }

    private sealed class Listener : Component, IHostMessageReceiver
    {
        public List<(string Message, string? Argument)> Heard { get; } = [];

        public void OnHostMessage(string message, string? argument) => Heard.Add((message, argument));
    }
}
