namespace Corvane.Client;

/// <summary>The scratch-card board.</summary>
public sealed class CardData
{
    /// <summary>In tier order: element 0 is tier 1.</summary>
    public List<CardTypes>? cardTypeList;

    public int openDiff;
    public int defaultCardType;

    /// <summary>A bonus egg card is waiting.</summary>
    public bool haveEggAward;

    public EggAwardData? eggAward;
}

/// <summary>One tier of the board.</summary>
public sealed class CardTypes
{
    /// <summary>The tier: 1, 2 or 3.</summary>
    public int cardType;

    /// <summary>The price of one card in gold, 0 in the free tier.</summary>
    public int consume;

    /// <summary>Element 0 is the tier's top prize.</summary>
    public List<Awards>? maxAwards;

    public string? defaultThemeCode;
    public List<string>? themeCodes;

    /// <summary>The card currently dealt.</summary>
    public CardInfoData? cardInfo;
}

/// <summary>One dealt card.</summary>
public sealed class CardInfoData
{
    /// <summary>Not 0 when an advertisement may double the prize.</summary>
    public int canDouble;

    public int cardType;
    public List<DetailsData>? details;

    /// <summary>1 while the card must still be unlocked.</summary>
    public int lockState;

    /// <summary>Names the card in every request.</summary>
    public int logId;

    /// <summary>Never sent by the server: set while an unlock request is under way.</summary>
    public bool clientlock;

    public string? desc;
    public bool showReceiveAd;
}

/// <summary>One prize row of a card.</summary>
public sealed class DetailsData
{
    public int awardNum;

    /// <summary>Not 0 on the winning rows.</summary>
    public int awardSource;

    public int awardType;

    /// <summary>The row's list of pictures.</summary>
    public string? showIcons;

    public int themeAwardNum;
    public int themeAwardType;
}

/// <summary>One prize.</summary>
public sealed class Awards
{
    public int awardNum;
    public int awardType;
}

/// <summary>The answer to the claim of a card.</summary>
public sealed class ReceiveCardData
{
    public int openDiff;

    /// <summary>The tier's next card.</summary>
    public CardInfoData? cardInfo;

    public bool hitEggCard;
    public EggAwardData? eggAward;
}
