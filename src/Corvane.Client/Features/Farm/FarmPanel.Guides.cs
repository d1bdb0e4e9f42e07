using static Corvane.Client.AwardTipsPop;

namespace Corvane.Client;

// The new farmer's guide: plant, wait, harvest, exchange.
// Each step shows until its key is stored; the server knows only the first.
public sealed partial class FarmPanel
{
    private const string PlantingGuideKey = "FarmGuideStep1";
    private const string GrowingGuideKey = "FarmGuideStep2";
    private const string HarvestGuideKey = "FarmGuideStep3";
    private const string ExchangeGuideKey = "FarmGuideStep4";
    private const GuideType PlantingGuideStep = GuideType.FarmGuideStep1;
    private const int PlotGuideCheck = 1;
    private const int SeedGuideCheck = 2;

    // The guide points at the first seed and shades the two beside it; seeds further along stay as they are.
    private const int GuidedSeeds = 3;

    private Controller guide => Controller("guide");

    private Widget bechange => Child("bechange");

    /// <summary>Unless the server calls the guide passed, points at the first plot (1) or the first seed (2).</summary>
    public void TestNewFarmer(int step)
    {
        if (UserStore.IsMarked(PlantingGuideKey))
        {
            return;
        }

        Guides.Ask(this, PlantingGuideStep, isDue =>
        {
            // A quick user has planted before the answer is here.
            if (!isDue || UserStore.IsMarked(PlantingGuideKey))
            {
                return;
            }

            if (step == PlotGuideCheck)
            {
                landList[0].Guide = PlotGuide.Plant;
            }
            else if (step == SeedGuideCheck && downAct.Index == Opened)
            {
                ShowSeedGuide(true);
            }
        });
    }

    public void TestFarming()
    {
        if (!UserStore.IsMarked(GrowingGuideKey) && FirstPlot(PlotState.Growing) is { } land)
        {
            land.Guide = PlotGuide.Wait;
            UserStore.Mark(GrowingGuideKey);
        }
    }

    public void TestFarmEnd()
    {
        if (!UserStore.IsMarked(HarvestGuideKey))
        {
            FirstPlot(PlotState.Ripe)?.Guide = PlotGuide.Harvest;
        }
    }

    public void TestFarmChange()
    {
        if (!UserStore.IsMarked(ExchangeGuideKey) && guide.Page != "exchange")
        {
            guide.Page = "exchange";
            Content.Swap(bechange, Child("duihuanguide"));
        }
    }

    private void SetUpGuides()
    {
        Child("down").On(WidgetEvent.PageSettled).Add(() => TestNewFarmer(SeedGuideCheck));
        landList[0].Component.Controller("guide").Changed.Add(FollowFirstPlotGuide);
        OnClick("duihuanjump", EndExchangeGuide, FarmEvents.ExchangeGuideSkipped);
        foreach (var land in landList)
        {
            land.Component.Child("jump1").Clicked.Set(() => Dismiss(land, FarmEvents.PlotGuideSkipped));
            land.Component.Child("jump").Clicked.Set(() => Dismiss(land, FarmEvents.GrowingGuideSkipped));
        }

        static void Dismiss(FarmPlot land, string trackingEvent)
        {
            land.Guide = PlotGuide.None;
            Track.Event(trackingEvent);
        }
    }

    /// <summary>Lifts the first plot out of a shaded farm for as long as its guide shows, however that guide ends.</summary>
    private void FollowFirstPlotGuide()
    {
        var shade = Child("drag/shade");
        if (shade.Visible != (landList[0].Guide == PlotGuide.Plant))
        {
            shade.Visible = !shade.Visible;
            Content.Swap(bechange, drag);
            drag.Swap(Child("drag/front"), landList[0].Component);
        }
    }

    private void ShowSeedGuide(bool isShown)
    {
        guide.Page = isShown ? "seeds" : "none";
        foreach (var (index, item) in list.Children.OfType<Panel>().Take(GuidedSeeds).Index())
        {
            var pageInGuide = index == 0 ? "pointed" : "passed";
            item.Controller("guide").Page = isShown ? pageInGuide : "none";
        }
    }

    private void EndPlantingGuide()
    {
        if (!UserStore.IsMarked(PlantingGuideKey))
        {
            ShowSeedGuide(false);
            UserStore.Mark(PlantingGuideKey);
            Guides.Pass(PlantingGuideStep);
        }
    }

    private void EndExchangeGuide()
    {
        if (guide.Page == "exchange")
        {
            Content.Swap(bechange, Child("duihuanguide"));
            UserStore.Mark(ExchangeGuideKey);
            guide.Page = "none";
        }
    }
}
