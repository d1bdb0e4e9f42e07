namespace Corvane.Sandbox;

/// <summary>A stand-in for the platform's servers: real HTTP on a free loopback port, real rules, play money.</summary>
public sealed partial class SandboxServer : IDisposable
{
    private readonly World world;
    private readonly Platform platform;
    private readonly FaultBoard faults = new();
    private readonly Recorder recorder;
    private readonly Listener listener;

    private SandboxServer(SandboxOptions options)
    {
        world = new World(options);
        platform = new Platform(world);
        recorder = new Recorder(options.RecordRequests);
        Player = new SandboxPlayer(world, platform);

        var dispatcher = new Dispatcher(world, platform, faults, recorder);
        listener = new Listener(dispatcher.HandleAsync, options.RecordRequests);
        GameUrl = listener.Address + Hosts.Game;
        PlatformUrl = listener.Address + Hosts.Member;
        LogUrl = listener.Address + Hosts.Log;
        world.GameUrl = GameUrl;
    }

    /// <summary>The base address of "/corvane/api/", the pictures and the patches.</summary>
    public string GameUrl { get; }

    /// <summary>The base address of "/member/api/" and "/platform/api/".</summary>
    public string PlatformUrl { get; }

    /// <summary>The base address of the log centre.</summary>
    public string LogUrl { get; }

    /// <summary>Reads and arranges the account that signed in last, or else the one that the first device will get.</summary>
    public SandboxPlayer Player { get; }

    /// <summary>The feedback texts that users sent, oldest first.</summary>
    public IReadOnlyList<string> Feedback => world.Transact(() => world.State.Feedback.ToList());

    /// <summary>The requests so far, in order of arrival. Needs <see cref="SandboxOptions.RecordRequests"/>.</summary>
    public IReadOnlyList<SandboxRequest> Requests => recorder.Requests;

    /// <summary>The well-formed tracking events so far. Needs <see cref="SandboxOptions.RecordRequests"/>.</summary>
    public IReadOnlyList<TrackingEvent> TrackingEvents => recorder.TrackingEvents;

    /// <summary>Loads the state and returns once the server is listening.</summary>
    public static SandboxServer Start(SandboxOptions options) => new(options);

    /// <summary>What the phone does once the user has authorised a WeChat identity for the signed-in account.</summary>
    public WechatBinding BindWechat(string accessToken, WechatIdentity identity) =>
        world.Transact(() => platform.Wechat.Bind(accessToken, identity));

    /// <summary>Stops at once; requests under way, held ones too, lose their connection.</summary>
    public void Dispose()
    {
        listener.Dispose();
        world.Close();
    }
}
