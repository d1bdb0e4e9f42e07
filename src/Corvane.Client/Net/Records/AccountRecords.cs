using System.Text.Json.Serialization;

namespace Corvane.Client;

/// <summary>Who is signed in, and the values that sign this session's requests.</summary>
public sealed class UserInfoData : ISensible
{
    public int uid;
    public int coin;

    /// <summary>Cash in yuan, as decimal text.</summary>
    public string? coinRmb;

    public int goldCoin;

    /// <summary>Sent with every signed body. Secret.</summary>
    public string? kv;

    /// <summary>The source of the cipher's key. Secret.</summary>
    public string? sk;

    public int shake;

    /// <summary>The nickname.</summary>
    public string? nk;

    public string? area;
    public string? img;

    // Without its signing values the session could sign no request, and the server would refuse every one of them.
    bool ISensible.MakesSense => kv is { Length: > 0 } && sk is { Length: > 0 };
}

/// <summary>
/// The balances. An answer without the gold is no answer: a zero in its place would hide what the user owns. Without
/// the cash it is still an answer about the gold.
/// </summary>
public sealed class AccountData
{
    public int coin;

    /// <summary>Cash in yuan, as decimal text; empty when the answer did not say.</summary>
    public string coinRmb = "";

    [JsonRequired]
    public int goldCoin;
}

/// <summary>Carried by the heartbeat event.</summary>
public sealed class HttpHeartBeatData
{
    public curNewUserTask? curNewUserTask;
    public List<int>? newMailTypes;
    public int sysMailRed;
    public long timestamp;
}

/// <summary>The new player's current task, as a heartbeat reports it.</summary>
public sealed class curNewUserTask
{
    public string? awardIcon;
    public int progress;
    public List<PropInfosData>? propInfos;
    public string? taskAwardDesc;
    public int taskCompletedCondition;
    public string? taskDesc;
    public int taskId;
    public int taskStatus;
    public string? taskicon;
}

/// <summary>An item among a task's rewards.</summary>
public sealed class PropInfosData
{
    public int effectType;
    public int max;
    public int min;
    public int propId;
    public int propNum;
    public float rate;
    public float value;
}
