namespace Corvane.Client;

/// <summary>Keeps a view's gold and cash texts in step with the account until the view is destroyed.</summary>
public static class BalanceHeader
{
    /// <summary>For a view whose layout includes "ui://Common/BalanceHeader".</summary>
    public static void Bind(GUIBase view) => Follow(view, view.Child("userGoldAmount"), view.Child("userDiamondAmount"));

    /// <summary>For a view with labels of its own; either may be null.</summary>
    public static void Follow(GUIBase view, Widget? gold, Widget? cash, string cashUnit = "元") => Follow(view, account =>
    {
        gold?.Text = NumberUtils.getRealGold(account.goldCoin);
        cash?.Text = account.coinRmb + cashUnit;
    });

    /// <summary>Runs <paramref name="show"/> now and after every change of a balance.</summary>
    public static void Follow(GUIBase view, Callback<AccountManager> show)
    {
        view.Listen(GameEventTypes.EVENT_COINS_CHANGE, (_, _) => show(GameManager.Account));
        view.Listen(GameEventTypes.EVENT_JEWELS_CHANGE, (_, _) => show(GameManager.Account));
        show(GameManager.Account);
    }
}
