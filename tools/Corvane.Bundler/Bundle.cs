using System.IO.Compression;

namespace Corvane.Bundler;

/// <summary>One file of a bundle, and the source file it was made from.</summary>
internal sealed record BundleEntry(string Name, byte[] Bytes, string Source);

/// <summary>A bundle being built.</summary>
/// <param name="Name">What the game asks for, such as "ui/homelayer.bundle".</param>
/// <param name="Package">The name of its source folder, such as "HomeLayer".</param>
/// <param name="Sources">The files of that folder.</param>
internal sealed record Bundle(string Name, string Package, IReadOnlyList<string> Sources)
{
    // With a fixed time stamp, equal assets give equal bundles.
    private static readonly DateTimeOffset s_timestamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public List<BundleEntry> Entries { get; } = [];

    public bool IsUiPackage => Name.StartsWith("ui/", StringComparison.Ordinal);

    /// <summary>Sub-folders and extensions are no part of an item's name, so two files can claim the same one.</summary>
    public void CheckItemNames(AssetErrors errors)
    {
        foreach (var namesakes in Sources.GroupBy(Path.GetFileNameWithoutExtension))
        {
            foreach (var file in namesakes.Skip(1))
                errors.Add(file, 1, $"the item name '{namesakes.Key}' is already taken by {namesakes.First()}");
        }
    }

    /// <summary>A plain zip. Entries are stored as they are: pictures and sounds are compressed already.</summary>
    public byte[] Pack()
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var entry in Entries.OrderBy(entry => entry.Name, StringComparer.Ordinal))
            {
                var stored = zip.CreateEntry(entry.Name, CompressionLevel.NoCompression);
                stored.LastWriteTime = s_timestamp;
                using var stream = stored.Open();
                stream.Write(entry.Bytes);
            }
        }

        return bytes.ToArray();
    }
}
