namespace Corvane.Client;

/// <summary>The facts about this installation. The host reports most of them anew at every start.</summary>
public sealed class AppInfo
{
    public string gameId = "90000";

    /// <summary>The distribution channel, which also decides the edition.</summary>
    public string appChannel = "200001092";

    public string deviceId = App.Shared<ClientSettings>().DefaultDeviceId;
    public string appVersion = "1.0.0";
    public string? city;
    public string? country;
    public string appid = App.Shared<ClientSettings>().WechatAppId;
    public string ip = "10.0.2.15";
    public string model = "";

    /// <summary>How the user came in: "normal" or "push"; empty before the login.</summary>
    public string entrance = "";

    /// <summary>The host's <see cref="UpdateVerdict"/>, as text.</summary>
    public string force = "";

    /// <summary>The address of the newest package.</summary>
    public string url = "";

    /// <summary>The version of the newest package.</summary>
    public string version = "";
}
