/*
 * Fills a list of tier rows, each holding a list of that tier's themes, from the CardData passed
 * in as the view's Data. OnCreate installs playRender, which fills a tier's row and gives its
 * inner list a renderer that ends in RenderTheme. The items' names carry the choice: rows are
 * named by tier number and cards by theme code, and onItemClick reads both back to call
 * HomeLayer.Jump.
 */
namespace Corvane.Client;

/// <summary>Every tier and theme in the board's own record. A tap on a theme moves the board there.</summary>
public sealed class AllCard : GUIBase
{
    private const string ClosedEvent = "A_QOMRA0006000275";
    private const string ChujiChosenEvent = "A_QOMRA0006000276";
    private const string ZhongjiChosenEvent = "A_QOMRA0006000277";
    private const string GaojiChosenEvent = "A_QOMRA0006000278";

    private CardData? cardData;

    private ListView playlist => Child<ListView>("playlist");

    private List<CardTypes> Tiers => cardData?.cardTypeList ?? [];

    public string GetRealImage(int type) => NumberUtils.GetRealImage(type);

    public string GetRealCount(int type, int count) => NumberUtils.GetRealCount(type, count);

    public void playRender(int index, Panel item)
    {
        // The highest tier comes first.
        var tier = Tiers[^(index + 1)];
        var prize = TopPrize(tier);
        // The row's heading reduces the prize to what GoldOrCash returns, while the cards in
        // RenderTheme show the awardType itself.
        var prizeKind = AwardKind.GoldOrCash(prize.awardType);
        item.Name = tier.cardType.ToText();
        item.Controller("tier").Page = tier.cardType switch
        {
            Tier.Chuji => "chuji",
            Tier.Zhongji => "zhongji",
            _ => "gaoji",
        };
        CardFace.ShowPrice(item, "nofree", tier);
        item.Child("get").Icon = GetRealImage(prizeKind);
        item.Child("money").Text = GetRealCount(prizeKind, prize.awardNum);

        var themes = item.Child<ListView>("list");
        // A row that is rendered again keeps its filled list, and a tier without theme codes
        // leaves it empty.
        if (themes.ItemCount == 0 && tier.themeCodes is { } codes)
        {
            themes.Renderer = tier.cardType switch
            {
                Tier.Chuji => chujiRender,
                Tier.Zhongji => zhongjiRender,
                Tier.Gaoji => gaojiRender,
                _ => (place, card) => RenderTheme(place, card, tier),
            };
            themes.ItemClicked.Set(onItemClick);
            themes.ItemCount = codes.Count;
        }
    }

    public void chujiRender(int index, Panel item) => RenderTheme(index, item, TierOf(Tier.Chuji));

    public void zhongjiRender(int index, Panel item) => RenderTheme(index, item, TierOf(Tier.Zhongji));

    public void gaojiRender(int index, Panel item) => RenderTheme(index, item, TierOf(Tier.Gaoji));

    public void onClick(EventContext context)
    {
        if (context.Sender.Name == "close")
        {
            DestroySelf();
            Track.Event(ClosedEvent);
        }
    }

    /// <summary>The sender is a tier's list of themes. A tier's item is named by its number, a theme's by its code.</summary>
    public void onItemClick(EventContext context)
    {
        // Without a home screen nothing is chosen or tracked, and the tap only closes the view.
        if (GUIManager.GetView<HomeLayer>() is { } home)
        {
            var tier = GameConvert.IntConvert(context.Sender.Parent?.Name);
            var theme = ((Widget)context.Data!).Name;
            // Jump leaves the board where it is during the first guide or when the tier is not
            // usable there; the event is sent and the view closes all the same.
            home.Jump(tier, theme);
            var chosenEvent = tier switch
            {
                Tier.Chuji => ChujiChosenEvent,
                Tier.Zhongji => ZhongjiChosenEvent,
                _ => GaojiChosenEvent,
            };
            Track.Event(chosenEvent, new { theme_id = theme });
        }

        DestroySelf();
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        cardData = Data as CardData;
        if (cardData is null)
        {
            DestroySelf();
            return;
        }

        // The base's own "close" is the callback that hears of the view's end, so the button goes by its path.
        Child("close").Clicked.Set(onClick);
        playlist.Renderer = playRender;
        playlist.ItemCount = Tiers.Count;
    }

    /// <summary>
    /// Takes the first of maxAwards; a null or empty list yields a gold award with no amount set,
    /// so callers need no null check.
    /// </summary>
    private static Awards TopPrize(CardTypes tier) =>
        tier.maxAwards?.FirstOrDefault() ?? new Awards { awardType = AwardKind.Gold };

    /// <summary>The symbol to match on the first tier's current card; the other tiers have none.</summary>
    private static int? PrizeSymbol(CardTypes tier) => tier is { cardType: Tier.Chuji, cardInfo.details: [var row, ..] }
        ? ShowIcons.Read(row, entries: 8, hasLast: true).Last
        : null;

    /// <summary>
    /// Throws when no tier has the number. playRender picks the three named renderers by the row's
    /// own cardType, so their lookup has a match.
    /// </summary>
    private CardTypes TierOf(int cardType) => Tiers.First(tier => tier.cardType == cardType);

    private void RenderTheme(int index, Panel card, CardTypes tier)
    {
        var theme = tier.themeCodes![index];
        var prize = TopPrize(tier);
        // A theme without a page of its own is drawn in the neutral look, but the card keeps its
        // real code as name, so a tap still selects the right theme.
        var look = card.Controller("zhuti").HasPage(theme) ? theme : CardFace.NeutralTheme;
        card.Name = theme;
        CardFace.ShowPrice(card, "noFree", tier);
        card.Child("awardtype").Icon = GetRealImage(prize.awardType);
        card.Child("prize").Text = GetRealCount(prize.awardType, prize.awardNum);
        CardFace.ShowLook(card, look);
        // For the first tier, a row "1,2,3,4,5,6,7,8;5" gives symbol 5, the part behind the
        // semicolon; other tiers pass null.
        card.Child("award").Icon = CardFace.SymbolUrl(look, PrizeSymbol(tier));
    }
}
