using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Client;

/// <summary>The files that the hot update keeps on the device. Its methods use the disk, so frames never call them.</summary>
internal static partial class Installation
{
    /// <summary>Where patches are unpacked.</summary>
    public static string platformPath => Utility.persistentDataPath + Utility.PlatformName;

    private static string gameConfPath => Utility.persistentDataPath + GameUpdaterManager.gameConf;

    private static string InternalConfPath => Utility.streamingAsset + GameUpdaterManager.gameConf;

    public static bool IsVersion([NotNullWhen(true)] string? text) => text is not null && DottedVersion().IsMatch(text);

    public static GameConf? ReadShippedRecord() => Read(InternalConfPath);

    /// <summary>
    /// The device's record. Without a readable one, or under a newer package, nobody knows what the data folder holds:
    /// it is emptied, and the shipped record becomes the device's.
    /// </summary>
    public static GameConf OpenRecord(GameConf? shipped)
    {
        if (Read(gameConfPath) is { } own && !(own.versionCode < shipped?.versionCode))
        {
            return own;
        }

        if (shipped is null)
        {
            throw new InvalidDataException($"The shipped {GameUpdaterManager.gameConf} is missing or unreadable.");
        }

        Utility.DeleteDir(Directory.CreateDirectory(App.PersistentDataPath).FullName);
        Save(shipped);
        return shipped;
    }

    public static void Save(GameConf record) => SafeFile.Write(gameConfPath, Encoding.UTF8.GetBytes(Json.Write(record)));

    public static string DownloadFolder(GameConf record) =>
        HasOwnDownloadFolder(record) ? ContainedPath.Demand(platformPath, record.app_version) : platformPath;

    public static void DeleteDownloads(GameConf record)
    {
        var folder = new DirectoryInfo(DownloadFolder(record));
        if (!folder.Exists)
        {
            return;
        }

        if (HasOwnDownloadFolder(record))
        {
            folder.Delete(recursive: true);
            return;
        }

        // The archives lie among the bundles that came out of them.
        foreach (var archive in folder.GetFiles().Where(file => ArchiveName().IsMatch(file.Name)))
        {
            archive.Delete();
        }
    }

    private static bool HasOwnDownloadFolder(GameConf record) => record.app_version.Trim('.', '/', ' ').Length > 0;

    private static GameConf? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return Json.Read<GameConf>(File.ReadAllText(path));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            DebugLogger.LogWarning($"[GameUpdaterManager]:{path} is unreadable and counts as missing.");
            return null;
        }
    }

    [GeneratedRegex(@"^[0-9]{1,9}(\.[0-9]{1,9})*\z")]
    private static partial Regex DottedVersion();

    [GeneratedRegex(@"^(0-)?[0-9]+\.zip\z")]
    private static partial Regex ArchiveName();
}
