namespace Corvane.Client;

/// <summary>
/// The farm: seeds grow into red envelopes, which are exchanged for cash. The server owns the plots and every award;
/// this view shows them, counts down and asks.
/// </summary>
public sealed partial class FarmPanel : GUIBase
{
    private const string LeaveNoticeKey = "firstleave";
    private const int EnvelopesPerFen = 100;

    // The pages of the clouds, the seed drawer and the exchange panel.
    private const int Closed = 0;
    private const int Opened = 1;

    private Widget mengban => Child("mengban");

    private Widget hongbao => Child("hongbao");

    /// <summary>Where flying envelopes land, in the space of <paramref name="b"/>.</summary>
    public Vector2 GetRedPos(Widget b) => Content.LocalTo(b, Child("n15").Position);

    public void setUserInfo(GameEventTypes eventType, object[] args) => BalanceHeader.Show(Child("addnum"), Child("tixiannum"));

    public void SetHongBao(int count)
    {
        hongbao.Text = count.ToText();
        Child("yuan").Text = WorthOf(count);
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        SetUpLeaving();
        SetUpSeeds();
        SetUpField();
        SetUpExchange();
        SetUpHarvest();
        SetUpOffers();
        SetUpGuides();
        Controller("yunAct").Index = Opened;
        Child("yun").On(WidgetEvent.PageSettled).Add(() => Child("bg").Visible = false);

        BalanceHeader.Follow(this, setUserInfo);
        GetFarmsList();
        GetUnGetTips();
        TestNewFarmer(PlotGuideCheck);
        initQipaoSkelda();
        FreeCoins.InitFreeCoinsBtn();
        Track.Event(FarmEvents.Shown);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // The host's advertisement would otherwise stay over whatever comes next.
        if (getok.Visible)
        {
            ProxyManager.Instance.Call(ProxyDefine.HideNativeAd);
        }

        if (GUIManager.GetView<AccountInfo>() is { } bar)
        {
            bar.guaguaka.FireClick();
            bar.RefreshFarm();
        }
    }

    /// <summary>What an exchange of the envelopes pays: whole fen, the rest stays behind as envelopes.</summary>
    private static string WorthOf(int envelopes) => NumberUtils.YuanText(envelopes / EnvelopesPerFen);

    private void SetUpLeaving()
    {
        OnClick("backBtn", AskToLeave);
        OnClick("stay", () => Child("n142").Visible = false);
        OnClick("exit", DestroySelf);
        OnClick("tixian", LeaveForCashOut);
        OnClick("know", () =>
        {
            UserStore.Mark(LeaveNoticeKey);
            DestroySelf();
        });
    }

    private void AskToLeave()
    {
        var isFirstTime = !UserStore.IsMarked(LeaveNoticeKey);
        if (isFirstTime || FirstPlot(PlotState.Ripe) is not null)
        {
            // The first notice speaks of crops only when some are planted.
            var isBare = Array.TrueForAll(landList, land => land.State == PlotState.Empty);
            Controller("leave").Page = !isFirstTime ? "ripe" : isBare ? "bare" : "first";
            Child("n142").Visible = true;
        }
        else
        {
            DestroySelf();
        }
    }

    private void LeaveForCashOut()
    {
        DestroySelf();
        CashOut.Open();
    }

    /// <summary>Shows or hides one of the popups that lie on the shared dimming layer.</summary>
    private void ShowPopup(string name, bool isShown) => Child(name).Visible = mengban.Visible = isShown;

    /// <summary>Loads a skeleton into a graph and loops its "idle"; the callback never runs once the farm is gone.</summary>
    private void LoadSkeleton(string graph, string skeleton, Callback<SkeletonPlayer> arrived) =>
        SkeletonManager.Instance.Play(Child<Graph>(graph), skeleton, "idle", Screen.PixelsPerUnit, loop: true, arrived);
}
