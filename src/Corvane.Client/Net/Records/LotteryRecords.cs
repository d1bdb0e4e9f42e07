namespace Corvane.Client;

/// <summary>The lottery periods, drawn and running.</summary>
public sealed class PeriodData
{
    public List<PeriodInfoData>? opened;
    public List<PeriodInfoData>? current;
}

/// <summary>One lottery period.</summary>
public sealed class PeriodInfoData
{
    public int period;
    public int awNum;
    public int awType;

    /// <summary>Milliseconds until the draw.</summary>
    public int countDown;

    /// <summary>1 while the period's free ticket is still to be taken.</summary>
    public int haveFree;

    /// <summary>The award kind of its tickets.</summary>
    public int kind;

    /// <summary>Tickets that the user holds.</summary>
    public int num;

    /// <summary>1 drawn, 2 drawing, otherwise open.</summary>
    public int status;

    /// <summary>Tickets issued.</summary>
    public int totalNum;
}

/// <summary>A period's result.</summary>
public sealed class PeriodResultData
{
    public string? area;

    /// <summary>The prize in fen.</summary>
    public int awNum;

    public string? awName;

    /// <summary>Milliseconds until the draw.</summary>
    public int countDown;

    public string? headImg;
    public string? nk;

    /// <summary>The winner.</summary>
    public int userId;

    public int period;

    /// <summary>1 once drawn.</summary>
    public int status;

    /// <summary>Tickets that the user holds.</summary>
    public int currNum;

    /// <summary>The price of one ticket in gold.</summary>
    public int useCoin;
}

/// <summary>The answer to taking a free ticket.</summary>
public sealed class FreeLotteryRspData
{
    /// <summary>Tickets received.</summary>
    public int awNum;

    public int countdown;
    public int kind;
}
