namespace Corvane.Client;

// Moving between tiers and themes, and the locks that hold the board still.
public sealed partial class HomeLayer
{
    /// <summary>A drag of more than this turns the carousel without waiting for the release.</summary>
    private const float SwipeDistance = 200;

    private static readonly string[] s_boardButtons = ["zhuti", "wanfa", "quanbu"];

    // Kept apart, so that lifting one lock never lifts another.
    private bool _isLightlyLocked;
    private bool _isFirstGuideOn;
    private CardFace? _eggFace;

    /// <summary>The light lock, on from a finished card until the next. It masks the bar and spares the theme lists.</summary>
    public void EnableBtn(bool disbale)
    {
        _isLightlyLocked = disbale;
        accountInfo?.enableMask(disbale);
        ApplyLocks();
    }

    private static void ResetCovers(ListView themes, Widget? except = null)
    {
        foreach (var face in themes.Children.OfType<CardFace>().Where(face => face != except))
        {
            face.Mask?.UpdateHelp();
        }
    }

    private void ApplyLocks()
    {
        var isFullyLocked = _isFirstGuideOn || _eggFace is not null;
        var isFree = !isFullyLocked && !_isLightlyLocked;
        playlist.ScrollsToClickedItem = Carousel.Draggable = isFree;
        Array.ForEach(s_boardButtons, button => Child(button).Touchable = isFree);
        foreach (var item in playlist.Children.OfType<Panel>())
        {
            item.Child<ListView>("wanfalist").Scroll?.Draggable = !isFullyLocked;
        }
    }

    private void TurnOnSwipe()
    {
        var travel = Carousel.TouchLast - Carousel.TouchBegin;
        if (Math.Abs(travel.X) > Math.Max(SwipeDistance, Math.Abs(travel.Y)) && Carousel.Draggable)
        {
            Carousel.Page(-Math.Sign(travel.X));
            ScrollPane.isHengZidong = true;
        }
    }

    private void SettleCarousel()
    {
        ScrollPane.isHengZidong = false;
        if (Tiers.Count == 0)
        {
            return;
        }

        DismissNewPlayHint();
        selectIndex = Tiers[playlist.RestingIndex].cardType;
        KeepEggInCentre();
        if (GetNowGC() is { AwaitsAd: true } or { IsTierLocked: true })
        {
            StopIdleHint();
        }
        else
        {
            lastTime = App.Time.Elapsed;
        }

        foreach (var item in playlist.Children.OfType<Panel>().Where(item => item.Name != selectIndex.ToText()))
        {
            ResetCovers(item.Child<ListView>("wanfalist"));
        }
    }

    private void OnTierClicked(int clicked)
    {
        var isLeft = clicked == (selectIndex == Tier.Chuji ? Tier.Gaoji : selectIndex - 1);
        if (!isLeft)
        {
            DismissNewPlayHint();
        }

        Track.Event(isLeft ? HomeEvents.LeftTierClicked : HomeEvents.OtherTierClicked, new { theme_id = zhutiName[clicked - 1] });
    }

    /// <summary>A theme list has come to rest.</summary>
    public void ScrollEnd(EventContext context)
    {
        if (context.Sender is ListView { Data: CardTypes tier, Children: [var shown, ..] } themes)
        {
            zhutiName[tier.cardType - 1] = shown.Name;
            ResetCovers(themes, except: shown);
            KeepEggInCentre();
        }
    }
}
