namespace Corvane.Client;

/// <summary>One day's leaderboard.</summary>
public sealed class RankData
{
    public int time;
    public string? rankDate;

    /// <summary>The user's own row.</summary>
    public RankMeData? rankMe;

    /// <summary>In rank order.</summary>
    public List<RankMeData>? scoreRanks;
}

/// <summary>One row of the leaderboard.</summary>
public sealed class RankMeData
{
    public string? awardName;
    public int awardNum;
    public string? area;

    /// <summary>The rank.</summary>
    public int index;

    public string? nk;
    public string? img;
    public int holder;
    public int awardType;
    public int score;
    public int time;
}

/// <summary>One recent winner.</summary>
public sealed class WinnerListData
{
    /// <summary>The prize as display text.</summary>
    public string? award;

    public string? date;
    public string? headImg;
    public string? nk;

    /// <summary>The award kind.</summary>
    public int type;
}
