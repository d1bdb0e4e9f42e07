namespace Corvane.Client;

// Buying tickets with gold.
public sealed partial class JiangQuanInfo
{
    /// <summary>The data of "buy": what a tap on it does.</summary>
    private const int BuyTickets = 0;
    private const int EarnMoreGold = 1;

    /// <summary>The number of tickets to buy.</summary>
    private int count = 1;

    private Widget plus => Child("plus");

    private Widget minus => Child("min");

    private Widget kaquan => Child("buy");

    /// <summary>Chooses that many tickets, if the gold covers them.</summary>
    public void onRefreshKaQuan(int wanted)
    {
        long price = periodData.useCoin;
        var gold = GameManager.Account.goldCoin;
        if (gold >= wanted * price)
        {
            count = wanted;
            kaquan.Text = $"{count}张卡券";
            kaquan.Data = BuyTickets;
        }

        plus.Enabled = gold >= (wanted + 1) * price;
        Child("cost").Text = $"花费{wanted * price}金币";
        minus.Enabled = count > 1;
        if (count == 1 && gold < price)
        {
            kaquan.Text = "获得更多金币";
            kaquan.Data = EarnMoreGold;
        }
    }

    /// <summary>Buys the chosen tickets, or sends a user who cannot afford one to the scratch cards.</summary>
    public void buyKaQuan()
    {
        if (GameConvert.IntConvert(kaquan.Data) == EarnMoreGold)
        {
            Track.Event(LotteryEvents.MoreGoldTapped);
            AccountInfo.BackToGuaGua();
            return;
        }

        Api.Post(NetUrls.periodexchange, new { num = count, periodData.period }, answer =>
        {
            if (answer.SucceededOrAlert() && IsOpen)
            {
                Child("mycount").Text = answer.Number().ToText();
                Track.Event(LotteryEvents.TicketsBought);
                AlertUtils.Instance.OpenFloatAlert("购买成功");
                GameManager.Account.RefreshAccount(WhileOpen<int>(_ => ResetStepper()));
            }
        }, AskTicketsAgain);
    }

    /// <summary>A purchase whose answer went astray may have been made all the same: the page asks what the user holds.</summary>
    private void AskTicketsAgain()
    {
        if (IsOpen)
        {
            showInfo();
        }
    }

    private void ShowPurchase()
    {
        Child("my").Visible = true;
        Child("ticket").Icon = TicketPicture(info.kind);
        Child("mycount").Text = periodData.currNum.ToText();
        ResetStepper();
    }

    private void ResetStepper()
    {
        count = 1;
        onRefreshKaQuan(count);
    }
}
