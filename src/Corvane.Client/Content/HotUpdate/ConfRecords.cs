namespace Corvane.Client;

/// <summary>"gameConf.json": which content an installation has. One copy is shipped, and the device keeps its own.</summary>
public sealed class GameConf
{
    /// <summary>"0" switches the hot update off.</summary>
    public string use_update = "0";

    /// <summary>A segment of the patch address, and the name of the download folder.</summary>
    public string app_version = "";

    public string pf_code = "";
    public string domains = "";

    /// <summary>The dotted version of the content.</summary>
    public string res_version = "";

    /// <summary>The number of the last archive that was unpacked.</summary>
    public string pack_version = "";

    /// <summary>Raise it in the shipped copy to make installations drop the patches of earlier packages.</summary>
    public int versionCode = 1;
}

/// <summary>The shape of "clientConf.json", for scripts.</summary>
public sealed class ClientConf
{
    public string? app_version;
    public string? apk_url;
    public string? res_url;
    public string? res_version;
    public string? review_status;
}

/// <summary>The newest archive of an application version, for scripts.</summary>
public sealed class Versions
{
    public string app_version = "";
    public int max_pack;
}

/// <summary>An entry of a server list, for scripts.</summary>
public sealed class ServerInfo
{
    public int sid;
    public string? sname;
    public string? s_ip;
    public int s_port;
    public int idx;
    public bool open_status;
    public bool is_hot;
    public bool is_new;
    public bool is_rec;
    public bool is_review;
    public string? nation;
}
