namespace Corvane.Client;

/// <summary>What a build of the client is configured with. The hosting program provides it before the client starts.</summary>
public sealed record ClientSettings
{
    /// <summary>The base address of the platform host.</summary>
    public string GameUrl { get; init; } = "";

    /// <summary>The base address of the member host: login, WeChat and cash-out.</summary>
    public string PlatformUrl { get; init; } = "";

    /// <summary>The base address of the log centre.</summary>
    public string LogUrl { get; init; } = "";

    /// <summary>The base address of the check host.</summary>
    public string UicUrl { get; init; } = "";

    /// <summary>The base address of the file host.</summary>
    public string FileUrl { get; init; } = "";

    /// <summary>Where the picture picker posts pictures; while it is empty nothing is sent.</summary>
    public string PictureUrl { get; init; } = "";

    /// <summary>Runs the hot update before the login.</summary>
    public bool IsPublished { get; init; }

    public GameLauncher.ProtocolEnum Protocol { get; init; } = GameLauncher.ProtocolEnum.HTTPS;

    /// <summary>Which kinds of message the client logs.</summary>
    public DebugLevel DebugLevel { get; init; } = DebugLevel.Error | DebugLevel.Wraning | DebugLevel.Exception;

    /// <summary>The public key that servers must present, as hexadecimal DER; empty for no pinning.</summary>
    public string PUB_KEY { get; init; } = "";

    public string CrashReportAppId { get; init; } = "corvane";

    /// <summary>The name under which refused API calls go to the crash-report service.</summary>
    public string MessageErrorName { get; init; } = "CorvaneMessageError";

    /// <summary>Stands for the device until the host has reported its id.</summary>
    public string DefaultDeviceId { get; init; } = "unknown-device";

    public string WechatAppId { get; init; } = "";
}
