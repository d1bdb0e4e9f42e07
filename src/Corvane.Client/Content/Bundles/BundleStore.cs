namespace Corvane.Client;

/// <summary>
/// Which bundles are pending, loaded or failed. Each load adds a reference to the bundle and to all that it needs,
/// and each release takes the same references back. A failure is final for the run.
/// </summary>
internal sealed class BundleStore
{
    private readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    private readonly Dictionary<string, AssetBundleLoadTask> m_LoadAssetBundleTasks = [];
    private readonly Dictionary<string, string> m_DownloadingErrors = [];
    private readonly Dictionary<string, string[]> m_Dependencies = [];
    private readonly HashSet<string> m_PresaveAssetBundleNames = [];
    private readonly List<string> m_keysToRemove = [];

    // The bundles that the present recursion is inside of; meeting one again is a cycle in the manifest.
    private readonly HashSet<string> _visiting = [];

    public BundleManifest? m_AssetBundleManifest { get; set; }

    public int LoadedCount => m_LoadedAssetBundles.Count;

    public LoadedAssetBundle? Find(string name, out string? error) =>
        m_DownloadingErrors.TryGetValue(name, out error) ? null : m_LoadedAssetBundles.GetValueOrDefault(name);

    public void CollectionDependenciesLoad(string name) => Reference(name, atOnce: true);

    public void CollectionDependenciesLoadTask(string name) => Reference(name, atOnce: false);

    public void PreSaveCollectionDependencies(string name)
    {
        m_PresaveAssetBundleNames.Add(name);
        m_PresaveAssetBundleNames.UnionWith(m_AssetBundleManifest?.AllDependenciesOf(name) ?? []);
    }

    public void Release(string name, bool destroyAssets)
    {
        if (m_PresaveAssetBundleNames.Contains(name) || !_visiting.Add(name))
        {
            return;
        }

        foreach (var dependency in m_Dependencies.GetValueOrDefault(name) ?? [])
        {
            Release(dependency, destroyAssets: true);
        }

        _visiting.Remove(name);
        if (Find(name, out _) is { } loaded && --loaded.referencedCount == 0)
        {
            loaded.assetBundle.Unload(destroyAssets);
            m_LoadedAssetBundles.Remove(name);
            m_Dependencies.Remove(name);
            DebugLogger.LogFormat("[AssetLoadManager]:{0} has been unloaded successfully", name);
        }
    }

    /// <summary>Starts reading the bundles whose dependencies are in, and takes in those that have been read.</summary>
    public void AdvanceTasks()
    {
        foreach (var task in m_LoadAssetBundleTasks.Values)
        {
            if (task.request is { IsCompleted: true } request)
            {
                m_keysToRemove.Add(task.assetBundleName);
                Store(task.assetBundleName, request.IsCompletedSuccessfully ? request.Result : null, task.referencedCount);
            }
            else if (task.request is null && CheckAllDependenciesLoaded(task))
            {
                var path = Utility.GetAssetBundleDiskPath(task.assetBundleName);
                DebugLogger.LogDebug("url  : " + path);
                task.request = path is null ? Task.FromResult<AssetBundle?>(null) : AssetBundle.OpenAsync(path);
            }
        }

        // Taken out only now, so that a bundle is read at the earliest in the frame after its last dependency came in,
        // whatever order the tasks are walked in.
        foreach (var name in m_keysToRemove)
        {
            m_LoadAssetBundleTasks.Remove(name);
        }

        m_keysToRemove.Clear();
    }

    // A dependency that has failed counts as finished.
    private bool CheckAllDependenciesLoaded(AssetBundleLoadTask task) =>
        !task.dependencies.Any(m_LoadAssetBundleTasks.ContainsKey);

    private void Reference(string name, bool atOnce)
    {
        if (m_DownloadingErrors.ContainsKey(name))
        {
            DebugLogger.LogErrorFormat("[AssetLoadManager]:load {0} error", name);
            return;
        }

        _visiting.Add(name);
        m_Dependencies[name] = m_AssetBundleManifest?.DirectDependenciesOf(name) ?? [];
        var dependencies = Array.FindAll(m_Dependencies[name], dependency => !_visiting.Contains(dependency));
        foreach (var dependency in dependencies)
        {
            Reference(dependency, atOnce);
        }

        _visiting.Remove(name);
        if (m_LoadedAssetBundles.TryGetValue(name, out var loaded))
        {
            loaded.referencedCount++;
        }
        else if (atOnce)
        {
            ReadNow(name);
        }
        else if (!m_LoadAssetBundleTasks.TryAdd(name, new AssetBundleLoadTask(name, dependencies)))
        {
            m_LoadAssetBundleTasks[name].referencedCount++;
        }
    }

    private void ReadNow(string name)
    {
        // A pending load is overtaken, and those who wait for it get this copy.
        m_LoadAssetBundleTasks.Remove(name, out var overtaken);
        var path = Utility.GetAssetBundleDiskPath(name);
        Store(name, path is null ? null : AssetBundle.Open(path), 1 + (overtaken?.referencedCount ?? 0));
    }

    private void Store(string name, AssetBundle? bundle, int references)
    {
        if (bundle is null)
        {
            m_DownloadingErrors[name] = $"[AssetLoadManager]:{name} is not a valid asset bundle.";

            // Later loads of this name take no references, so their releases must not give any back.
            m_Dependencies.Remove(name);
        }
        else
        {
            m_LoadedAssetBundles[name] = new LoadedAssetBundle(bundle, references);
        }
    }
}
