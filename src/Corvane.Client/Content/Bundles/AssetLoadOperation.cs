using System.Collections;

namespace Corvane.Client;

/// <summary>Something being loaded from a bundle over several frames. A routine waits for it by yielding it.</summary>
public abstract class AssetLoadOperation(string assetBundleName) : IEnumerator
{
    /// <summary>Gets the loaded object, in the callback form of a load.</summary>
    public Callback<object?>? action;

    private string? m_DownloadingError;
    private bool _hasLoaded;

    public object? Current => null;

    /// <summary>From 0 to 1.</summary>
    public float Progress => _hasLoaded ? 1 : 0;

    protected string m_AssetBundleName => assetBundleName;

    public bool MoveNext() => !IsDone();

    public void Reset()
    {
    }

    /// <summary>Driven by the manager once in a frame; true while the operation still waits for its bundle.</summary>
    public bool Update()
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

    /// <summary>Also true when the bundle failed to load.</summary>
    public bool IsDone() => _hasLoaded || m_DownloadingError is not null;

    /// <summary>Releases this operation's reference; the last one destroys the bundle's assets.</summary>
    public void Unload() => AssetLoadManager.UnLoadAssetBundle(assetBundleName, true);

    protected abstract void LoadFrom(AssetBundle bundle);
}
