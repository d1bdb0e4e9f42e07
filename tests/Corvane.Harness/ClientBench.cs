/*
 * Lets a test drive the client's network and host calls and read back what they caused. The
 * constructor points the runtime's settings at the bench's own server and registers the bench as
 * host application and crash reporter, so that calls to either can be kept as strings in lists.
 * Ask and RequestOf start work, play frames so that it can get through, and then insist on exactly
 * one result.
 */
using System.Security.Cryptography.X509Certificates;

namespace Corvane.Harness;

/// <summary>
/// The client's services without its screens, between a <see cref="WireServer"/> and a host that only takes notes.
/// </summary>
public sealed class ClientBench : Bench, IHostApplication, ICrashReporter
{
    public ClientBench(X509Certificate2? serverCertificate = null)
    {
        Server = new WireServer(serverCertificate);
        Runtime.Provide(new ClientSettings
        {
            GameUrl = Server.Url + "/game",
            PlatformUrl = Server.Url + "/members",
            LogUrl = Server.Url + "/log",
            DefaultDeviceId = "device-7",
        });
        Runtime.Host.Application = this;
        Runtime.Host.CrashReporter = this;
        // Replaces the mask of errors and exceptions that the base constructor has just set.
        DebugLogger.debugLevel = DebugLevel.Error | DebugLevel.Wraning;
    }

    public WireServer Server { get; }

    public List<string> HostCalls { get; } = [];

    public List<string> CrashReports { get; } = [];

    /// <summary>Asks the platform host, and returns the envelope; null when the error callback ran instead.</summary>
    public RomateData<object>? Ask()
    {
        var outcomes = new List<RomateData<object>?>();
        Api.Get(NetUrls.count, outcomes.Add, () => outcomes.Add(null));
        // No frame has run yet, so an outcome here means that a callback ran synchronously.
        if (outcomes.Count > 0)
        {
            throw Failure("The caller was answered from inside its own call.");
        }

        Until(() => outcomes.Count > 0, seconds: 61);
        // Four more frames (0.1 / 0.025) give a second callback time to arrive, which then fails
        // the test.
        Play(0.1f);
        return Only(outcomes, "callbacks");
    }

    /// <summary>Runs the action and returns the one request that it causes.</summary>
    public string RequestOf(Action action)
    {
        // Drops earlier requests, which would otherwise be counted with the action's own.
        Server.Requests.Clear();
        action();
        Play(0.1f);
        return Only(Server.Requests, "requests");
    }

    public void HostSays(string message, string? argument)
    {
        Runtime.Host.Post("_ProxyManager", message, argument);
        Step();
    }

    void IHostApplication.CallBridge(string method, IReadOnlyList<object?> arguments) =>
        HostCalls.Add(method + Json.Write(arguments));

    void IHostApplication.CallActivity(string method) => HostCalls.Add(method);

    void ICrashReporter.ReportHandled(string name, string message, string detail) =>
        CrashReports.Add($"{name}|{message}|{detail}");

    void ICrashReporter.Initialise(string applicationId)
    {
    }

    void ICrashReporter.CaptureUnhandledExceptions()
    {
    }

    void ICrashReporter.SetUserId(string userId)
    {
    }

    protected override void Release()
    {
        // The runtime is disposed first, so the server outlives the client that talks to it.
        base.Release();
        Server.Dispose();
    }

    private T Only<T>(IReadOnlyCollection<T> items, string what) =>
        items.Count == 1 ? items.First() : throw Failure($"There were {items.Count} {what} in place of one.");
}
