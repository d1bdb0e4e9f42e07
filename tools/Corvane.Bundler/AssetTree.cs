namespace Corvane.Bundler;

/// <summary>The assets folder, and what each of its sub-folders is for.</summary>
internal sealed class AssetTree(string root)
{
    public const string Motifs = "motifs";
    public const string Resources = "resources";
    public const string Sandbox = "sandbox";
    public const string Streaming = "streaming";

    /// <summary>The files anywhere below a sub-folder, in a fixed order and without hidden ones.</summary>
    public List<string> Files(string folder)
    {
        var path = Path.Combine(root, folder);
        if (!Directory.Exists(path))
            return [];

        var files = Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories);
        return [.. files.Where(file => !Path.GetFileName(file).StartsWith('.')).Order(StringComparer.Ordinal)];
    }

    public string PathWithin(string folder, string file) => Path.GetRelativePath(Path.Combine(root, folder), file);

    /// <summary>One bundle for every "folder/Name" that holds files, outside the folders with a purpose of their own.</summary>
    public List<Bundle> Bundles() =>
    [
        .. from folder in SubFolders(root)
           where folder is not (Motifs or Resources or Sandbox or Streaming)
           from name in SubFolders(Path.Combine(root, folder))
           let files = Files(Path.Combine(folder, name))
           where files.Count > 0
           select new Bundle($"{folder}/{name}.bundle".ToLowerInvariant(), name, files),
    ];

    public Bundle ResourcesBundle() => new($"{Resources}.bundle", Resources, Files(Resources));

    private static IEnumerable<string> SubFolders(string path) =>
        new DirectoryInfo(path).EnumerateDirectories().Select(folder => folder.Name).Order(StringComparer.Ordinal);
}
