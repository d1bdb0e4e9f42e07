/*
 * Fills a looping list with the lottery periods and keeps it turning. Each call of showMyJiangQuan
 * stops the old timers, fetches the periods, starts their countdowns and resizes the list, which
 * then draws its icons through ItemRender. StartCountdown writes the remaining time into both the
 * period and the icons that show it, and at zero asks for the periods again, so the cycle renews
 * itself. CreateLotteryIcons gives the list its renderer, looping and press handling.
 */
namespace Corvane.Client;

// The lottery tile, which rotates through the periods.
public sealed partial class HomeLayer
{
    /// <summary>Begins the names of the rotation's timer and of each period's countdown.</summary>
    private const string LotteryTimers = "homeinfo";

    /// <summary>
    /// Shares the prefix, so that one RemoveWithPrefix stops the rotation together with the
    /// countdowns.
    /// </summary>
    private const string RotationTimer = LotteryTimers + "four";
    private const int MillisecondsPerDay = TimerTool.SecondsPerDay * TimerTool.MillisecondsPerSecond;

    /// <summary>
    /// ItemRender looks periods up here by list index, so this and the list's ItemCount have to
    /// change together.
    /// </summary>
    private List<PeriodInfoData> periodInfoData = [];

    private ListView jiangquanList => Child<ListView>("jiangchilist");

    /// <summary>What a tap on a lottery icon does.</summary>
    private Action callback0 => itemloopCallback;

    /// <summary>Asks for the periods again.</summary>
    public void showMyJiangQuan()
    {
        Timers.RemoveWithPrefix(LotteryTimers);
        Api.Get(NetUrls.period_icon, WhileOpen<RomateData<List<PeriodInfoData>>>(answer =>
        {
            if (!answer.TryGetOrAlert(out var periods))
            {
                return;
            }

            // Emptied before the data is swapped, so that no index of the longer old list is
            // looked up in a shorter new one.
            jiangquanList.ItemCount = 0;
            periodInfoData = [.. periods.OfType<PeriodInfoData>()];
            periodInfoData.FindAll(IsCountingDown).ForEach(StartCountdown);
            jiangquanList.ItemCount = periodInfoData.Count;
            jiangquanList.Visible = periodInfoData.Count > 0;
            Child("jiangchi").Visible = !jiangquanList.Visible;
            Timers.Repeat(RotationTimer, 4, () => jiangquanList.Scroll!.Page(-1));
        }));
    }

    /// <summary>
    /// The order decides: a drawn period that also has a free ticket shows as drawn. Null means
    /// that ItemRender shows the ticket count and the time left instead.
    /// </summary>
    private static (string Count, string Time)? CallToAction(PeriodInfoData period) => period switch
    {
        { IsDrawn: true } => ("已开奖", "点击查看"),
        { IsDrawing: true } => ("开奖中", "点击查看"),
        { HasFreeTicket: true } => ("免费奖券", "点击领取"),
        _ => null,
    };

    /// <summary>
    /// With 3,600,000 ms left a period ticks; with 200,000,000 ms it gets no timer, and the
    /// whole-number division in ItemRender gives 2 days.
    /// </summary>
    private static bool IsCountingDown(PeriodInfoData period) =>
        CallToAction(period) is null && period.countDown < MillisecondsPerDay;

    private void CreateLotteryIcons()
    {
        jiangquanList.Renderer = ItemRender;
        jiangquanList.MakeVirtual(looping: true);
        // The rotation rests while the list is held, so that it does not page away under the
        // finger.
        jiangquanList.Pressed.Add(() => Timers.Pause(RotationTimer, true));
        jiangquanList.Released.Add(() => Timers.Pause(RotationTimer, false));

        // On the list and not on its icons: the pressed icon may have rotated away by the release.
        jiangquanList.Clicked.Add(callback0);
    }

    public void itemloopCallback()
    {
        HideLotteryHint();
        Track.Event(HomeEvents.LotteryOpened);
        GUIManager.Open(nameof(JiangQuan), nameof(JiangQuan));
    }

    public void ItemRender(int index, Panel item)
    {
        var period = periodInfoData[index];
        // StartCountdown finds the icons of its period by this value.
        item.Data = period;
        item.Icon = Packages.Current.IfPicture($"ui://Common/{period.kind}");
        item.Child("di").Icon = Packages.Current.IfPicture($"ui://HomeLayer/{period.kind}");
        item.Child("di1").Icon = Packages.Current.IfPicture($"ui://HomeLayer/{period.kind + 1}");
        (item.Child("count").Text, item.Child("time").Text) = CallToAction(period) ?? (
            $"券数[color=#FEED36]{period.num.ToText()}[/color]",
            IsCountingDown(period)
                ? TimerTool.GetHHMMSSTime(period.countDown / TimerTool.MillisecondsPerSecond)
                : $"{period.countDown / MillisecondsPerDay}天后开");
    }

    // The count belongs to the period and not to an icon, since icons are reused as the tile rotates.
    private void StartCountdown(PeriodInfoData period) => Timers.Countdown(
        LotteryTimers + period.period.ToText(),
        period.countDown / TimerTool.MillisecondsPerSecond,
        seconds =>
        {
            // Kept in the period as well, so that an icon drawn between two ticks starts from the
            // current time.
            period.countDown = seconds * TimerTool.MillisecondsPerSecond;
            foreach (var icon in jiangquanList.Children.OfType<Panel>().Where(icon => icon.Data == period))
            {
                icon.Child("time").Text = "待开奖:" + TimerTool.GetHHMMSSTime(seconds);
            }
        },
        showMyJiangQuan,
        CountdownEnd.AtZero);
}
