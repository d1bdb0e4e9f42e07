/*
 * Sets up the cash-out page: its buttons, its balance, the rules panel, the notice and the banner.
 * OnCreate binds the widgets and the events first and then starts the requests, whose answers fill
 * the page later. The withdraw button goes to CheckOut, while a WeChat binding event continues
 * through OnBindWX. Leaving goes through Leave, which depends on the records loaded by showRecord.
 */
namespace Corvane.Client;

/// <summary>The page on which the cash balance becomes a payout. The server decides options, stock and limits.</summary>
public sealed partial class CashOut : GUIBase
{
    public const string Package = "CashOut";

    /// <summary>
    /// Set once the leave dialog has been opened from this page, so that the next tap on "back"
    /// closes the page without asking again.
    /// </summary>
    private bool haveExit;

    private static bool IsGiftCardEdition => GameManager.Instance.isJingDong;

    private Widget helpObj => Child("hleptips");

    private Widget gonggaoobj => Child("gonggao");

    public static void Open() => GUIManager.Open(Package, nameof(CashOut));

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        ShowEdition();
        // The renderer is in place before showRecord below can give the list any rows.
        recordList.Renderer = recordRender;
        recordList.MakeVirtual();
        BindButtons();
        Listen(GameEventTypes.EVENT_JEWELS_CHANGE, (_, _) => UpdateCoinRmb());
        Listen(GameEventTypes.EVENT_BIND_WECHAT, (_, _) => OnBindWX());

        getCardCnt();
        showRecord();
        ShowGongGao();
        InitBannerPosition();
        Track.Event(CashOutEvents.Shown);
    }

    protected override void OnStart() => UpdateCoinRmb();

    private void BindButtons()
    {
        OnClick("back", Leave);
        // Despite its name, this button opens the feedback page; the payout records are behind
        // "cashrecord".
        OnClick("record", () => GUIManager.Open(nameof(Feedback), nameof(Feedback)));
        OnClick("duihuan", CheckOut);
        OnClick("cashrecord", OpenRecords);
        OnClick("closerecord", CloseRecords);
        OnClick("tipsclose", () => tips.Visible = false);
        OnClick("tipsbutton", OpenRules);
        OnClick("closetips", () => helpObj.Visible = false);
        OnClick("helpclose", () => helpObj.Visible = false, CashOutEvents.RulesClosed);
    }

    private void UpdateCoinRmb() => Child("money").Text = GameManager.Account.coinRmb;

    private void ShowEdition() => Controller("c1").Page = IsGiftCardEdition ? "giftCard" : "standard";

    private void OpenRules()
    {
        ShowEdition();
        helpObj.Visible = true;
        Track.Event(CashOutEvents.RulesOpened);
    }

    /// <summary>Whoever has never cashed out is asked once whether they really want to go.</summary>
    private void Leave()
    {
        Track.Event(CashOutEvents.Back);
        // The list is also empty while the records are still loading or when they could not be
        // loaded, so a user with payouts may be asked too.
        if (recordListData.Count > 0 || haveExit)
        {
            DestroySelf();
            return;
        }

        haveExit = true;
        GUIManager.Open(Package, nameof(CashExit));
    }

    /// <summary>
    /// Shows the server's notice only if the page is still open, the answer asks for a popup and
    /// the notice's tag has not been marked in UserStore.
    /// </summary>
    private void ShowGongGao() => Api.Get<CashPopData>(NetUrls.cash_popup, answer =>
    {
        if (!answer.TryGetOrAlert(out var notice) || !IsOpen || !notice.popup)
        {
            return;
        }

        var key = notice.cacheTag ?? "";
        if (UserStore.IsMarked(key))
        {
            return;
        }

        Child("gonggaotext").Text = notice.message ?? "";
        gonggaoobj.Visible = true;
        // The tag is marked on closing, not on showing: a notice that was never closed with this
        // button appears again on the next visit.
        OnClick("gonggaoclose", () =>
        {
            UserStore.Mark(key);
            gonggaoobj.Visible = false;
        });
    });

    /// <summary>
    /// The "banner" page of the controller is chosen only in the callback, so the layout stays as
    /// it was until Fill calls it.
    /// </summary>
    private void InitBannerPosition() => BannerSlot.CashOut.Fill(this, () => Controller("c2").Page = "banner");
}
