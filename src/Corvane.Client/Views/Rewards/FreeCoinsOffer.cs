namespace Corvane.Client;

/// <summary>
/// One view's button for the gift of coins that a rewarded advertisement earns. The server keeps the cooling time and the
/// daily limit; the countdown here only changes what the button shows and says. Every button stands for the same offer of
/// the server, so a claim from any of them has all the open ones ask again. A question that gets no answer changes no
/// button; one whose state is unknown or out of date asks again when it is tapped, and acts on the answer.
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

    // The state is to be asked at the next tap: its question got no answer, so nothing else would ask it again, or a
    // claim from any button has made it old, since the server may be cooling by now. Cleared by a fresh state.
    private bool _isStale;

    // A tap's question for the state is on its way.
    private bool _isAsking;

    /// <summary>Takes the button's click. Nothing is asked before <see cref="InitFreeCoinsBtn"/>.</summary>
    public FreeCoinsOffer(GUIBase view, FreeCoinsForm form, Widget button, int adPosition, string timerName)
    {
        _view = view;
        _form = form;
        _button = button;
        _adPosition = adPosition;
        _timerName = timerName;
        button.Clicked.Set(WatchAdAndGetCoins);
        Buttons.RemoveAll(known => !known.TryGetTarget(out var offer) || !offer._view.IsOpen);
        Buttons.Add(new(this));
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

    // The buttons of the open views, and perhaps some of views that have gone since; they must not keep those alive.
    private static List<WeakReference<FreeCoinsOffer>> Buttons => App.Shared<Shown>().Buttons;

    /// <summary>Asks for the state. <paramref name="cbk"/> hears true once it has been applied, and nothing otherwise.</summary>
    public void InitFreeCoinsBtn(Callback<bool>? cbk = null) =>
        Api.Get(
            NetUrls.GetFreeCoinsData,
            _view.WhileOpen<RomateData<FreeCoinsData>>(answer =>
            {
                if (answer.TryGet(out var offer))
                {
                    Apply(offer);
                    cbk?.Invoke(true);
                }
                else
                {
                    _isStale = true;
                }
            }),
            _view.WhileOpen(() => _isStale = true));

    /// <summary>
    /// Counts a cooling offer down once a second, and makes it ready at the firing after the one that showed 0: a
    /// countdown of 3 shows 3 at once, then 2, 1 and 0, and the fourth firing turns it ready.
    /// </summary>
    internal static void CountDown(TimerScope timers, string timer, FreeCoinsData offer, Callback<int>? show, Callback ready) =>
        timers.Countdown(
            timer,
            offer.countdown,
            seconds =>
            {
                offer.countdown = seconds;
                show?.Invoke(seconds);
            },
            () =>
            {
                offer.state = Ready;
                ready();
            });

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
            CountDown(_view.Timers, _timerName, offer, ShowSeconds, RefreshFreeBtn);
        }

        Drawn?.Invoke(offer.state);
    }

    /// <summary>The tap.</summary>
    public void WatchAdAndGetCoins()
    {
        // While a claim is out, no button of any view acts: the server would refuse to pay for a second advertisement.
        if (App.Shared<Shown>().IsClaiming)
        {
            return;
        }

        if (_isStale)
        {
            AskThenTap();
            return;
        }

        // While the first state is on its way, the tap does nothing.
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

    private static IEnumerable<FreeCoinsOffer> OpenButtons =>
        Buttons.Select(button => button.TryGetTarget(out var live) ? live : null)
            .OfType<FreeCoinsOffer>()
            .Where(button => button._view.IsOpen)
            .ToList();

    /// <summary>
    /// After a claim, the state of every open button is out of date. It asks on behalf of all of them and gives each its
    /// own copy of the answer; without one, each asks again at its next tap.
    /// </summary>
    private static void AskForEveryButton()
    {
        foreach (var button in OpenButtons)
        {
            button._isStale = true;
        }

        Api.Get<FreeCoinsData>(NetUrls.GetFreeCoinsData, answer =>
        {
            if (answer.TryGet(out var offer))
            {
                foreach (var button in OpenButtons)
                {
                    button.Apply(new FreeCoinsData { state = offer.state, countdown = offer.countdown });
                }
            }
        });
    }

    /// <summary>A tap on a button that does not know the state, or knows an old one, asks for it and then acts on it.</summary>
    private void AskThenTap()
    {
        if (_isAsking)
        {
            return;
        }

        _isAsking = true;
        Api.Get<FreeCoinsData>(
            NetUrls.GetFreeCoinsData,
            answer =>
            {
                _isAsking = false;
                if (answer.TryGet(out var offer) && _view.IsOpen)
                {
                    Apply(offer);
                    WatchAdAndGetCoins();
                }
            },
            () => _isAsking = false);
    }

    /// <summary>Draws the state that the server has answered.</summary>
    private void Apply(FreeCoinsData offer)
    {
        freeCoinsData = offer;
        _isStale = false;
        RefreshFreeBtn();
    }

    private void ShowSeconds(int seconds)
    {
        if (_form is FreeCoinsForm.Common or FreeCoinsForm.Clock)
        {
            _button.Text = _form == FreeCoinsForm.Clock ? TimerTool.GetHHMMSSTime(seconds) : seconds.ToText();
        }
    }

    // A watched advertisement is paid for even when its view has gone meanwhile. Whatever the answer, or none, the
    // server may now be cooling, and no button may offer an advertisement that it would then refuse to pay for.
    private void Claim(int adid)
    {
        TellView(Watched);
        var shown = App.Shared<Shown>();
        shown.IsClaiming = true;
        Api.PostSigned<Awards>(
            NetUrls.ReceiveFreeCoins,
            new { adid },
            answer =>
            {
                shown.IsClaiming = false;
                if (answer.TryGetOrAlert(out var gift))
                {
                    TellView(Claimed);
                    SimpleAwardTipsPop.Open(gift.awardType, gift.awardNum);
                }

                AskForEveryButton();
            },
            () =>
            {
                shown.IsClaiming = false;
                AskForEveryButton();
            });
    }

    private void TellView(Callback? hook)
    {
        if (_view.IsOpen)
        {
            hook?.Invoke();
        }
    }

    private sealed class Shown
    {
        public List<WeakReference<FreeCoinsOffer>> Buttons { get; } = [];

        /// <summary>True while a claim is on its way.</summary>
        public bool IsClaiming { get; set; }
    }
}
