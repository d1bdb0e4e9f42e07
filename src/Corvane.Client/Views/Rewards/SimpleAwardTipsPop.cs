namespace Corvane.Client;

/// <summary>Shows a prize that the server has already granted, and flies it to its counter.</summary>
public sealed class SimpleAwardTipsPop : PrizePopup
{
    private int awardType;

    private Widget sureBtn => Child("sure");

    /// <summary>Opens the popup with a prize; <paramref name="close"/> runs when it has been collected.</summary>
    /// <param name="paidOnCollect">The prize is not granted yet: the opener asks for it once the popup has closed.</param>
    public static void Open(int kind, int amount, Action<object?>? close = null, bool paidOnCollect = false)
    {
        if (GUIManager.Open<SimpleAwardTipsPop>(Package, nameof(SimpleAwardTipsPop), null, close) is { } popup)
        {
            popup.showInfo(kind, amount);
            popup.Child("di/note").Text = paidOnCollect ? "点「开心收下」，奖金存入余额" : "奖励已发放，快收下吧";
        }
    }

    /// <param name="icon">The <see cref="AwardKind"/>.</param>
    /// <param name="num">The amount; fen for cash.</param>
    public void showInfo(int icon, int num)
    {
        awardType = icon;
        photo.Url = PictureOf(icon);
        number.Text = NumberUtils.GetRealCount(icon, num);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sureBtn.Clicked.Set(Collect);
    }

    private void Collect()
    {
        var (coins, url) = awardType switch
        {
            AwardKind.Gold => (FlyType.fly_gold, ""),
            AwardKind.FarmEnvelope => (FlyType.fly_red, "ui://Farm/red1"),
            _ => (FlyType.fly_qian, ""),
        };
        GoldManager.Fly(coins, Content, LaunchPoint(coins), url, _ =>
        {
            GameManager.Account.RefreshAccount();
            DestroySelf();
        });
    }
}
