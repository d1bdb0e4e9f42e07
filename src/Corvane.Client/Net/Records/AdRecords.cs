namespace Corvane.Client;

/// <summary>The state of a free award: the free coins or the farm's free envelope.</summary>
public sealed class FreeCoinsData
{
    /// <summary>Seconds until the next award.</summary>
    public int countdown;

    /// <summary>1 can be taken now, -1 none left today, otherwise waiting for the countdown.</summary>
    public int state;
}

/// <summary>An issued advertisement.</summary>
public sealed class AdInfoData
{
    public int adid;
    public int agid;
    public int pos;
    public string? scode;
    public int status;
}

/// <summary>One banner of a banner slot.</summary>
public sealed class getListPosition
{
    public string? img;
    public string? name;

    /// <summary>Handed to the host when the banner is tapped.</summary>
    public string? url;
}
