namespace Corvane.Client;

/// <summary>An operation's wait for its bundle, which ends with the bundle's one use or with its failure.</summary>
internal sealed class AwaitedBundle(string m_AssetBundleName, Action<AssetBundle> use)
{
    private string? m_DownloadingError;
    private bool _hasArrived;

    public float Progress => _hasArrived ? 1 : 0;

    public bool IsDone => _hasArrived || m_DownloadingError is not null;

    /// <summary>True while the wait goes on.</summary>
    public bool Update()
    {
        if (IsDone)
        {
            return false;
        }

        if (AssetLoadManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError) is { } loaded)
        {
            _hasArrived = true;
            App.Log.Guard(loaded.assetBundle, use);
        }
        else if (m_DownloadingError is not null)
        {
            DebugLogger.LogErrorFormat("[AssetLoadManager]:{0}", m_DownloadingError);
        }

        return !IsDone;
    }

    public void Release(bool destroyAssets) => AssetLoadManager.UnLoadAssetBundle(m_AssetBundleName, destroyAssets);
}
