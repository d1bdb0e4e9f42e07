namespace Corvane.Client;

/// <summary>
/// The full reward popup. It shows a prize and tells its opener which way the user takes it: with the id of a watched
/// advertisement, or 0 for the plain prize. The opener claims, and then has the prize collected (<see cref="showTiXian"/>).
/// </summary>
public sealed partial class AwardTipsPop : PrizePopup
{
    private const int Plain = 0;
    private const float PlainOfferDelay = 3;
    private const string CountdownTimer = "awardtips";

    private int getawardType;
    private Callback<int>? cbk;
    private Countdown? _untilDraw;

    /// <summary>What a card's opener hears should the popup be destroyed before it has answered.</summary>
    private int? _partingAnswer;

    /// <summary>The steps of the new user's guide, as the server numbers them.</summary>
    public enum GuideType
    {
        First = 1,
        Gold = 2,
        Quan = 3,
        TiXian = 4,
        GuaTen = 5,
        FarmGuideStep1 = 6,
        ChatInvite = 7,
        ChatList = 8,
    }

    /// <summary>The seconds left until the draw of the ticket on show.</summary>
    public int count => _untilDraw?.Seconds ?? 0;

    /// <summary>The strip with the time until the draw of the ticket on show.</summary>
    private Widget timer => Child("di/timer");

    private Widget timetext => Child("di/time");

    /// <summary>The strip under a cash prize or a seed bag.</summary>
    private Widget jine => Child("di/jine");

    /// <summary>The amount on show; 0 for an empty card.</summary>
    private int Amount => GameConvert.IntConvert(number.Data);

    /// <summary>Shows the face of a card that won nothing.</summary>
    public void showGuaKaFail(int type)
    {
        getawardType = type;
        Child("have").Visible = false;
        Child("nohave").Visible = true;
    }

    /// <summary>Shows a card's prize with its hint and, where allowed, the offer to double it. Answers exactly once.</summary>
    public void getAward(string url, double num, bool candouble, int awardType, CardInfoData infodata, Callback<int>? cbk)
    {
        Track.Event(Events.PrizeShown);
        ShowPrize(url, awardType, (int)num, cbk);
        _partingAnswer = Plain;
        timer.Visible = AwardKind.IsTicket(awardType);
        if (AwardKind.IsTicket(awardType))
        {
            AskDrawTime();
        }

        // A patched layout without the hint strip has no offers either.
        if (FindChildren<Label>("di/jiang") is not { } dijiang)
        {
            AnswerOnce(Plain);
            return;
        }

        ProxyManager.Instance.Call(ProxyDefine.ShowBannerAd);
        dijiang.Visible = awardType == AwardKind.Gold;
        jine.Visible = awardType == AwardKind.Cash || AwardKind.IsSeed(awardType);
        if (awardType is AwardKind.Gold or AwardKind.Cash)
        {
            TrackFirstGold();
            ShowCashOutHint(() => Double(candouble));
            return;
        }

        if (AwardKind.IsSeed(awardType))
        {
            money.Text = $"收获后最多可领[color=#FFE828]{infodata.desc}[/color]";
        }

        Double(candouble);
        if (infodata.showReceiveAd && IsOpen)
        {
            ProxyManager.Instance.Call(ProxyDefine.ShowNativeAd, null, 0);
        }
    }

    protected override void OnCreate()
    {
        Z = Stacking.FrontZ;
        base.OnCreate();
        jiabei.Clicked.Set(onClick);
        putong.Clicked.Set(onClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Track.Event(Events.Closed);
        ProxyManager.Instance.Call(ProxyDefine.HideBannerAd);
        ProxyManager.Instance.Call(ProxyDefine.HideNativeAd);
        if (_partingAnswer is { } answer)
        {
            AnswerOnce(answer);
        }
    }

    private static string GetRealCount(int type, int count) =>
        AwardKind.IsSeed(type) ? count.ToText() + "袋" : NumberUtils.GetRealCount(type, count);

    private void ShowPrize(string url, int kind, int amount, Callback<int>? answer)
    {
        cbk = answer;
        getawardType = kind;
        photo.Url = url;
        ShowAmount(amount);
    }

    private void ShowAmount(int amount)
    {
        number.Text = GetRealCount(getawardType, amount);
        number.Data = amount;
    }

    private void TrackFirstGold()
    {
        if (getawardType == AwardKind.Gold && UserStore.TryMark("firstgold"))
        {
            Track.Event(Events.FirstGold);
        }
    }

    private void AskDrawTime() => Api.Get(NetUrls.countdown + getawardType.ToText(), WhileOpen<RomateData<object>>(answer =>
    {
        if (answer.SucceededOrAlert())
        {
            CountDownToDraw(answer.Number() / TimerTool.MillisecondsPerSecond);
        }
    }));

    private void CountDownToDraw(int seconds) => _untilDraw = Timers.Countdown(
        CountdownTimer,
        seconds,
        left => timetext.Text = TimerTool.GetHHMMSSTime(left),
        () => timer.Visible = false);

    private void Double(bool candouble)
    {
        if (!candouble)
        {
            AnswerOnce(Plain);
            return;
        }

        Child("getaward").Visible = true;
        Child("shuangbei/tips").Visible = false;
        OnClick("shuangbei", Events.DoubleTapped, () =>
            GameManager.Instance.ShowRewardAd(AdPosition.DoublePrize, OnDoublingAdEnded));
        Timers.Once("lingqu", PlainOfferDelay, () => OnClick("lingqu", TakePlainPrize).Visible = true);
    }

    private void TakePlainPrize()
    {
        Child("getaward").Visible = false;
        Track.Event(Events.PlainTapped);
        AnswerOnce(Plain);
    }

    private void OnDoublingAdEnded(int code, int adId)
    {
        // The plain prize may have been taken while the advertisement was still loading.
        if (code == ProxyReply.Success && IsOpen && Child("getaward").Visible)
        {
            Child("getaward").Visible = false;
            ShowAmount(Amount * 2);
            Transition("doubled").Play();
            AnswerOnce(adId);
        }
    }

    private void AnswerOnce(int value)
    {
        var opener = cbk;
        cbk = null;
        opener?.Invoke(value);
    }

    private static class Events
    {
        public const string PrizeShown = "A_QOMRA0006000265";
        public const string FirstGold = "A_QOMRA0006000234";
        public const string DoubleTapped = "A_QOMRA0006000268";
        public const string PlainTapped = "A_QOMRA0006000269";
        public const string CashOutNow = "A_QOMRA0006000266";
        public const string CashOutNowOnFirstCard = "A_QOMRA0006000231";
        public const string NotNow = "A_QOMRA0006000267";
        public const string NotNowOnFirstCard = "A_QOMRA0006000232";
        public const string Closed = "A_QOMRA0006000417";
    }
}
