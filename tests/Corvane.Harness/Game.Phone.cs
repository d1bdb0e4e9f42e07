using Corvane.Phone;
using Corvane.Widgets;

namespace Corvane.Harness;

// The phone's own screens. Each helper waits for its screen, and returns once the game has heard the answer.
public sealed partial class Game
{
    public PhoneScreens Phone => Session.Phone.Screens;

    public bool IsAdPlaying => Phone.Root.Find<Panel>("RewardedAd") is not null;

    /// <summary>The picture on the share sheet.</summary>
    public Texture SharedPicture => PhoneScreen("ShareSheet").Child<Picture>("sheet/picture").Texture!;

    /// <summary>The address or version that the notice about a link, web view or installation names.</summary>
    public string NoticeSubject => PhoneScreen("Notice").Child("sheet/subject").Text;

    /// <summary>The file that the player picks in the gallery or camera; null cancels.</summary>
    public string? ChosenPicture { get; set; }

    public void WatchAd()
    {
        Until(() => IsAdPlaying);
        Until(() => !IsAdPlaying);
        Step();
    }

    public void SkipAd() => TapPhone("RewardedAd/skip");

    /// <summary>What the WeChat sheet tells the player about the binding.</summary>
    public string WechatNote => PhoneScreen("WechatSheet").Child("sheet/note").Text;

    public void AuthoriseWechat() => TapPhone("WechatSheet/sheet/authorise");

    /// <summary>Authorises an identity that belongs to another account.</summary>
    public void AuthoriseTakenWechat() => TapPhone("WechatSheet/sheet/taken");

    public void CancelWechat() => TapPhone("WechatSheet/sheet/cancel");

    public void SendShare() => TapPhone("ShareSheet/sheet/send");

    public void CancelShare() => TapPhone("ShareSheet/sheet/cancel");

    /// <summary>After a web view or an installation this asks the game to quit.</summary>
    public void CloseNotice() => TapPhone("Notice/sheet/ok");

    private Panel PhoneScreen(string name)
    {
        Until(() => Phone.Root.Find<Panel>(name) is not null, what: $"the phone shows its {name}");
        return Phone.Root.Child<Panel>(name);
    }

    private void TapPhone(string path)
    {
        Tap(Reach(() => Phone.Root.Find<Widget>(path), $"the phone's {path}"));
        Step();
    }
}
