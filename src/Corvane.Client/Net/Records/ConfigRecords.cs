namespace Corvane.Client;

/// <summary>The newest version of the application.</summary>
public sealed class UpdateData
{
    public string? description;

    /// <summary>See <see cref="UpdateVerdict"/>.</summary>
    public int force;

    public int frequency;
    public string? imgUrl;
    public string? name;

    /// <summary>The package's address.</summary>
    public string? url;

    public string? version;
    public string? qudao;
}

/// <summary>Where the resource patches are.</summary>
public sealed class HotUpdateData : ISensible
{
    public string? desc;
    public bool need;

    /// <summary>The base address of the patches.</summary>
    public string? url;

    /// <summary>The current resource version, dotted.</summary>
    public string? curVersion;

    bool ISensible.MakesSense => Installation.IsVersion(curVersion);
}

/// <summary>The support contacts and the picture to share.</summary>
public sealed class CommonConfigData
{
    public string? serviceQq;
    public string? serviceTel;
    public string? shareCodeImg;
}

/// <summary>The argument of the host's share call.</summary>
public sealed class ShareData
{
    public int sharePlat;
    public int shareContentType;
    public string? iconUrl;

    /// <summary>The path of the captured picture.</summary>
    public string? contentUrl;

    public string? title;
    public string? description;
}
