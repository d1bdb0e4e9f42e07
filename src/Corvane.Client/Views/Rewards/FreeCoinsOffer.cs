namespace Corvane.Client;

/// <summary>
/// One view's button for the gift of coins that a rewarded advertisement earns. The server keeps the cooling time and the
/// daily limit; the countdown here only changes what the button shows and says.
/// </summary>
public sealed class FreeCoinsOffer
{
    public const int Ready = 1;
    public const int Cooling = 0;
    public const int LimitReached = -1;

    /// <summary>The <see cref="TapEvent"/> of every button beside a gold balance.</summary>
    public const string AddGoldEvent = "A_QOMRA0006000254";

    private readonly GUIBase _view;
    private readonly FreeCoinsForm _form;
    private readonly Widget _button;
    private readonly int _adPosition;
    private readonly string _timerName;

    /// <summary>Takes the button's click. Nothing is asked before <see cref="InitFreeCoinsBtn"/>.</summary>
    public FreeCoinsOffer(GUIBase view, FreeCoinsForm form, Widget button, int adPosition, string timerName)
    {
        _view = view;
        _form = form;
        _button = button;
        _adPosition = adPosition;
        _timerName = timerName;
        button.Clicked.Set(WatchAdAndGetCoins);
    }

    /// <summary>Null until the server has answered.</summary>
    public FreeCoinsData? freeCoinsData { get; private set; }

    /// <summary>Tracked at every tap once the state is known.</summary>
    public string? TapEvent { get; init; }

    /// <summary>Tracked when a tap starts the advertisement.</summary>
    public string? AdEvent { get; init; }

    /// <summary>Hears the state whenever the button is drawn, for whatever else in the view follows it.</summary>
    public Callback<int>? Drawn { get; init; }

    /// <summary>Runs between the watched advertisement and the claim.</summary>
    public Callback? Watched { get; init; }

    /// <summary>Runs between the successful claim and the popup.</summary>
    public Callback? Claimed { get; init; }

    /// <summary>The offer on the button of "ui://Common/BalanceHeader".</summary>
    public static FreeCoinsOffer InBalanceHeader(GUIBase view, string timerName) =>
        new(view, FreeCoinsForm.Common, view.Child("Diamondbutton"), AdPosition.FreeCoins, timerName) { TapEvent = AddGoldEvent };

    /// <summary>Asks for the state. <paramref name="cbk"/> hears true once it has been applied, and nothing otherwise.</summary>
    public void InitFreeCoinsBtn(Callback<bool>? cbk = null) =>
        Api.Get(NetUrls.GetFreeCoinsData, _view.WhileOpen<RomateData<FreeCoinsData>>(answer =>
        {
            if (answer.TryGet(out var offer))
            {
                freeCoinsData = offer;
                RefreshFreeBtn();
                cbk?.Invoke(true);
            }
            else if (_form is FreeCoinsForm.Common or FreeCoinsForm.Clock)
            {
                _button.Visible = false;
            }
        }));

    /// <summary>Draws the button, and starts the countdown when there is something to wait for.</summary>
    public void RefreshFreeBtn()
    {
        if (freeCoinsData is not { } offer)
        {
            return;
        }

        _view.Timers.Remove(_timerName);
        Draw(offer.state == Ready);
        if (_form == FreeCoinsForm.Clock && offer.state == LimitReached)
        {
            offer.countdown = SecondsUntilMidnight();
        }

        if (CountsDownIn(offer.state))
        {
            var end = _form == FreeCoinsForm.Common ? CountdownEnd.AfterZero : CountdownEnd.AtZero;
            _view.Timers.Countdown(_timerName, offer.countdown, left => ShowSeconds(offer, left), () => TurnReady(offer), end);
        }

        Drawn?.Invoke(offer.state);
    }

    /// <summary>The tap.</summary>
    public void WatchAdAndGetCoins()
    {
        if (freeCoinsData is not { } offer)
        {
            return;
        }

        TrackIfSet(TapEvent);
        if (_form != FreeCoinsForm.Envelope && offer.state is LimitReached or Cooling)
        {
            AlertUtils.Instance.OpenFloatAlert(offer.state == Cooling ? "正在冷却中" : "今日免费金币已达上限");
            return;
        }

        TrackIfSet(AdEvent);
        GameManager.Instance.WatchAd(_adPosition, Claim);
    }

    private static void TrackIfSet(string? eventId)
    {
        if (eventId is not null)
        {
            Track.Event(eventId);
        }
    }

    private static int SecondsUntilMidnight()
    {
        // Not 24 hours after the last one: the days on which summer time begins and ends have 23 and 25.
        var midnight = TimerTool.GetUnixTime(TimerTool.Now.Date.AddDays(1));
        return (int)((midnight - TimerTool.UnixNow) / TimerTool.MillisecondsPerSecond);
    }

    private bool CountsDownIn(int state) => _form switch
    {
        FreeCoinsForm.Clock => state != Ready,
        FreeCoinsForm.Envelope => state is not (Ready or LimitReached),
        _ => state == Cooling,
    };

    private void Draw(bool isReady)
    {
        switch (_form)
        {
            case FreeCoinsForm.Common:
                _button.Greyed = !isReady;
                _button.Text = isReady ? "增加" : _button.Text;
                break;
            case FreeCoinsForm.Clock:
                _button.Text = "";
                (_button as Panel)?.Child("titleBg").Visible = !isReady;
                break;
            case FreeCoinsForm.Envelope:
                _button.Visible = isReady;
                break;
            case FreeCoinsForm.Farm:
                _button.Greyed = !isReady;
                break;
        }
    }

    private void ShowSeconds(FreeCoinsData offer, int seconds)
    {
        offer.countdown = seconds;
        if (_form is FreeCoinsForm.Common or FreeCoinsForm.Clock)
        {
            _button.Text = _form == FreeCoinsForm.Clock ? TimerTool.GetHHMMSSTime(seconds) : seconds.ToText();
        }
    }

    private void TurnReady(FreeCoinsData offer)
    {
        offer.state = Ready;
        RefreshFreeBtn();
    }

    // A watched advertisement is paid for even when its view has gone meanwhile.
    private void Claim(int adid)
    {
        TellView(Watched);
        Api.PostSigned<Awards>(NetUrls.ReceiveFreeCoins, new { adid }, answer =>
        {
            if (answer.TryGet(out var gift))
            {
                TellView(Claimed);
                SimpleAwardTipsPop.Open(gift.awardType, gift.awardNum);
                TellView(() => InitFreeCoinsBtn());
            }
        });
    }

    private void TellView(Callback? hook)
    {
        if (_view.IsOpen)
        {
            hook?.Invoke();
        }
    }
}
