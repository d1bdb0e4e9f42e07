namespace Corvane.Client;

/// <summary>The bar over the home screen: the balances above, the tabs below.</summary>
public sealed partial class AccountInfo : GUIBase
{
    private const string CashOutEvent = "A_QOMRA0006000253";

    /// <summary>The bar's free-coins button.</summary>
    public FreeCoinsOffer? FreeCoins { get; private set; }

    /// <summary>The gold counter for <see cref="FlyType.fly_gold"/>, else the cash counter, in the coordinates of b.</summary>
    public Vector2 GetGoldPos(Widget b, FlyType type) =>
        Content.LocalTo(b, Child(type == FlyType.fly_gold ? "n21" : "n18").Position);

    /// <summary>The farm tab, in the coordinates of b.</summary>
    public Vector2 GetFarmPos(Widget b) => Content.LocalTo(b, farm.Position);

    /// <summary>The text that drops out of the gold balance when a card is paid for.</summary>
    private Widget qian => Child("n45");

    private Transition kouqian => Transition("kouqian");

    /// <summary>Lets the price of a card drop out of the gold balance.</summary>
    public void UpdateKouQian(string text)
    {
        qian.Alpha = 1;
        qian.Text = "-" + text;
        kouqian.Play();
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Bar;
        BalanceHeader.Bind(this);
        OnClick("Goldbutton", onRmbOpenPop);
        BindTabs();
        FreeCoins = FreeCoinsOffer.InBalanceHeader(this, "home_free_coins");
        FreeCoins.InitFreeCoinsBtn();
        RefreshFarm();
        Listen(GameEventTypes.EVENT_RECEIVE_CARD, (_, _) => UpdateNewPlayer());
        Listen(GameEventTypes.EVENT_BIND_WECHAT, (_, _) => OnAccountChanged());
        UpdateNewPlayer();
    }

    // The account may now be another one: what the bar knows of the old one's task, free coins and farm is asked again.
    private void OnAccountChanged()
    {
        ForgetNewPlayer();
        UpdateNewPlayer();
        FreeCoins?.InitFreeCoinsBtn();
        RefreshFarm();
    }

    private static void onRmbOpenPop()
    {
        Track.Event(CashOutEvent);
        CashOut.Open();
    }
}
