namespace Corvane.Client;

/// <summary>The installation's facts and the access token: what every request says about its sender.</summary>
public sealed class LocalDataManager
{
    private const string MorvelChannel = "200001219";
    private const string PelsinChannel = "200001179";

    /// <summary>Set once the host's device information has been taken over.</summary>
    public bool isDone;

    public AppInfo appInfo = new();
    public string websocketUrl = "";

    public static LocalDataManager Instance => App.Shared<LocalDataManager>();

    /// <summary>Sent as "Authorization"; empty while nobody is signed in.</summary>
    public string AccessToken
    {
        get;
        set
        {
            field = value;
            Secrets.Remember(value);
        }
    } = "";

    public string platform => "Windows";

    public void Init()
    {
    }

    /// <summary>Takes over the host's device information. A fact that it lacks keeps its value.</summary>
    public void CallBack(int code, Dictionary<string, string> result)
    {
        if (code != ProxyReply.Success)
        {
            return;
        }

        isDone = true;
        appInfo.gameId = result.GetValueOrDefault("gameId") ?? appInfo.gameId;
        appInfo.appChannel = result.GetValueOrDefault("appChannel") ?? appInfo.appChannel;
        appInfo.deviceId = result.GetValueOrDefault("deviceId") ?? appInfo.deviceId;
        appInfo.appVersion = result.GetValueOrDefault("appVersion") ?? appInfo.appVersion;
        appInfo.force = result.GetValueOrDefault("force") ?? appInfo.force;
        appInfo.url = result.GetValueOrDefault("url") ?? appInfo.url;
        appInfo.version = result.GetValueOrDefault("version") ?? appInfo.version;
    }

    public bool isMorvel() => appInfo.appChannel == MorvelChannel;

    public bool isPelsin() => appInfo.appChannel == PelsinChannel;
}
