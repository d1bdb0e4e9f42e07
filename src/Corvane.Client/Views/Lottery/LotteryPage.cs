namespace Corvane.Client;

/// <summary>What the lottery's two pages share: the balances with their buttons, the rules and the way back.</summary>
public abstract class LotteryPage : GUIBase
{
    protected const string Package = "JiangQuan";

    public FreeCoinsOffer FreeCoins { get; private set; } = null!;

    protected Widget closebtn => Child("close");

    protected Widget helpbtn => Child("help");

    protected Widget tips => Child("tips");

    protected Widget tipsclose => Child("tipsclose");

    protected Widget closetips => Child("closetips");

    protected Widget userGoldAmount => Child("userGoldAmount");

    protected Widget userRmbAmount => Child("userDiamondAmount");

    /// <summary>Beside the cash, whatever its name says: it opens the cash-out screen.</summary>
    protected Widget goldBtn => Child("Goldbutton");

    public void setUserInfo(GameEventTypes eventType, object[] args) => BalanceHeader.Show(userGoldAmount, userRmbAmount);

    public void onGoldOpenPop() => FreeCoins.WatchAdAndGetCoins();

    public void onRmbOpenPop() => CashOut.Open();

    /// <summary>The click handler of the page's buttons, told apart by their names.</summary>
    public virtual void onClick(EventContext context)
    {
        switch (context.Sender.Name)
        {
            case "close":
                Leave();
                break;
            case "help":
                tips.Visible = true;
                break;
            case "closetips" or "tipsclose":
                HideRules();
                break;
            case "Goldbutton":
                onRmbOpenPop();
                break;
        }
    }

    protected static string TicketPicture(int kind) => Packages.Current.IfPicture(Packages.Url(Package, kind.ToText()));

    /// <summary>Counts down to a draw in the label.</summary>
    protected Countdown CountToDraw(string timer, int milliseconds, Widget label) => Timers.Countdown(
        timer,
        milliseconds / TimerTool.MillisecondsPerSecond,
        seconds => label.Text = "待开奖:" + TimerTool.GetHHMMSSTime(seconds));

    /// <summary>Binds the shared buttons and the balances. Each page asks for the free-coins state once it has loaded.</summary>
    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;

        // The free-coins offer takes the clicks of its button itself.
        FreeCoins = FreeCoinsOffer.InBalanceHeader(this, timerName: uiName + "FreeCoins");
        ClickThrough(closebtn, helpbtn, closetips, tipsclose, goldBtn);
        BalanceHeader.Follow(this, setUserInfo);
    }

    /// <summary>Makes <see cref="onClick"/> the click handler of the buttons.</summary>
    protected void ClickThrough(params Widget[] buttons)
    {
        foreach (var button in buttons)
        {
            SetEventListener(button, EventListenerType.onClick, onClick);
        }
    }

    protected virtual void Leave() => DestroySelf();

    protected virtual void HideRules() => tips.Visible = false;
}
