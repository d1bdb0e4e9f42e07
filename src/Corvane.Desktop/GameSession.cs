/*
 * Builds one playable game in the constructor and takes it apart in Dispose. Construction goes
 * from the profile through the log files and the sandbox's background start to the engine and the
 * phone, and later steps read what earlier ones set. The owner then runs frames until IsReady and
 * calls StartClient, which hands the client the sandbox's addresses or those from the settings.
 * Log entries of the engine and the sandbox meet in Write, which passes them to the file and to
 * the listener in the options.
 */
using Corvane.Client;
using Corvane.Phone;
using Corvane.Sandbox;

namespace Corvane.Desktop;

/// <summary>
/// One whole game on one profile: the engine, the simulated phone, the client and, unless servers are named, a sandbox.
/// It knows no window; whoever owns it steps and draws <see cref="Runtime"/>.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly GameSettings _settings;
    private readonly SessionOptions _options;
    /// <summary>
    /// Filled through Own and emptied last in, first out: both log files close before the profile
    /// gives up its lock.
    /// </summary>
    private readonly Stack<IDisposable> _parts = new();
    private readonly LogFile _logFile;
    /// <summary>
    /// Null when the settings give a game address, which alone decides. A failed start stays in the
    /// task until Sandbox is read, which rethrows the StartupException itself, not an
    /// AggregateException.
    /// </summary>
    private readonly Task<SandboxServer>? _sandbox;

    /// <summary>Opens the profile and switches the phone on, while the sandbox starts in the background.</summary>
    /// <exception cref="StartupException">The profile is in use, or cannot be read or written.</exception>
    public GameSession(GameSettings settings, SessionOptions options)
    {
        _settings = settings;
        _options = options;
        Profile = Own(new Profile(settings.Profile));
        try
        {
            _logFile = Own(new LogFile(Path.Combine(Profile.LogFolder, "game.log"), options.Time));
            var crashFile = Own(new LogFile(Profile.CrashFile, options.Time));
            // Not earlier: StartSandbox runs on a pool thread, where it reads the profile and
            // options and its log lines need _logFile.
            _sandbox = settings.GameUrl is null ? Task.Run(StartSandbox) : null;
            Runtime = CreateRuntime();
            Runtime.Host.CrashReporter = new CrashReportFile(crashFile, Secrets.Mask);
            Phone = InstallPhone();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A constructor that throws leaves its caller nothing to dispose, so the profile's
            // lock has to be released here.
            Dispose();
            throw new StartupException($"The profile \"{Profile.Folder}\" cannot be used: {e.Message}");
        }
    }

    public Profile Profile { get; }

    public GameRuntime Runtime { get; }

    public SimulatedPhone Phone { get; }

    /// <summary>Null when the settings name real servers. Waits until the sandbox is listening.</summary>
    public SandboxServer? Sandbox => _sandbox?.GetAwaiter().GetResult();

    /// <summary>True once <see cref="StartClient"/> would not have to wait for the sandbox.</summary>
    public bool IsReady => _sandbox?.IsCompleted ?? true;

    /// <summary>Launches the client; it signs in over the next frames.</summary>
    public void StartClient()
    {
        // Reading Sandbox blocks until its start has ended, and throws if that failed, since
        // IsReady is true after a failure too. With a sandbox GameUrl is null, so the scheme test
        // fails and the protocol is HTTP.
        Runtime.Provide(new ClientSettings
        {
            GameUrl = Sandbox?.GameUrl ?? BaseAddress(_settings.GameUrl),
            PlatformUrl = Sandbox?.PlatformUrl ?? BaseAddress(_settings.PlatformUrl),
            LogUrl = Sandbox?.LogUrl ?? BaseAddress(_settings.LogUrl),
            PictureUrl = _settings.PictureUrl?.AbsoluteUri ?? "",
            Protocol = _settings.GameUrl?.Scheme == Uri.UriSchemeHttps
                ? GameLauncher.ProtocolEnum.HTTPS
                : GameLauncher.ProtocolEnum.HTTP,
            PUB_KEY = _settings.PublicKey,
            IsPublished = _settings.IsPublished,
            DebugLevel = _settings.DebugLevel,
            CrashReportAppId = _settings.CrashReportAppId,
            WechatAppId = _settings.WechatAppId,
        });
        ClientStart.Run();
    }

    public void Dispose()
    {
        // Null when the constructor failed.
        Runtime?.Dispose();
        // Waits even for a start still under way, so that its server is disposed before the logs
        // it writes to are closed. Result would throw after a fault, hence the check.
        _sandbox?.ContinueWith(static start => (start.IsFaulted ? null : start.Result)?.Dispose(), TaskScheduler.Default).Wait();
        while (_parts.TryPop(out var part))
        {
            part.Dispose();
        }
    }

    private static string BaseAddress(Uri? address) => address?.AbsoluteUri.TrimEnd('/') ?? "";

    private T Own<T>(T part) where T : IDisposable
    {
        _parts.Push(part);
        return part;
    }

    private void Write(LogEntry entry)
    {
        _logFile.Write($"{entry.Kind}: {entry.Message}");
        _options.Log?.Invoke(entry);
    }

    /// <summary>
    /// Exception messages are masked before Write, so the file and the listener get the same masked
    /// text.
    /// </summary>
    private GameRuntime CreateRuntime() => new(new RuntimeOptions
    {
        PersistentDataPath = Profile.DataFolder,
        PreferencesFile = Profile.PreferencesFile,
        Time = _options.Time,
        Device = _options.Device,
        Log = entry => Write(entry.Kind == LogKind.Exception ? entry with { Message = Secrets.Mask(entry.Message) } : entry),
        ComponentAssemblies = [typeof(ClientSettings).Assembly],
    });

    private SimulatedPhone InstallPhone() => SimulatedPhone.Install(new PhoneOptions
    {
        DeviceFile = Profile.DeviceFile,
        GameId = _settings.GameId,
        Channel = _settings.Channel,
        AppVersion = _settings.AppVersion,
        UpdateVerdict = (int)_settings.UpdateVerdict,
        WebViewUrl = _settings.WebViewUrl,
        ChoosePicture = _options.ChoosePicture,
        BindWechat = _sandbox is null ? null : BindWechat,
    });

    /// <summary>
    /// The phone gets this method only when _sandbox is set, which is why Sandbox cannot be null
    /// here.
    /// </summary>
    private WechatOutcome BindWechat(string accessToken, bool isIdentityTaken)
    {
        var binding = Sandbox!.BindWechat(accessToken, isIdentityTaken ? WechatIdentity.Taken : WechatIdentity.Fresh);
        return new WechatOutcome(binding.IsBound, binding.Code, binding.Message);
    }

    private SandboxServer StartSandbox()
    {
        var options = new SandboxOptions
        {
            StateFile = Profile.SandboxFile,
            Time = _options.Time,
            Log = line => Write(new LogEntry(LogKind.Warning, $"[Sandbox] {line}")),
            PictureFolder = Path.Combine(AppContext.BaseDirectory, "content", "sandbox", "pictures"),
            PatchFolder = _settings.PatchFolder,
            GiftCardEdition = _settings.GiftCardEdition,
            RealNameForm = _settings.RealNameForm,
            UpdateVerdict = _settings.UpdateVerdict,
        };
        // Runs on the pool thread with the values above already filled in. It stands outside the
        // try, so its own exceptions are not turned into a StartupException.
        _options.ConfigureSandbox?.Invoke(options);
        try
        {
            return SandboxServer.Start(options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
        {
            throw new StartupException($"The sandbox cannot start: {e.Message}");
        }
    }
}
