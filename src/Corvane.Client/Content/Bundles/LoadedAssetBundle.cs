namespace Corvane.Client;

/// <summary>A bundle in memory, and how many users it has.</summary>
public sealed class LoadedAssetBundle(AssetBundle bundle, int references = 1)
{
    public AssetBundle assetBundle => bundle;

    public int referencedCount { get; internal set; } = references;
}
