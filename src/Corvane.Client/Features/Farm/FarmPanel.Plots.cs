/*
 * Keeps the three plots in step with the server's records and lets crops ripen locally in between.
 * GetFarmsList stores the records in plotList, SetFarms hands one to each plot, and SetFarm starts
 * a timer for a growing plot that feeds SetAnimation until the crop is ripe. SetUpField has to
 * fill landList before any of this runs. A tap goes through TapPlot, which remembers the plot in
 * selectland for the seed drawer and then opens that drawer or offers the harvest.
 */
using SkiaSharp;

namespace Corvane.Client;

// The field, its plots and their growth.
public sealed partial class FarmPanel
{
    private const int PlotCount = 3;
    private const string GrowthTimer = "land_";
    private const float GrowthTickSeconds = 0.03f;

    private readonly FarmPlot[] landList = new FarmPlot[PlotCount];
    private List<PlotListData> plotList = [];
    private int selectland;

    public IReadOnlyList<FarmPlot> Plots => landList;

    private Panel drag => Child<Panel>("drag");

    public void GetFarmsList() => GetFarmsList(null);

    /// <summary>
    /// An action whose answer went astray may have been taken all the same: the farm asks what the server holds, as
    /// after one that was answered, and <paramref name="then"/> runs once the field is drawn.
    /// </summary>
    private Callback AskFieldAgain(Callback? then = null) => WhileOpen(() => GetFarmsList(then));

    private void GetFarmsList(Callback? then) => Api.Get<FarmInfoData>(NetUrls.FarmInfo, answer =>
    {
        if (answer.TryGetOrAlert(out var farm) && IsOpen)
        {
            plotList = farm.plotList ?? [];
            SetHongBao(farm.envelope);
            SetFarms();
            then?.Invoke();
        }
    });

    /// <summary>Lays the plots out anew from the server's records, and restarts their countdowns.</summary>
    public void SetFarms()
    {
        // Records are matched to plots by position, so a short list would fail on the index.
        // Nothing is redrawn then, though the envelope count is already updated and the caller's
        // follow-up still runs.
        if (plotList.Count < PlotCount)
        {
            return;
        }

        foreach (var land in landList)
        {
            SetFarm(land, plotList[land.Index]);
        }

        if (Array.TrueForAll(landList, land => land.State == PlotState.Empty) && landList[0].Guide == PlotGuide.None)
        {
            landList[0].Guide = PlotGuide.Hint;
        }

        TestFarming();
        TestFarmEnd();
    }

    /// <summary>Shows the crop with that many seconds still to grow. It ripens without asking the server.</summary>
    public void SetAnimation(FarmPlot? land, PlotListData? plot, float time)
    {
        if (land is null || plot is null)
        {
            return;
        }

        // With a growPeriod of 100, 80 seconds left means 0.2 grown and Sprouting, 50 left is
        // Young, 20 left is Tall and 0 left is Ripe.
        var stage = Growth.StageOf(time, plot.growPeriod);
        if (stage == Growth.Ripe)
        {
            land.State = PlotState.Ripe;
            // Keeps the pointing hand to one plot at a time: a second crop that ripens gets none
            // while another plot shows Hint or Harvest.
            if (!Array.Exists(landList, other => other.Guide is PlotGuide.Hint or PlotGuide.Harvest))
            {
                land.Guide = PlotGuide.Hint;
            }

            TestFarmEnd();
        }

        land.ShowStage(stage, plot.seedType);
    }

    private void SetUpField()
    {
        var (corner, size) = (drag.Corner, drag.Size);
        drag.Draggable = true;
        // Taken from the panel's starting position, so this must run before the first drag. For
        // example, a panel at (20, 50) with corner (10, 5) and size (600, 400) gets bounds that
        // start at (30, 55) and measure 620 by 390.
        drag.DragBounds = SKRect.Create(drag.X + corner.X, drag.Y + corner.Y, size.X + drag.X, size.Y - (2 * corner.Y));
        for (var i = 0; i < PlotCount; i++)
        {
            // The plots are children 1 to 3 of the panel; child 0 is not one of them.
            landList[i] = new FarmPlot((Panel)drag.Children[i + 1], i, Timers);
        }
    }

    private void SetFarm(FarmPlot land, PlotListData plot)
    {
        var timer = GrowthTimer + land.Index.ToText();
        // Removed before the state is looked at, so a plot that comes back Empty or Ripe is no
        // longer counted down.
        Timers.Remove(timer);
        land.Record = plot;
        // A state number outside the enum is treated as Ripe.
        land.State = Enum.IsDefined((PlotState)plot.state) ? (PlotState)plot.state : PlotState.Ripe;
        land.Component.Child("water").Visible = plot.seedType == AwardKind.RiceSeed;
        land.Component.Child("farm").Visible = land.State != PlotState.Empty;
        var waterbtn = land.Component.Child("waterbtn");
        waterbtn.Data = land.Index;
        waterbtn.Clicked.Set(() => TapPlot(land));
        if (land.State != PlotState.Growing)
        {
            // Never makes the grown share negative, which StageOf reads as Bare; 0 makes it 1,
            // which is Ripe.
            SetAnimation(land, plot, land.State == PlotState.Empty ? Growth.Never : 0);
            return;
        }

        // Whole-number division drops the part of a second: 4900 milliseconds start the countdown
        // at 4.
        land.StartCountdown(plot.countdown / TimerTool.MillisecondsPerSecond);
        Timers.Repeat(timer, GrowthTickSeconds, () =>
        {
            var secondsLeft = land.CountDown(GrowthTickSeconds);
            if (secondsLeft < 0)
            {
                Timers.Remove(timer);
            }

            // Rounding ripens the crop when about half a second is left, and turns the last value
            // just below zero into 0. The timer itself runs on until the countdown is negative.
            SetAnimation(land, plot, MathF.Round(secondsLeft));
        });
    }

    private void TapPlot(FarmPlot land)
    {
        selectland = land.Index;
        MarkSelected(land);
        // Goes by the stage drawn, not by State. A crop that is still growing is only marked as
        // selected.
        if (land.Stage == Growth.Bare)
        {
            Track.Event(FarmEvents.EmptyPlotTapped);
            GetSeedList();
        }
        else if (land.Stage == Growth.Ripe)
        {
            OfferHarvest(land);
        }
    }

    private void MarkSelected(FarmPlot? selected)
    {
        foreach (var land in landList)
        {
            land.Component.Child("select").Visible = land == selected;
        }
    }

    private FarmPlot? FirstPlot(PlotState state) => Array.Find(landList, land => land.State == state);
}
