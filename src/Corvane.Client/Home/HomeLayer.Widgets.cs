/*
 * Fills the egg pool and daily rank tiles, offers the rank reward and sets up the envelope.
 * RefreshBadges sends the two tile requests; their answers set the texts and start countdowns
 * through ShowCountdown, which time1 and time read. GetRankAward asks for the reward, and its
 * alert's button leads to ReceiveRankAward. The envelope runs apart from these: FreeCoins exists
 * only once its skeleton has loaded, so its users must allow for null.
 */
namespace Corvane.Client;

// The egg pool, the daily rank with yesterday's reward, and the envelope of free coins.
public sealed partial class HomeLayer
{
    /// <summary>
    /// Null until the first successful answer, during which time1 reads 0; a failed answer leaves
    /// the earlier countdown in place.
    /// </summary>
    private Countdown? _eggPoolTime;
    private Countdown? _rankTime;

    private Widget caidanmoney => Child("caidan/caidancount");

    private Label caidanleft => Child<Label>("caidan/leftcount");

    private Widget bangcount => Child("meiribang/paiming");

    private Widget bangtime => Child("meiribang/meiritime");

    private Graph hongbaoSkelda => Child<Graph>("hongbaoskelda");

    /// <summary>The envelope's offer; null until its skeleton has loaded.</summary>
    public FreeCoinsOffer? FreeCoins { get; private set; }

    /// <summary>The seconds left on the egg pool's tile.</summary>
    public int time1 => _eggPoolTime?.Seconds ?? 0;

    /// <summary>The seconds left on the daily rank's tile.</summary>
    public int time => _rankTime?.Seconds ?? 0;

    /// <summary>Asks for the egg pool; also once a second while its countdown stands at zero.</summary>
    public void showCaiDan() => Api.Get(NetUrls.EggInfo, WhileOpen<RomateData<EggInfoData>>(answer =>
    {
        if (!answer.TryGetOrAlert(out var pool))
        {
            return;
        }

        caidanmoney.Text = "¥" + NumberUtils.Yuan(pool.totalAwardNum);
        caidanleft
            .SetVariable("count", pool.remainingSize.ToText())
            .SetVariable("number", NumberUtils.Yuan(pool.remainingAwardNum));
        _eggPoolTime = ShowCountdown("caidanhome", Child("caidan/caidantime"), pool.countdown, showCaiDan);
    }));

    public void showPaiHang() => Api.Get(NetUrls.rankicon, WhileOpen<RomateData<RankMeData>>(answer =>
    {
        if (answer.TryGetOrAlert(out var rank))
        {
            // An index of 0 or less means unranked; 3 shows as "NO.3".
            bangcount.Text = rank.index <= 0 ? "未上榜" : "NO." + rank.index.ToText();
            // Without a callback at zero the rank is not asked for again by its countdown, unlike
            // the egg pool.
            _rankTime = ShowCountdown("paihangbanghome", bangtime, rank.time, null);
        }
    }));

    /// <summary>
    /// Not tied to the open screen, since it touches only the account: the balance is refreshed
    /// even if the layer has closed meanwhile.
    /// </summary>
    private static void ReceiveRankAward() => Api.Get<RankMeData>(NetUrls.rank_receive, answer =>
    {
        if (answer.SucceededOrAlert())
        {
            GameManager.Account.RefreshAccount();
        }
    });

    private void RefreshBadges()
    {
        showPaiHang();
        showCaiDan();
    }

    /// <summary>
    /// Part seconds are dropped, so 5,900 ms starts at 5. The callback, if there is one, repeats
    /// each second after zero, which keeps showCaiDan asking until an answer brings a new
    /// countdown.
    /// </summary>
    private Countdown ShowCountdown(string timer, Widget label, int milliseconds, Callback? atZero) => Timers.Countdown(
        timer,
        milliseconds / TimerTool.MillisecondsPerSecond,
        seconds => label.Text = TimerTool.GetHHMMSSTime(seconds),
        atZero,
        CountdownEnd.EverySecondAfterZero);

    public void GetRankAward() => Api.Get(NetUrls.rank_me, WhileOpen<RomateData<RankMeData>>(answer =>
    {
        if (answer.TryGet(out var award))
        {
            AlertUtils.Instance.OpenOneButtonAlert("每日榜奖励", "确认", false, ReceiveRankAward, data: award);
        }
    }));

    public void initHongbaoSkelda() => SkeletonManager.Instance.PreLoadObj("lingjiang", envelope =>
    {
        // Loading can outlast the screen; the envelope then has no wrapper to hold it and is
        // destroyed here.
        if (!IsOpen)
        {
            envelope.Destroy();
            return;
        }

        var player = envelope.GetComponent<SkeletonPlayer>()!;
        player.Play("idle", loop: true);
        // Hidden until the offer reports Ready through Drawn below.
        var hongbaowrapper = hongbaoSkelda.Content = new ObjectWrapper(envelope) { Visible = false };
        var hongbaobtn = Child("hongbaobtn");
        // Ties the button to the animated bone, so that the tap area moves with the picture.
        hongbaobtn.FollowBone(player, "root_01", Timers, "hongbaoskelda");
        FreeCoins = new FreeCoinsOffer(this, FreeCoinsForm.Envelope, hongbaobtn, AdPosition.HomeCoins, "initHongbaoSkelda")
        {
            Drawn = state => hongbaowrapper.Visible = state == FreeCoinsOffer.Ready,
        };
        // Called only after Drawn is set, so that the envelope hears of the first state too.
        FreeCoins.InitFreeCoinsBtn();
    });
}
