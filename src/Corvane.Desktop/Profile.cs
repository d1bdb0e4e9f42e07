namespace Corvane.Desktop;

/// <summary>The folder with everything that one player's game keeps. Only one game at a time can hold it open.</summary>
public sealed class Profile : IDisposable
{
    private readonly FileStream _lock;

    public Profile(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
            Directory.CreateDirectory(DataFolder);
            Directory.CreateDirectory(LogFolder);

            // Folders and a lock file left by an earlier run do not show that new files can be made.
            File.Create(Path.Combine(Folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            _lock = TakeLock();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The profile \"{folder}\" cannot be written: {e.Message}");
        }
    }

    public static string DefaultFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Corvane");

    public string Folder { get; }

    /// <summary>The engine's persistent data. The updater may empty it, so nothing else lives there.</summary>
    public string DataFolder => Path.Combine(Folder, "data");

    public string LogFolder => Path.Combine(Folder, "logs");

    public string PreferencesFile => Path.Combine(Folder, "preferences.json");

    public string DeviceFile => Path.Combine(Folder, "device.json");

    public string SandboxFile => Path.Combine(Folder, "sandbox.json");

    public string CrashFile => Path.Combine(LogFolder, "crashes.log");

    public void Dispose() => _lock.Dispose();

    // The system lets go of the lock however the process ends, so a killed game leaves nothing to clean up.
    private FileStream TakeLock()
    {
        try
        {
            return new FileStream(Path.Combine(Folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"The profile \"{Folder}\" is in use: close the other game, or pass another --profile.");
        }
    }
}
