using System.Text.Json.Serialization;

namespace Corvane.Client;

/// <summary>One cash-out option.</summary>
public sealed class convertListData : ISensible
{
    /// <summary>In yuan; NaN when the server sent no number that can be read.</summary>
    [JsonConverter(typeof(AmountConverter))]
    public double rmbAmount;

    public string? awardsName;

    /// <summary>113 cash to WeChat, 3 a phone top-up, 4 a gift card.</summary>
    public int awardsType;

    public string? cornerDesc;
    public extParam? extParam;

    /// <summary>Stock left.</summary>
    public int repoNum;

    /// <summary>The user's remaining exchanges today.</summary>
    public int todayUserExchangeMax;

    public int awardsId;
    public int fragmentId;

    /// <summary>Paid out at once, without a review.</summary>
    public bool isRadbackAutoSend;

    // An option of an amount that no sum of yuan can be, one that cannot be read, or one that the client cannot reckon
    // with, is left out.
    bool ISensible.MakesSense => rmbAmount >= 0 && rmbAmount < (double)decimal.MaxValue;
}

/// <summary>The conditions of a cash-out option.</summary>
public sealed class extParam
{
    /// <summary>Scratched cards required, 0 for none.</summary>
    public int needCardCount;
}

/// <summary>One past cash-out.</summary>
public sealed class recordListData
{
    public string? awardsName;
    public int awardsType;
    public string? createTime;
    public string? receiveRemark;

    /// <summary>The state of the payout, from 2 upwards.</summary>
    public int receiveStatus;
}

/// <summary>The real-name form.</summary>
public sealed class IsEjectNameData
{
    /// <summary>The form must be filled in before a cash-out.</summary>
    public bool isOpen;

    public List<InputOptionsData>? inputOptions;
}

/// <summary>One input of the real-name form.</summary>
public sealed class InputOptionsData
{
    public string? label;

    /// <summary>The key under which the typed text is sent.</summary>
    public string? name;
}

/// <summary>Whether cash-out comes in its gift-card edition.</summary>
public sealed class isCombinejdData
{
    public bool isCombineJd;
}

/// <summary>The cash-out notice.</summary>
public sealed class CashPopData
{
    public bool popup;
    public string? title;
    public string? message;

    /// <summary>The per-user storage key that marks the notice as seen.</summary>
    public string? cacheTag;
}

/// <summary>The state of one payout.</summary>
public sealed class queryCombineStatus
{
    public int receiveStatus;
    public int awardsId;
    public int fragmentId;
}

/// <summary>One prize of the member platform.</summary>
public sealed class awardsList
{
    public string? awardsImage;
    public string? awardsName;
    public int awardsNum;
    public int awardsType;
    public string? remark;
    public int sendType;
    public object? propId;
    public awardsList? awardsReplace;
}

/// <summary>The answer of the check host.</summary>
public sealed class checkData
{
    public string? url;
}
