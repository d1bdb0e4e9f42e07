namespace Corvane.Client;

// The board is a looping carousel of the three tiers. Each tier holds a looping column of its themes,
// and every theme's face shows the tier's one current card.
public sealed partial class HomeLayer
{
    private static readonly string[] s_tierLayouts = ["ui://HomeLayer/Chuji", "ui://HomeLayer/Zhongji", "ui://HomeLayer/Gaoji"];

    /// <summary>The selected theme of each tier.</summary>
    public string?[] zhutiName { get; } = new string?[Tier.Count];

    /// <summary>The tier in the centre.</summary>
    public int selectIndex { get; private set; }

    private ListView playlist => Child<ListView>("playlist");

    private ScrollPane Carousel => playlist.Scroll!;

    /// <summary>The tiers that can be shown, in the carousel's order.</summary>
    private List<CardTypes> Tiers { get; set; } = [];

    private CardTypes? StartTier => TierOf(cardData?.defaultCardType ?? 0) ?? Tiers.FirstOrDefault();

    /// <summary>The face of the selected theme of the centre tier.</summary>
    public CardFace? GetNowGC() => ThemeListOf(selectIndex)?.Find<CardFace>(zhutiName[selectIndex - 1]);

    /// <summary>Brings a tier and one of its themes to the centre at once.</summary>
    public void Jump(int index, string zhuti)
    {
        // The catalogue may have been open before the first guide began, which only its own card can end.
        if (_isFirstGuideOn || TierOf(index) is not { } tier)
        {
            return;
        }

        selectIndex = index;
        zhutiName[index - 1] = zhuti;
        playlist.ScrollToItem(Tiers.IndexOf(tier));
        if (ThemeListOf(index) is { } themes)
        {
            ScrollToZhuti(themes, index);
        }

        SettleCarousel();
    }

    public string GetRealImage(int type) => NumberUtils.GetRealImage(type);

    public string GetRealCount(int type, int count) => NumberUtils.GetRealCount(type, count);

    private static List<CardTypes> UsableTiersOf(CardData record) =>
    [
        .. (record.cardTypeList ?? [])
            .Where(tier => tier is { cardType: >= Tier.Chuji and <= Tier.Gaoji, cardInfo: not null, themeCodes.Count: > 0 })
            .DistinctBy(tier => tier.cardType),
    ];

    private CardTypes? TierOf(int cardType) => Tiers.Find(tier => tier.cardType == cardType);

    /// <summary>Null while the tier is out of view.</summary>
    private ListView? ThemeListOf(int cardType) => playlist.Find<ListView>($"{cardType.ToText()}/wanfalist");

    private void CreateBoard()
    {
        CardFace.Register();
        playlist.ItemProvider = index => s_tierLayouts[Tiers[index].cardType - 1];
        playlist.Renderer = playRender;
        playlist.MakeVirtual(looping: true);
        playlist.PointerMoved.Add(TurnOnSwipe);
        playlist.ItemClicked.Add(context => OnTierClicked(GameConvert.IntConvert(((Widget)context.Data!).Name)));
        Carousel.ScrollEnded.Add(SettleCarousel);
    }

    public void onShowCard()
    {
        playlist.ItemCount = 0;
        Tiers = UsableTiersOf(cardData!);
        if (Tiers.Count < Tier.Count)
        {
            DebugLogger.LogWarning($"[HomeLayer]:the card record has only {Tiers.Count} usable tiers");
        }

        foreach (var tier in Tiers)
        {
            zhutiName[tier.cardType - 1] = tier.themeCodes!.Find(code => code == tier.defaultThemeCode) ?? tier.themeCodes[0];
        }

        // The record may be another account's, whose board has neither this one's egg nor its guide.
        EndFirstGuide();
        DropEgg();
        var start = StartTier;
        selectIndex = start?.cardType ?? Tier.Zhongji;
        playlist.ItemCount = Tiers.Count;
        if (start is not null)
        {
            Carousel.snapItemOffsetX = (playlist.Width - playlist.Children[0].Width) / 2;
            playlist.ScrollToItem(Tiers.IndexOf(start));
            playlist.Refresh();
        }

        Track.Event(HomeEvents.BoardStarted);
        CheckPermission(TestNewPlayer);
    }

    public void playRender(int index, Panel item)
    {
        var tier = Tiers[index];
        item.Name = tier.cardType.ToText();
        var themes = item.Child<ListView>("wanfalist");
        themes.Renderer = tier.cardType switch
        {
            Tier.Chuji => chujiRender,
            Tier.Zhongji => zhongjiRender,
            _ => gaojiRender,
        };
        themes.Data = tier;
        themes.MakeVirtual(looping: true);
        themes.Scroll!.ScrollEnded.Set(ScrollEnd);
        themes.ItemCount = tier.themeCodes!.Count;
        ScrollToZhuti(themes, tier.cardType);
        ApplyLocks();
    }

    public void ScrollToZhuti(ListView list, int cardType) =>
        list.ScrollToItem(TierOf(cardType)!.themeCodes!.IndexOf(zhutiName[cardType - 1]!));
}
