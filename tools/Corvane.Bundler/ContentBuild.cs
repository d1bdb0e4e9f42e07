using System.Collections.Concurrent;

namespace Corvane.Bundler;

/// <summary>
/// Builds the content folder that ships with the game from the assets folder. The content and cache folders belong to the
/// build: it deletes from them whatever it does not need.
/// </summary>
public sealed class ContentBuild(string assetsFolder, string contentFolder, string cacheFolder)
{
    private const string Platform = "Android";

    private readonly AssetTree _assets = new(assetsFolder);

    /// <summary>Brings the content up to date and returns the faults found. With any fault, nothing is written.</summary>
    public IReadOnlyList<AssetError> Run()
    {
        var stamp = Path.Combine(cacheFolder, "last-build.txt");
        var inputs = FolderListing.Of(assetsFolder) + FolderListing.Of(AppContext.BaseDirectory, "Corvane.*.dll");
        if (File.Exists(stamp) && File.ReadAllText(stamp) == inputs + FolderListing.Of(contentFolder))
            return [];

        var errors = new AssetErrors();
        Build(errors);
        if (errors.IsEmpty)
            File.WriteAllText(stamp, inputs + FolderListing.Of(contentFolder));
        return errors.InOrder();
    }

    private void Build(AssetErrors errors)
    {
        var rasteriser = new Rasteriser(Path.Combine(cacheFolder, "pictures"));
        var converter = new AssetConverter(new MotifLibrary(_assets.Files(AssetTree.Motifs), errors), rasteriser, errors);
        var bundles = _assets.Bundles();
        var resources = _assets.ResourcesBundle();
        var sandbox = new Bundle(AssetTree.Sandbox, AssetTree.Sandbox, _assets.Files(AssetTree.Sandbox));

        Fill([.. bundles, resources, sandbox], converter);
        Check([.. bundles, resources], errors);
        if (!errors.IsEmpty)
            return;

        Write(bundles, resources, sandbox);
        rasteriser.TrimCache();
    }

    private static void Fill(List<Bundle> bundles, AssetConverter converter)
    {
        // Files are handed out one by one, because a background takes a hundred times as long as an icon.
        var files = Partitioner.Create(bundles.SelectMany(bundle => bundle.Sources), EnumerablePartitionerOptions.NoBuffering);
        var converted = files.AsParallel().SelectMany(converter.Convert).ToLookup(entry => entry.Source);
        foreach (var bundle in bundles)
            bundle.Entries.AddRange(bundle.Sources.SelectMany(file => converted[file]));
    }

    /// <summary>The checks that look at more than one file. Every bundle has its entries by now, but for faulty files.</summary>
    private static void Check(List<Bundle> bundles, AssetErrors errors)
    {
        foreach (var bundle in bundles)
            bundle.CheckItemNames(errors);
        LayoutCheck.Run(bundles.FindAll(bundle => bundle.IsUiPackage), errors);
    }

    private void Write(List<Bundle> bundles, Bundle resources, Bundle sandbox)
    {
        var content = new OutputFolder(contentFolder);
        foreach (var bundle in bundles.Append(Manifest.Describe(Platform, bundles)))
            content.Write(Path.Combine(Platform, bundle.Name), bundle.Pack());
        resources.Entries.Add(Manifest.ShippedList(bundles));
        content.Write(resources.Name, resources.Pack());

        // The sandbox serves these over HTTP, so they stay loose files in their own sub-folders.
        foreach (var entry in sandbox.Entries)
        {
            var folder = Path.GetDirectoryName(_assets.PathWithin(AssetTree.Sandbox, entry.Source))!;
            content.Write(Path.Combine(sandbox.Name, folder, entry.Name), entry.Bytes);
        }

        foreach (var file in _assets.Files(AssetTree.Streaming))
            content.Write(_assets.PathWithin(AssetTree.Streaming, file), File.ReadAllBytes(file));
        content.RemoveStaleFiles();
    }
}
