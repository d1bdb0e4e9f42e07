namespace Corvane.Client;

/// <summary>Something being loaded from a bundle over several frames.</summary>
public abstract class AssetLoadOperation(string assetBundleName) : FrameOperation
{
    /// <summary>Gets the loaded object, in the callback form of a load.</summary>
    public Callback<object?>? action;

    private string? m_DownloadingError;
    private bool _hasLoaded;

    public override float Progress => _hasLoaded ? 1 : 0;

    protected string m_AssetBundleName => assetBundleName;

    public override bool Update()
    {
        if (!IsDone() && AssetLoadManager.GetLoadedAssetBundle(assetBundleName, out m_DownloadingError) is { } loaded)
        {
            _hasLoaded = true;
            App.Log.Guard(loaded.assetBundle, LoadFrom);
        }
        else if (m_DownloadingError is not null)
        {
            DebugLogger.LogErrorFormat("[AssetLoadManager]:{0}", m_DownloadingError);
        }

        return !IsDone();
    }

    public override bool IsDone() => _hasLoaded || m_DownloadingError is not null;

    /// <summary>Releases this operation's reference; the last one destroys the bundle's assets.</summary>
    public void Unload() => AssetLoadManager.UnLoadAssetBundle(assetBundleName, true);

    protected abstract void LoadFrom(AssetBundle bundle);
}
