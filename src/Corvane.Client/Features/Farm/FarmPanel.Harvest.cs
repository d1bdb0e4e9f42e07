namespace Corvane.Client;

// Harvesting, plainly or doubled, and the envelopes' flight to their counter.
public sealed partial class FarmPanel
{
    private const int NoAd = 0;
    private const int NativeAdPosition = 1;

    private bool _awaitsHarvestAd;

    private Widget getbtn => Child("getbtn");

    private Widget doublebtn => Child("doublebtn");

    private Widget getok => Child("getok");

    /// <summary>Harvests the selected plot.</summary>
    public void GetHongBao(bool isDouble)
    {
        var plot = landList[selectland];
        if (!isDouble)
        {
            Harvest(plot, NoAd);
            return;
        }

        TakeHarvestTaps(false);
        _awaitsHarvestAd = true;
        // An advertisement can end after the farm has closed, which then harvests nothing.
        GameManager.Instance.WatchAd(AdPosition.DoubleHarvest, WhileOpen<int>(adId =>
        {
            _awaitsHarvestAd = false;
            Harvest(plot, adId);
        }));
    }

    /// <summary>Shows the envelopes won, and the host's advertisement, until they have flown to the counter.</summary>
    public void RefreshGetOk(int count, int pos)
    {
        getok.Visible = true;
        Child("hongbaocount").Text = "x" + count.ToText();
        ShowPopup("get", false);
        ProxyManager.Instance.Call(ProxyDefine.ShowNativeAd, null, pos);
        GoldManager.Fly(FlyType.fly_red, Content, Child("n96").Position, "ui://Farm/red1", WhileOpen<object?>(_ =>
        {
            getok.Visible = false;
            ProxyManager.Instance.Call(ProxyDefine.HideNativeAd);
            GetFarmsList();
            TestFarmChange();
        }));
    }

    /// <summary>Reminds the user of crops that ripened while the farm was closed.</summary>
    public void GetUnGetTips() => Api.Get(NetUrls.baricon, answer =>
    {
        if (answer.IsSuccess && IsOpen && answer.Number() == (int)PlotState.Ripe)
        {
            ShowPopup("unget", true);
        }
    });

    protected override void Update()
    {
        // An advertisement that cannot be had ends without any callback.
        if (_awaitsHarvestAd && !GameManager.Instance.isPlayingAd)
        {
            _awaitsHarvestAd = false;
            TakeHarvestTaps(true);
        }
    }

    private void SetUpHarvest()
    {
        LoadSkeleton("anniu", "hongbao", _ => { });
        OnClick("ungetclose", () => ShowPopup("unget", false), FarmEvents.ReminderClosed);
        OnClick("goonbtn", () => ShowPopup("unget", false), FarmEvents.ReminderClosed);
        OnClick("getbtn", FarmEvents.PlainHarvest, () => GetHongBao(isDouble: false));
        OnClick("doublebtn", FarmEvents.DoubleHarvest, () => GetHongBao(isDouble: true));

        // The way out when the server keeps refusing, as it does after a harvest whose answer was lost.
        OnClick("getclose", () =>
        {
            ShowPopup("get", false);
            GetFarmsList();
        });
    }

    private void OfferHarvest(FarmPlot land)
    {
        MarkSelected(null);
        land.Guide = PlotGuide.None;
        UserStore.Mark(HarvestGuideKey);
        ShowPopup("get", true);
        Child("n91").Text = $"最高[color=#FF4902]{land.Record?.awardShow}[/color]";
        Track.Event(FarmEvents.RipePlotTapped);
    }

    /// <summary>Either button harvests the plot, so neither takes a tap while one harvest is under way.</summary>
    private void TakeHarvestTaps(bool take) => getbtn.Touchable = doublebtn.Touchable = take;

    private void Harvest(FarmPlot plot, int adId)
    {
        TakeHarvestTaps(false);
        var wakeButton = WhileOpen(() => TakeHarvestTaps(true));
        Api.PostSigned(
            NetUrls.harvest,
            new { adId, plotSort = plot.Sort },
            answer =>
            {
                wakeButton();
                if (answer.SucceededOrAlert() && IsOpen)
                {
                    RefreshGetOk(answer.Number(), NativeAdPosition);
                }
            },
            onNoAnswer: () =>
            {
                wakeButton();
                AskFieldAgain(() =>
                {
                    // A plot that the server has harvested offers no harvest.
                    if (plot.State != PlotState.Ripe)
                    {
                        ShowPopup("get", false);
                    }
                })();
            });
    }
}
