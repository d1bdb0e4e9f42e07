namespace Corvane.Client;

/// <summary>What the lottery's two pages share: the balances with their buttons, the rules and the way back.</summary>
public abstract class LotteryPage : GUIBase
{
    protected const string Package = "JiangQuan";

    public FreeCoinsOffer FreeCoins { get; private set; } = null!;

    protected Widget tips => Child("tips");

    public void setUserInfo(GameEventTypes eventType, object[] args) => BalanceHeader.Show(this);

    public void onGoldOpenPop() => FreeCoins.WatchAdAndGetCoins();

    public void onRmbOpenPop() => CashOut.Open();

    protected static string TicketPicture(int kind) => Packages.Url(Package, kind.ToText());

    /// <summary>Counts down to a draw in the label.</summary>
    protected Countdown CountToDraw(string timer, int milliseconds, Widget label) => Timers.Countdown(
        timer,
        milliseconds / TimerTool.MillisecondsPerSecond,
        seconds => label.Text = "待开奖:" + TimerTool.GetHHMMSSTime(seconds));

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("close", Leave);
        OnClick("help", () => tips.Visible = true);
        OnClick("closetips", HideRules);
        OnClick("tipsclose", HideRules);
        OnClick("Goldbutton", onRmbOpenPop);
        BalanceHeader.Follow(this, setUserInfo);
        FreeCoins = FreeCoinsOffer.InBalanceHeader(this, timerName: uiName + "FreeCoins");
        FreeCoins.InitFreeCoinsBtn();
    }

    protected virtual void Leave() => DestroySelf();

    protected virtual void HideRules() => tips.Visible = false;
}
