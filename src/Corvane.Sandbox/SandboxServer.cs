namespace Corvane.Sandbox;

/// <summary>A stand-in for the platform's servers: real HTTP on a free loopback port, real rules, play money.</summary>
public sealed partial class SandboxServer : IDisposable
{
    private readonly World _world;
    private readonly Platform _platform;
    private readonly FaultBoard _faults = new();
    private readonly Recorder _recorder;
    private readonly Listener _listener;

    private SandboxServer(SandboxOptions options)
    {
        _world = new World(options);
        _platform = new Platform(_world);
        _recorder = new Recorder(options.RecordRequests);
        Player = new SandboxPlayer(_world, _platform);

        var dispatcher = new Dispatcher(_world, _platform, _faults, _recorder);
        _listener = new Listener(dispatcher.HandleAsync, options.RecordRequests);
        GameUrl = _listener.Address + Hosts.Game;
        PlatformUrl = _listener.Address + Hosts.Member;
        LogUrl = _listener.Address + Hosts.Log;
        _world.GameUrl = GameUrl;
    }

    /// <summary>The base address of "/corvane/api/", the pictures and the patches.</summary>
    public string GameUrl { get; }

    /// <summary>The base address of "/member/api/" and "/platform/api/".</summary>
    public string PlatformUrl { get; }

    /// <summary>The base address of the log centre.</summary>
    public string LogUrl { get; }

    /// <summary>The paths of the endpoints below their host's base address, such as "/corvane/api/lottery/result/{}".</summary>
    /// <remarks>"{}" stands for the one number in the path.</remarks>
    public IReadOnlyCollection<string> Endpoints => _platform.Routes.Paths;

    /// <summary>Reads and arranges the account that signed in last, or else the one that the first device will get.</summary>
    public SandboxPlayer Player { get; }

    /// <summary>The account of that id, whether it is signed in or not.</summary>
    public SandboxPlayer PlayerOf(int uid) => new(_world, _platform, uid);

    /// <summary>The feedback texts that users sent, oldest first.</summary>
    public IReadOnlyList<string> Feedback => _world.Transact(() => _world.State.Feedback.ToList());

    /// <summary>The requests so far, in order of arrival. Needs <see cref="SandboxOptions.RecordRequests"/>.</summary>
    public IReadOnlyList<SandboxRequest> Requests => _recorder.Requests;

    /// <summary>The well-formed tracking events so far. Needs <see cref="SandboxOptions.RecordRequests"/>.</summary>
    public IReadOnlyList<TrackingEvent> TrackingEvents => _recorder.TrackingEvents;

    /// <summary>Loads the state and returns once the server is listening.</summary>
    public static SandboxServer Start(SandboxOptions options) => new(options);

    /// <summary>Empties <see cref="Requests"/> and <see cref="TrackingEvents"/>.</summary>
    public void ForgetRequests() => _recorder.Clear();

    /// <summary>What the phone does once the user has authorised a WeChat identity for the signed-in account.</summary>
    public WechatBinding BindWechat(string accessToken, WechatIdentity identity) =>
        _world.Transact(() => _platform.Wechat.Bind(accessToken, identity));

    /// <summary>Stops at once; requests under way, held ones too, lose their connection.</summary>
    public void Dispose()
    {
        _listener.Dispose();
        _world.Close();
    }
}
