namespace Corvane.Client;

/// <summary>The user's chat group.</summary>
public sealed class IndexInfoData
{
    public string? city;
    public bool noGroup;

    /// <summary>When the home screen reminds of the group, consumed from the front.</summary>
    public List<long>? remindTimeList;

    public int targetType;
}

/// <summary>The list of chats.</summary>
public sealed class digestData
{
    public groupDigestData? groupDigest;
    public systemDigestData? systemDigest;
}

/// <summary>The group's line in the list of chats.</summary>
public sealed class groupDigestData
{
    public string? city;

    /// <summary>The last message.</summary>
    public string? content;

    public string? nickname;

    /// <summary>Something is unread.</summary>
    public bool redDot;

    public long ts;
    public int type;
}

/// <summary>The system messages.</summary>
public sealed class systemDigestData
{
    /// <summary>A change marks the messages unread.</summary>
    public int cacheVersion;

    public List<messageListData>? msgList;
}

/// <summary>One system message.</summary>
public sealed class messageListData
{
    public string? content;
    public string? title;
}

/// <summary>The group's room.</summary>
public sealed class envelopeGroupData
{
    public int speakDiffNum;
    public string? city;
    public int dayMaxTimes;
    public string? myHeadImg;
    public string? myNickname;
    public int todayTimes;
    public List<chatmsglistData>? msgList;
}

/// <summary>One chat message.</summary>
public sealed class chatmsglistData
{
    public string? content;
    public string? headImg;

    /// <summary>Sent when the message's envelope is opened.</summary>
    public int id;

    public string? nickname;
    public long ts;
    public int type;
}

/// <summary>An opened envelope.</summary>
public sealed class groupReceiveData
{
    public int coinNum;
    public string? coinRmbValue;
    public int exchangeNum;
    public string? exchangeRmbValue;
    public int msgId;
    public int residueNum;
    public List<groupRecordData>? logList;
}

/// <summary>One receiver of an envelope.</summary>
public sealed class groupRecordData
{
    public int envelopeNum;
    public string? headImg;
    public string? nickname;
    public string? receiveTime;
}
