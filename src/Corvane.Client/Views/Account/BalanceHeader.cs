namespace Corvane.Client;

/// <summary>Keeps a view's gold and cash texts in step with the account until the view is destroyed.</summary>
public static class BalanceHeader
{
    /// <summary>For a view whose layout includes "ui://Common/BalanceHeader".</summary>
    public static void Bind(GUIBase view) => Follow(view, (_, _) => Show(view));

    /// <summary>Writes the balances into the view's "ui://Common/BalanceHeader", once.</summary>
    public static void Show(GUIBase view) => Show(view.Child("userGoldAmount"), view.Child("userDiamondAmount"));

    /// <summary>Writes the balances into a view's own labels, once.</summary>
    public static void Show(Widget? gold, Widget cash)
    {
        gold?.Text = NumberUtils.getRealGold(GameManager.Account.goldCoin);
        cash.Text = GameManager.Account.coinRmb + "元";
    }

    /// <summary>Runs <paramref name="show"/> now and after every change of a balance.</summary>
    public static void Follow(GUIBase view, GameEventCallback show)
    {
        view.Listen(GameEventTypes.EVENT_COINS_CHANGE, show);
        view.Listen(GameEventTypes.EVENT_JEWELS_CHANGE, show);
        show(GameEventTypes.EVENT_COINS_CHANGE, []);
    }

    /// <inheritdoc cref="Follow(GUIBase, GameEventCallback)"/>
    public static void Follow(GUIBase view, Callback<AccountManager> show) => Follow(view, (_, _) => show(GameManager.Account));
}
