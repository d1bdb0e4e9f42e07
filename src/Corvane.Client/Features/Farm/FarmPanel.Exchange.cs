/*
 * Turns the user's envelopes into cash and lists earlier exchanges. SetUpExchange wires the
 * buttons; OpenDuiHuan fills the panel from the envelope counter, and Exchange posts the request
 * and hands the answer to ShowExchanged, which shows the gain, updates the counter and refills the
 * panel. The counter's text is the shared state, so it has to be current before OpenDuiHuan runs.
 * OpenRecord loads the log into logs, from which LogsRender fills each line.
 */
namespace Corvane.Client;

// Exchanging envelopes for cash, and the log of past exchanges.
public sealed partial class FarmPanel
{
    /// <summary>
    /// The threshold follows EnvelopesPerFen, so fewer envelopes than make one fen leave the button
    /// disabled.
    /// </summary>
    private const int FewestExchangeable = EnvelopesPerFen;
    private const string GainTimer = "exchange";
    private const float GainSeconds = 2;

    private List<ExchangeLogData> logs = [];

    private Controller recordAct => Controller("recordAct");

    private FramedList? _framedLogs;

    private ListView exchangeList => Child<ListView>("exchangeList");

    private FramedList FramedLogs => _framedLogs ??= new(exchangeList, Child("exchangerecordframe"), Child("exchangerecord"));

    /// <summary>Opens the exchange panel, or brings it up to date.</summary>
    public void OpenDuiHuan()
    {
        Child("record").Visible = true;
        recordAct.Index = Opened;
        downAct.Index = Closed;

        // The count is read back from the counter's text, not from a field.
        var envelopes = GameConvert.IntConvert(hongbao.Text);
        Child("recordcount").Text = hongbao.Text;
        Child("recordYuan").Text = WorthOf(envelopes);
        var exchangebtn = Child("exchangebtn");
        exchangebtn.Enabled = envelopes >= FewestExchangeable;
        exchangebtn.Text = exchangebtn.Enabled ? "兑换" + WorthOf(envelopes) : "红包不足";
        // Opening the panel is what the exchange guide asks for, so it ends here; when that guide
        // is not showing, the call does nothing.
        EndExchangeGuide();
    }

    /// <summary>Exchanges all envelopes.</summary>
    public void Exchange()
    {
        Track.Event(FarmEvents.ExchangeTapped);
        Api.Post<ExchangeData>(NetUrls.Exchange, Api.EmptyBody, answer =>
        {
            if (!answer.TryGetOrAlert(out var exchange))
            {
                return;
            }

            // The exchange has happened even if the farm was closed meanwhile, so the account is
            // refreshed before the check for an open view.
            GameManager.Account.RefreshAccount();
            if (IsOpen)
            {
                ShowExchanged(exchange);
            }
        }, AskFieldAgain(() =>
        {
            // Without an answer it is unknown whether the envelopes were exchanged, so the panel
            // is refilled once the field has been asked again. A panel closed by then stays
            // closed, as OpenDuiHuan would reopen it.
            if (recordAct.Index == Opened)
            {
                OpenDuiHuan();
            }
        }));
    }

    public void OpenRecord() => Api.Post<List<ExchangeLogData>>(NetUrls.ExchangeLog, Api.FirstPage, answer =>
    {
        if (answer.TryGetOrAlert(out var entries) && IsOpen)
        {
            // Stored before the count is set, because LogsRender indexes into logs.
            logs = entries;
            ShowPopup("exchangerecord", true);
            FramedLogs.ItemCount = logs.Count;
            Track.Event(FarmEvents.LogShown);
        }
    });

    public void LogsRender(int index, Panel item) => item.Child<Label>("title")
        .SetVariable("date", logs[index].createTime)
        .SetVariable("count", NumberUtils.Yuan(logs[index].awardNum));

    private void SetUpExchange()
    {
        exchangeList.Renderer = LogsRender;
        OnClick("duihuan", FarmEvents.ExchangeOpened, OpenDuiHuan);
        OnClick("recordclose", CloseExchangePanel, FarmEvents.ExchangeClosed);
        OnClick("exchangebtn", Exchange);
        OnClick("exchangeokbtn", CloseExchangeResult, FarmEvents.ResultClosed);
        OnClick("noCash", CloseExchangeResult, FarmEvents.ResultCashOutDeclined);
        OnClick("goCash", FarmEvents.ResultCashOutTapped, LeaveForCashOut);
        OnClick("recordbtn", OpenRecord);
        OnClick("exchangerecordclose", () => ShowPopup("exchangerecord", false), FarmEvents.LogClosed);
    }

    private void ShowExchanged(ExchangeData exchange)
    {
        ShowBannerAd(true);
        ShowPopup("exchangeok", true);
        Child("cashNum").Text = "钱币余额：" + NumberUtils.YuanText(exchange.coinNum);

        var cashValue = Child("cashValue");
        cashValue.Visible = true;
        cashValue.Text = "+" + NumberUtils.YuanText(exchange.awardNum);
        // A second exchange within the two seconds would otherwise have its gain hidden early by
        // the first one's timer.
        Timers.Remove(GainTimer);
        Timers.Once(GainTimer, GainSeconds, () => cashValue.Visible = false);

        // OpenDuiHuan reads the counter, so the remaining envelopes are written to it first.
        SetHongBao(exchange.residueEnvelope);
        OpenDuiHuan();
    }

    private void CloseExchangePanel()
    {
        mengban.Visible = false;
        recordAct.Index = Closed;
    }

    private void CloseExchangeResult()
    {
        // Takes away the banner that ShowExchanged brought in with the result.
        ShowBannerAd(false);
        ShowPopup("exchangeok", false);
    }
}
