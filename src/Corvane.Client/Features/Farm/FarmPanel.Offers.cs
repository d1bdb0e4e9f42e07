/*
 * Runs two rewarded offers on the farm: gold, handed over to a FreeCoinsOffer, and an envelope in
 * a drifting bubble, handled here. For the envelope, initQipaoSkelda loads the bubble,
 * InitFreeRedBtn fetches the offer into freeRedData, and RefreshRedBtn shows or hides the bubble
 * by its state. A tap leads through WatchAdAndGetReds and the advertisement to ClaimFreeReds,
 * which fetches the offer again after a success.
 */
namespace Corvane.Client;

// Free gold and the free envelope in its bubble, each for a rewarded advertisement.
public sealed partial class FarmPanel
{
    private const string FreeCoinsTimer = "farmFreeCoins";
    private const string FreeRedTimer = "home_free_red";
    private const string BubbleTimer = "hongbaoskeldafarm";

    private FreeCoinsData? freeRedData;

    public FreeCoinsOffer FreeCoins { get; private set; } = null!;

    /// <summary>The bubble; null until its skeleton has arrived.</summary>
    private ObjectWrapper? wrapper => Child<Graph>("qipaoskelda").Content;

    /// <summary>Loads the bubble, lets its click area drift with it, and then asks whether it has anything to offer.</summary>
    public void initQipaoSkelda() => LoadSkeleton("qipaoskelda", "qipao", bubble =>
    {
        // Hidden until an answer says Ready. Asking from inside this callback means the content
        // exists by the time that answer sets its visibility.
        wrapper!.Visible = false;
        var qipaoclick = OnClick("qipaoskeldaclick", FarmEvents.BubbleTapped, WatchAdAndGetReds);
        qipaoclick.FollowBone(bubble, "root_01", Timers, BubbleTimer);
        InitFreeRedBtn();
    });

    public void InitFreeRedBtn() => Api.Get<FreeCoinsData>(NetUrls.envelope, answer =>
    {
        if (answer.TryGet(out var offer) && IsOpen)
        {
            freeRedData = offer;
            RefreshRedBtn();
        }
    });

    public void RefreshRedBtn()
    {
        // With no offer yet, or a state other than these three, the bubble and its timer stay as
        // they are.
        if (freeRedData is not { state: FreeCoinsOffer.Ready or FreeCoinsOffer.Cooling or FreeCoinsOffer.LimitReached } offer)
        {
            return;
        }

        wrapper?.Visible = offer.state == FreeCoinsOffer.Ready;
        // Dropped on each redraw, so a countdown from an earlier answer cannot run on once the
        // offer is Ready or LimitReached.
        Timers.Remove(FreeRedTimer);
        if (offer.state == FreeCoinsOffer.Cooling)
        {
            FreeCoinsOffer.CountDown(Timers, FreeRedTimer, offer, null, RefreshRedBtn);
        }
    }

    public void WatchAdAndGetReds()
    {
        if (freeRedData is not { } offer)
        {
            return;
        }

        Track.Event(FreeCoinsOffer.AddGoldEvent);
        if (offer.state is FreeCoinsOffer.LimitReached or FreeCoinsOffer.Cooling)
        {
            AlertUtils.Instance.OpenFloatAlert(offer.state == FreeCoinsOffer.Cooling ? "正在冷却中" : "今日红包兑换已达上限");
            return;
        }

        GameManager.Instance.WatchAd(AdPosition.FarmEnvelope, ClaimFreeReds);
    }

    private void SetUpOffers()
    {
        FreeCoins = new FreeCoinsOffer(this, FreeCoinsForm.Farm, Child("add"), AdPosition.FarmCoins, FreeCoinsTimer)
        {
            TapEvent = FreeCoinsOffer.AddGoldEvent,
            Drawn = state => Child("goGuaKa").Visible = state != FreeCoinsOffer.LimitReached,
            Claimed = CloseNoGold,
        };
        OnClick("goGuaKa", FreeCoins.WatchAdAndGetCoins, FarmEvents.NoGoldOfferTapped);
    }

    /// <summary>
    /// A refused claim changes nothing here. After a lost answer the offer is asked for only once
    /// the field has been fetched.
    /// </summary>
    private void ClaimFreeReds(int adid) => Api.PostSigned(NetUrls.freeenvelope, new { adid }, answer =>
    {
        if (answer.IsSuccess && IsOpen)
        {
            RefreshGetOk(answer.Number(), NativeAdPosition);
            InitFreeRedBtn();
        }
    }, AskFieldAgain(InitFreeRedBtn));
}
