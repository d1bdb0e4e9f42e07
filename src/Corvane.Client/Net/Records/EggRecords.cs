namespace Corvane.Client;

/// <summary>A bonus egg card.</summary>
public sealed class EggAwardData
{
    public int awardNum;
    public bool free;
    public int logId;

    /// <summary>The prizes still in the egg, in fen.</summary>
    public int[]? remainingAwards;

    public int timeline;
}

/// <summary>The summary of the egg pool.</summary>
public sealed class EggInfoData
{
    public int countdown;

    /// <summary>Cash still to win, in fen.</summary>
    public int remainingAwardNum;

    /// <summary>Eggs still to win.</summary>
    public int remainingSize;

    public int totalAwardNum;
    public int totalSize;
}

/// <summary>One day of eggs.</summary>
public sealed class EggListData
{
    public int countdown;
    public List<EggDetail>? details;
    public int endHour;
    public int startHour;
    public bool finish;
    public bool today;
}

/// <summary>One egg, and who won it.</summary>
public sealed class EggDetail
{
    /// <summary>In fen.</summary>
    public int awardNum;

    public string? headImg;
    public string? hitTime;
    public string? nickname;
    public bool opened;
}
