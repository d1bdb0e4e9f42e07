/*
 * Lists the lottery periods and leads from a row to its free ticket or its details.
 * showMyJiangQuan fetches the periods, ShowPeriods stores them and sets the row count, and
 * ItemRender fills each row from periodInfoData by index. Each running row has a countdown under a
 * shared name prefix, so a reload can clear them together. A tap goes through showStatus, and
 * closing the details reloads the list.
 */
namespace Corvane.Client;

/// <summary>The list of lottery periods: the drawn ones, then those that still run.</summary>
public sealed partial class JiangQuan : LotteryPage
{
    private const string PeriodTimerPrefix = "info";
    /// <summary>
    /// A float, so that the division in PrizeText keeps fractions: 2,500,000 gold gives 2.5.
    /// </summary>
    private const float GoldPerYuan = 1_000_000;

    private List<PeriodInfoData> periodInfoData = [];

    private ListView jiangquanList => Child<ListView>("list");

    private Widget closejqtips => Child("closejqtips");

    /// <summary>Reloads the periods.</summary>
    public void showMyJiangQuan()
    {
        Timers.RemoveWithPrefix(PeriodTimerPrefix);
        Api.Post<PeriodData>(NetUrls.period_list, Api.EmptyBody, answer =>
        {
            // The page may have closed while the request was under way; a failed answer is alerted
            // even then, since IsOpen is tested second.
            if (answer.TryGetOrAlert(out var periods) && IsOpen)
            {
                ShowPeriods(periods);
            }
        });
    }

    public void ItemRender(int index, Panel item)
    {
        var period = periodInfoData[index];
        var isClosed = period.IsDrawn || period.IsDrawing;
        item.Child("icon").Icon = TicketPicture(period.kind);
        item.Child("cur").Visible = period.IsRunning;
        item.Child("opening").Visible = period.IsDrawing;
        item.Child("open").Visible = period.IsDrawn;
        item.Child("count").Text = period.num.ToText();
        item.Child("totalnum").Text = period.totalNum.ToText();
        item.Child("num").Text = PrizeText(period);
        // "suiji" and "totalgroup" are exact opposites, so one of them shows in each row.
        item.Child("suiji").Visible = period.HasFreeTicket || isClosed;
        item.Child("totalgroup").Visible = !period.HasFreeTicket && !isClosed;

        var state = item.Child("state");
        if (isClosed)
        {
            state.Text = period.IsDrawn ? "已开奖" : "开奖中";
        }
        else
        {
            // The countdown is kept on the label because showStatus reads its remaining seconds
            // for the free-ticket offer. Only rows neither drawn nor drawing set it, and only
            // those reach that offer.
            state.Data = CountToDraw(PeriodTimerPrefix + period.period, period.countDown, state);
        }

        var button = item.Child<Button>("button");
        button.Controller("c1").Page = ButtonPage(period);
        button.Data = period;
        button.Clicked.Set(() => showStatus(button));
    }

    /// <summary>The tap on a row's button, which carries the period.</summary>
    public void showStatus(Widget button)
    {
        if (button.Data is not PeriodInfoData period || period.IsDrawing)
        {
            return;
        }

        // A period being drawn ignores taps. A drawn one opens its details even if it has a free
        // ticket.
        var details = new { ticket_id = period.period };
        if (period.HasFreeTicket && !period.IsDrawn)
        {
            Track.Event(LotteryEvents.FreeTicketTapped, details);
            var toDraw = button.Parent?.Child("state").Data as Countdown;
            OfferFreeTicket(period.kind, toDraw?.Seconds ?? 0);
            return;
        }

        Track.Event(period.IsDrawn ? LotteryEvents.DrawnPeriodTapped : LotteryEvents.OpenPeriodTapped, details);
        var reload = WhileOpen(showMyJiangQuan);
        GUIManager.Open<JiangQuanInfo>(Package, nameof(JiangQuanInfo), period, close: _ => reload());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The renderer must be in place before showMyJiangQuan, whose answer sets the row count.
        jiangquanList.Renderer = ItemRender;
        jiangquanList.Scroll?.Scrolled.Add(OnListScrolled);
        ClickThrough(closejqtips);
        showMyJiangQuan();
        Track.Event(LotteryEvents.ListOpened);
        FreeCoins.InitFreeCoinsBtn();
    }

    public override void onClick(EventContext context)
    {
        if (context.Sender.Name == "closejqtips")
        {
            HideHint();
        }
        else
        {
            base.onClick(context);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Has to happen here, as the offer is a separate view that would outlive the page.
        WithdrawOffer();
        GUIManager.GetView<HomeLayer>()?.showMyJiangQuan();
    }

    protected override void Leave()
    {
        Track.Event(LotteryEvents.ListClosed);
        base.Leave();
    }

    protected override void HideRules()
    {
        base.HideRules();
        Track.Event(LotteryEvents.RulesClosed);
    }

    private static string PrizeText(PeriodInfoData period) =>
        period.awType == AwardKind.Gold ? (period.awNum / GoldPerYuan).ToText() : NumberUtils.Yuan(period.awNum);

    /// <summary>
    /// The first match wins, so a free ticket decides the page whatever else holds.
    /// </summary>
    private static string ButtonPage(PeriodInfoData period) => period switch
    {
        { HasFreeTicket: true } => "free",
        { IsDrawn: true } => "drawn",
        { IsDrawing: true } => "drawing",
        _ => "open",
    };

    private void ShowPeriods(PeriodData periods)
    {
        // An overlapping reload may have started countdowns on rows that now go to other periods.
        Timers.RemoveWithPrefix(PeriodTimerPrefix);
        // Drawn periods come first, and a missing list counts as empty. ShowHintOnce uses a
        // position in this list to pick a row, so the order must match the rows and the hint must
        // wait for ItemCount.
        periodInfoData = [.. periods.opened ?? [], .. periods.current ?? []];
        jiangquanList.ItemCount = periodInfoData.Count;
        ShowHintOnce();
    }

    private void OnListScrolled()
    {
        MoveHint();
        // HideRules sends a tracking event, so without this test every scroll would report the
        // rules as closed.
        if (tips.Visible)
        {
            HideRules();
        }
    }
}
