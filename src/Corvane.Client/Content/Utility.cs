namespace Corvane.Client;

/// <summary>Where content lies on the disk.</summary>
public static class Utility
{
    public const string AssetBundlesOutputPath = "AssetBundles";

    public static string PlatformName => App.Platform;

    public static string persistentDataPath => App.PersistentDataPath + "/";

    public static string streamingAsset => App.StreamingAssetsPath + "/";

    public static string downloadDir => DataFolder("webDownLoad");

    public static string activityDir => DataFolder("Activity");

    /// <summary>The patched copy when there is one, else the shipped one. Null for a name that leads elsewhere.</summary>
    public static string? GetAssetBundleDiskPath(string assetBundleName) =>
        BundlePath(ExistsAssetBundle(assetBundleName) ? persistentDataPath : streamingAsset, assetBundleName);

    /// <summary>Whether the bundle is there at all, shipped or patched.</summary>
    public static bool HasAssetBundle(string assetBundleName) => GetAssetBundleDiskPath(assetBundleName) is { } path && File.Exists(path);

    /// <summary>Whether there is a patched copy; shipped content does not count.</summary>
    public static bool ExistsAssetBundle(string assetBundleName) => File.Exists(BundlePath(persistentDataPath, assetBundleName));

    /// <summary>As <see cref="GetAssetBundleDiskPath"/>, with a patched copy as a URL unless <paramref name="sync"/>.</summary>
    public static string? GetAssetBundleLPDiskPath(string assetBundleName, bool sync)
    {
        var path = GetAssetBundleDiskPath(assetBundleName);
        return !sync && ExistsAssetBundle(assetBundleName) ? "file://" + path : path;
    }

    /// <summary>Empties the folder. A link in it is removed, and what the link points to is left alone.</summary>
    public static void DeleteDir(string dir)
    {
        foreach (var folder in Directory.GetDirectories(dir))
        {
            Directory.Delete(folder, recursive: true);
        }

        foreach (var file in Directory.GetFiles(dir))
        {
            File.Delete(file);
        }
    }

    private static string? BundlePath(string root, string name) => ContainedPath.Under(root + PlatformName, name);

    private static string DataFolder(string name) => Directory.CreateDirectory(Path.Combine(persistentDataPath, name)).FullName;
}
