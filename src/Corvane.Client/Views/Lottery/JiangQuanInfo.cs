namespace Corvane.Client;

/// <summary>One lottery period: tickets for sale while it runs, then its winner. Its data is the list's record of it.</summary>
public sealed partial class JiangQuanInfo : LotteryPage
{
    private const string DrawTimer = "jiangquaninfo";

    // The sections that read it stay hidden until the answer is there.
    private PeriodResultData periodData = new();
    private PeriodInfoData info = new();

    private Widget win => Child("win");

    private Widget winbg => Child("awardbg");

    private Widget winbtn => Child("getaward");

    private Widget windesc => Child("awarddesc");

    private Widget playername => Child("name");

    private Widget pos => Child("pos");

    /// <summary>The winner's head picture: the loader inside the component "photo".</summary>
    private Widget photo => Child("photo/photo");

    private bool IsWinner => periodData.userId == GameManager.Account.userInfoData.uid;

    /// <summary>Loads the period.</summary>
    public void showInfo()
    {
        if (Data is not PeriodInfoData listed)
        {
            return;
        }

        info = listed;
        Api.Post<PeriodResultData>(NetUrls.period_result + info.period, Api.EmptyBody, answer =>
        {
            if (answer.TryGetOrAlert(out var result) && IsOpen)
            {
                periodData = result;
                onShowInfo();
            }
        });
    }

    public void onShowInfo()
    {
        if (FindChildren("opened") is not { } opened)
        {
            DestroySelf();
            return;
        }

        opened.Visible = periodData.IsDrawn;
        Child("unopen").Visible = !periodData.IsDrawn;
        win.Text = "赢  " + periodData.awName;
        if (!periodData.IsDrawn)
        {
            CountToDraw(DrawTimer, periodData.countDown, Child("time"));
        }

        // The list does not reload when its countdown ends, so its record may predate the draw.
        if (info.HasFreeTicket || info.IsDrawn || periodData.IsDrawn)
        {
            ShowResult();
        }
        else
        {
            ShowPurchase();
        }
    }

    /// <summary>Shows the winner the prize, which is asked for when that popup closes. Anyone else leaves the page.</summary>
    public void goWin()
    {
        if (!IsWinner)
        {
            DestroySelf();
            return;
        }

        Track.Event(LotteryEvents.PrizeTapped);
        SimpleAwardTipsPop.Open(AwardKind.Cash, periodData.awNum, close: _ => winbtn.ActFor(ReceivePrize), paidOnCollect: true);
    }

    public override void onClick(EventContext context)
    {
        switch (context.Sender.Name)
        {
            case "getaward":
                goWin();
                break;
            case "plus":
                onRefreshKaQuan(count + 1);
                break;
            case "min":
                onRefreshKaQuan(count - 1);
                break;
            case "buy":
                buyKaQuan();
                break;
            default:
                base.onClick(context);
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ClickThrough(winbtn, plus, minus, kaquan);
        showInfo();
        FreeCoins.InitFreeCoinsBtn();
    }

    private void ShowResult()
    {
        Child("chaxun").Visible = true;
        winbg.Visible = IsWinner;
        winbtn.Text = IsWinner ? "领取奖励" : "好运继续";
        windesc.Text = IsWinner ? "恭喜你\n获得" + periodData.awName : "别灰心，下一个大奖就是你";
        playername.Text = periodData.nk ?? "";
        pos.Text = periodData.area ?? "";
        if (!string.IsNullOrEmpty(periodData.headImg))
        {
            photo.Icon = periodData.headImg;
        }
    }

    private void ReceivePrize() => Api.Post(NetUrls.period_receive + periodData.period, Api.EmptyBody, answer =>
    {
        if (answer.SucceededOrAlert())
        {
            DestroySelf();
            GameManager.Account.RefreshAccount();
        }
    });
}
