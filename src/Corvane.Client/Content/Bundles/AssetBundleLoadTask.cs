namespace Corvane.Client;

/// <summary>A bundle that has been asked for and is not in memory yet.</summary>
internal sealed class AssetBundleLoadTask(string name, string[] needs)
{
    public string assetBundleName => name;

    public string[] dependencies => needs;

    /// <summary>The reading of the file, which starts once the dependencies are in.</summary>
    public Task<AssetBundle?>? request { get; set; }

    public int referencedCount { get; set; } = 1;
}
