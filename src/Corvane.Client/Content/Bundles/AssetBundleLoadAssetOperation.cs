namespace Corvane.Client;

/// <summary>An operation whose result is an asset.</summary>
public abstract class AssetBundleLoadAssetOperation(string assetBundleName) : AssetLoadOperation(assetBundleName)
{
    /// <summary>Null until the operation is done, after a failure, and for an asset of another type.</summary>
    public abstract T? GetAsset<T>() where T : class;

    /// <summary>Releases this operation's reference and keeps the assets.</summary>
    public void UnLoadFalse() => AssetLoadManager.UnLoadAssetBundle(m_AssetBundleName, false);
}

/// <summary>Takes one named asset from its bundle.</summary>
public sealed class AssetBundleLoadAssetFullOperation(string assetBundleName, string assetName, Type type)
    : AssetBundleLoadAssetOperation(assetBundleName)
{
    private object? _asset;

    public override T? GetAsset<T>() where T : class => _asset as T;

    protected override void LoadFrom(AssetBundle bundle) => _asset = bundle.Load(assetName, type);
}
