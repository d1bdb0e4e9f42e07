namespace Corvane.Client;

/// <summary>The user's farm.</summary>
public sealed class FarmInfoData
{
    /// <summary>Red envelopes owned.</summary>
    public int envelope;

    public List<PlotListData>? plotList;
}

/// <summary>One plot.</summary>
public sealed class PlotListData
{
    /// <summary>The most that the harvest can give, as display text.</summary>
    public string? awardShow;

    /// <summary>Milliseconds left while growing.</summary>
    public int countdown;

    /// <summary>Seconds from planting to ripe.</summary>
    public int growPeriod;

    public int percent;
    public string? seedName;
    public int seedType;
    public int sort;

    /// <summary>0 empty, 1 growing, any other ripe.</summary>
    public int state;
}

/// <summary>One kind of seed.</summary>
public sealed class FarmSeedInfoData
{
    /// <summary>Bags owned.</summary>
    public int amount;

    public string? awardShow;

    /// <summary>The price of one bag in gold.</summary>
    public int buyPrice;

    public int dayBuyLimit;

    /// <summary>Purchases left today.</summary>
    public int dayBuyResidue;

    public int countdown;

    /// <summary>In seconds.</summary>
    public int growPeriod;

    public string? seedName;
    /// <summary>Wheat, corn, or rice for any other kind.</summary>
    public int seedType;
}

/// <summary>The answer to exchanging envelopes for cash.</summary>
public sealed class ExchangeData
{
    public int coinNum;
    public int residueEnvelope;
    public int awardNum;
}

/// <summary>One past exchange.</summary>
public sealed class ExchangeLogData
{
    public string? createTime;
    public int awardNum;
}
