namespace Corvane.Client;

/// <summary>
/// The one way to the content of asset bundles. Every load takes a reference that lasts until
/// <see cref="UnLoadAssetBundle"/>. Failures are logged and give null.
/// </summary>
public sealed partial class AssetLoadManager : ManagerTemplateBase<AssetLoadManager>
{
    /// <summary>Content always comes from bundles, so this stays off whatever is written.</summary>
    public static bool SimulateAssetBundleInEditor
    {
        get => false;
        set { }
    }

    /// <summary>The bundles in memory; a count that keeps growing is a leak.</summary>
    public static int LoadedBundleCount => Bundles.LoadedCount;

    private static BundleStore Bundles => App.Shared<BundleStore>();

    private static Operations Pending => App.Shared<Operations>();

    public static T? LoadAsset<T>(string assetBundleName, string assetName) where T : class =>
        LoadAsset(assetBundleName, assetName, typeof(T)) as T;

    public static object? LoadAsset(string assetBundleName, string assetName, Type type)
    {
        DebugLogger.LogFormat("LoadAsset {0} {1}", assetBundleName, assetName);
        return LoadAssetBundle(assetBundleName)?.assetBundle.Load(assetName, type);
    }

    public static LoadedAssetBundle? LoadAssetBundle(string assetBundleName)
    {
        Bundles.CollectionDependenciesLoad(assetBundleName);
        var loaded = GetLoadedAssetBundle(assetBundleName, out var error);
        if (loaded is null)
        {
            DebugLogger.LogErrorFormat("[AssetLoadManager]:Failed to load assetbundle. {0}", error);
        }

        return loaded;
    }

    /// <summary>A routine waits for the asset by yielding the operation.</summary>
    public static AssetBundleLoadAssetOperation LoadAssetAsync(string assetBundleName, string assetName, Type type)
    {
        DebugLogger.LogFormat("LoadAssetAsync {0} {1}", assetBundleName, assetName);
        return Begin(assetBundleName, new AssetBundleLoadAssetFullOperation(assetBundleName, assetName, type));
    }

    /// <summary>Calls back once, with null on failure, and then releases the bundle but not its assets.</summary>
    public static void LoadAssetAsync(string assetBundleName, string assetName, Type type, Callback<object?>? cbk)
    {
        var operation = new AssetBundleLoadAssetFullOperation(assetBundleName, assetName, type) { action = cbk };
        Pending.checkList.Add(Begin(assetBundleName, operation));
    }

    public static AssetBundleLoadLevelOperation LoadLevelAsync(string assetBundleName, string levelName, bool isAdditive) =>
        Begin(assetBundleName, new AssetBundleLoadLevelOperation(assetBundleName, levelName, isAdditive));

    /// <summary>Releases one reference. With <paramref name="unload"/>, the last one destroys the loaded assets too.</summary>
    public static void UnLoadAssetBundle(string assetBundleName, bool unload) => Bundles.Release(assetBundleName, unload);

    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error) =>
        Bundles.Find(assetBundleName, out error);

    /// <summary>Frees the assets that nothing uses any more, without holding up the frame.</summary>
    public static void OnDispose() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    protected override void InitManager() =>
        Bundles.m_AssetBundleManifest = LoadAsset<BundleManifest>(Utility.PlatformName, BundleManifest.AssetName);

    protected override void OnFrame()
    {
        Bundles.AdvanceTasks();
        Advance(Pending.m_InProgressOperations, static operation => operation.Update());
        Advance(Pending.checkList, static operation => !TryCallBack(operation));
    }

    private static T Begin<T>(string assetBundleName, T operation) where T : AssetLoadOperation
    {
        Bundles.CollectionDependenciesLoadTask(assetBundleName);
        Pending.m_InProgressOperations.Add(operation);
        return operation;
    }

    // By index, because an operation may start others.
    private static void Advance<T>(List<T> operations, Predicate<T> stillWaits)
    {
        var index = 0;
        while (index < operations.Count)
        {
            if (stillWaits(operations[index]))
            {
                index++;
            }
            else
            {
                operations.RemoveAt(index);
            }
        }
    }

    private static bool TryCallBack(AssetBundleLoadAssetOperation operation)
    {
        if (!operation.IsDone())
        {
            return false;
        }

        App.Log.Guard(operation, static done => done.action?.Invoke(done.GetAsset<object>()));
        operation.UnLoadFalse();
        return true;
    }

    private sealed class Operations
    {
        public readonly List<AssetLoadOperation> m_InProgressOperations = [];
        public readonly List<AssetBundleLoadAssetOperation> checkList = [];
    }
}
