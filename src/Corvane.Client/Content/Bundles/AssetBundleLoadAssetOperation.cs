namespace Corvane.Client;

/// <summary>An operation whose result is an asset.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetLoadOperation
{
    /// <summary>Null until the operation is done, after a failure, and for an asset of another type.</summary>
    public abstract T? GetAsset<T>() where T : class;

    /// <summary>Releases this operation's reference and keeps the assets.</summary>
    public abstract void UnLoadFalse();
}

/// <summary>Takes one named asset from its bundle.</summary>
public sealed class AssetBundleLoadAssetFullOperation : AssetBundleLoadAssetOperation
{
    private readonly AwaitedBundle _bundle;
    private object? _asset;

    public AssetBundleLoadAssetFullOperation(string assetBundleName, string assetName, Type type) =>
        _bundle = new AwaitedBundle(assetBundleName, bundle => _asset = bundle.Load(assetName, type));

    public override float Progress => _bundle.Progress;

    public override bool Update() => _bundle.Update();

    public override bool IsDone() => _bundle.IsDone;

    public override T? GetAsset<T>() where T : class => _asset as T;

    public override void Unload() => _bundle.Release(destroyAssets: true);

    public override void UnLoadFalse() => _bundle.Release(destroyAssets: false);
}
