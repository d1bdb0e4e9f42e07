namespace Corvane.Client;

/// <summary>One lottery period: tickets for sale while it runs, then its winner. Its data is the list's record of it.</summary>
public sealed partial class JiangQuanInfo : LotteryPage
{
    private const string DrawTimer = "jiangquaninfo";

    // The sections that read it stay hidden until the answer is there.
    private PeriodResultData periodData = new();
    private PeriodInfoData info = new();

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
        Child("win").Text = "赢  " + periodData.awName;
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
        SimpleAwardTipsPop.Open(AwardKind.Cash, periodData.awNum, close: _ => ReceivePrize());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnClick("getaward", goWin);
        OnClick("plus", () => onRefreshKaQuan(count + 1));
        OnClick("min", () => onRefreshKaQuan(count - 1));
        OnClick("buy", buyKaQuan);
        showInfo();
    }

    private void ShowResult()
    {
        Child("chaxun").Visible = true;
        Child("awardbg").Visible = IsWinner;
        Child("getaward").Text = IsWinner ? "领取奖励" : "好运继续";
        Child("awarddesc").Text = IsWinner ? "恭喜你\n获得" + periodData.awName : "别灰心，下一个大奖就是你";
        Child("name").Text = periodData.nk ?? "";
        Child("pos").Text = periodData.area ?? "";
        if (!string.IsNullOrEmpty(periodData.headImg))
        {
            Child("photo/photo").Icon = periodData.headImg;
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
