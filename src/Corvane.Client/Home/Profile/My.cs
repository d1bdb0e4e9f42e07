/*
 * Shows the account held by GameManager.Account and opens the pages listed in s_links. OnCreate
 * wires the links, subscribes to the account's events and then fills the page once by calling
 * SetUserInfo itself. After that a WeChat binding redraws everything, while a change of balance
 * redraws only its own figure.
 */
namespace Corvane.Client;

/// <summary>The profile tab: who the user is, their balances, and the way to the smaller pages.</summary>
public sealed class My : GUIBase
{
    private const string OpenedEvent = "A_QOMRA0006000308";
    private const string BindEvent = "A_QOMRA0006000309";

    /// <summary>
    /// Each row gives a button's path, the view it opens and the event it tracks. Two buttons lead
    /// to CashOut under different events, so the taps can be told apart.
    /// </summary>
    private static readonly (string Button, string View, string Event)[] s_links =
    [
        ("myMoneyBg", nameof(CashOut), "A_QOMRA0006000310"),
        ("btnList/cashout", nameof(CashOut), "A_QOMRA0006000312"),
        ("btnList/feedback", nameof(Feedback), "A_QOMRA0006000313"),
        ("btnList/share", nameof(Share), "A_QOMRA0006000314"),
        ("btnList/setting", nameof(GameSetting), "A_QOMRA0006000315"),
        ("btnList/protocol", nameof(UserPrivacy), "A_QOMRA0006000316"),
    ];

    private Loader userHead => Child<Loader>("head/photo");

    private Widget bindWXBtn => Child("bindBtn");

    private Widget bindWXStatus => Child("bindStatus");

    private Widget updateRedpoint => Child("btnList/setting/red");

    public void SetUserInfo(GameEventTypes eventType, object[] args)
    {
        var user = GameManager.Account.userInfoData;
        // A uid of 0 means there is no account to show yet, and the page is left as it stands.
        var isKnown = user.uid != 0;
        if (!isKnown)
        {
            return;
        }

        // Without a picture address the loader keeps the image it already has.
        if (!string.IsNullOrEmpty(user.img))
        {
            userHead.Url = user.img;
        }

        Child("name").Text = user.nk ?? "";
        Child("id").Text = "ID:" + user.uid.ToText();
        Child("address").Text = user.area ?? "";
        UpdateCoinRmb(eventType, args);
        UpdateGoldCoin(eventType, args);
        UpdateBindWechatStatus();
    }

    public void UpdateCoinRmb(GameEventTypes eventType, object[] args) => Child("moneyValue").Text = GameManager.Account.coinRmb;

    public void UpdateGoldCoin(GameEventTypes eventType, object[] args) =>
        Child("coinValue").Text = NumberUtils.getRealGold(GameManager.Account.goldCoin);

    public void UpdateBindWechatStatus()
    {
        bindWXBtn.Visible = !GameManager.Account.hasBindWechat;
        bindWXStatus.Visible = GameManager.Account.hasBindWechat;
    }

    protected override void OnCreate()
    {
        foreach (var (button, view, trackingEvent) in s_links)
        {
            // The loop variables are new in each round, so every handler keeps its own view and
            // event.
            OnClick(button, () =>
            {
                GUIManager.Open(view, view);
                Track.Event(trackingEvent);
            });
        }

        bindWXBtn.Clicked.Set(() =>
        {
            Track.Event(BindEvent);
            // The click leaves both binding widgets as they are; they change when
            // EVENT_BIND_WECHAT brings SetUserInfo round again.
            GameManager.Account.bindWechat();
        });
        updateRedpoint.Visible = GameManager.Instance.hasNewVersion;

        Listen(GameEventTypes.EVENT_BIND_WECHAT, SetUserInfo);
        // Mind the names: the coins event refreshes the gold balance, and the jewels event the
        // cash one.
        Listen(GameEventTypes.EVENT_COINS_CHANGE, UpdateGoldCoin);
        Listen(GameEventTypes.EVENT_JEWELS_CHANGE, UpdateCoinRmb);
        Track.Event(OpenedEvent);
        // Called by hand because the account may have been loaded before this page began to
        // listen. The handlers ignore the arguments.
        SetUserInfo(GameEventTypes.EVENT_BIND_WECHAT, []);
    }
}
