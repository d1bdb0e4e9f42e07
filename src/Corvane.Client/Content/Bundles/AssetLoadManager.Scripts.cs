using System.Text.Json;

namespace Corvane.Client;

// What only scripts use: bundles that are never released, and the records of which bundles exist and are used.
public sealed partial class AssetLoadManager
{
    /// <summary>Anything but 0 makes <see cref="CollectionAssets"/> record.</summary>
    public static int isRecording
    {
        get => Records.isRecording;
        set => Records.isRecording = value;
    }

    private static AssetRecords Records => App.Shared<AssetRecords>();

    public static T? PreSaveLoadAsset<T>(string assetBundleName, string assetName) where T : class =>
        LoadAsset<T>(PreSaved(assetBundleName), assetName);

    public static object? PreSaveLoadAsset(string assetBundleName, string assetName, Type type) =>
        LoadAsset(PreSaved(assetBundleName), assetName, type);

    public static AssetBundleLoadAssetOperation PreSaveLoadAssetAsync(string assetBundleName, string assetName, Type type) =>
        LoadAssetAsync(PreSaved(assetBundleName), assetName, type);

    public static LoadedAssetBundle? PreSaveLoadAssetBundle(string assetBundleName) => LoadAssetBundle(PreSaved(assetBundleName));

    /// <summary>Learns which bundles were shipped.</summary>
    public static void InitRecordAssetData()
    {
        if (BuiltInResources.Load<TextAsset>("recordAsset") is { } asset
            && JsonSerializer.Deserialize<RecordAssetData>(asset.Text) is { } record)
        {
            foreach (var name in record.assets.Take(record.assetsLength))
            {
                Records.m_assets.TryAdd(name, true);
            }
        }
    }

    /// <summary>Whether the bundle is known to be shipped, or has come with a patch.</summary>
    public static bool AssetBundleFileExists(string assetBundleName) => Records.m_assets[assetBundleName] =
        Records.m_assets.GetValueOrDefault(assetBundleName) || Utility.ExistsAssetBundle(assetBundleName);

    public static void CollectionAssets(string assetBundleName)
    {
        if (GetRecordAssets() is { } recorded)
        {
            recorded.AddRange([.. (GetDependencies(assetBundleName) ?? []).Append(assetBundleName).Except(recorded)]);
        }
    }

    public static List<string>? GetRecordAssets() => isRecording != 0 ? Records.m_recordAssets : null;

    /// <summary>All that the bundle needs, directly or not; null without a manifest.</summary>
    public static string[]? GetDependencies(string assetBundleName) =>
        Bundles.m_AssetBundleManifest?.AllDependenciesOf(assetBundleName);

    private static string PreSaved(string assetBundleName)
    {
        Bundles.PreSaveCollectionDependencies(assetBundleName);
        return assetBundleName;
    }

    private sealed class AssetRecords
    {
        public readonly List<string> m_recordAssets = [];
        public readonly Dictionary<string, bool> m_assets = [];
        public int isRecording;
    }
}
