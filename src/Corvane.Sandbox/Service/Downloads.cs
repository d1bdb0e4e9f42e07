namespace Corvane.Sandbox;

/// <summary>The files that the game host serves: pictures and patches.</summary>
internal static class Downloads
{
    public const string Pictures = "/pictures/";
    public const string Patches = "/patches/";

    /// <summary>The full name of the file behind a path, or null when there is none.</summary>
    public static string? Find(SandboxOptions options, string path) =>
        FindIn(options.PictureFolder, Pictures, path) ?? FindIn(options.PatchFolder, Patches, path);

    private static string? FindIn(string? folder, string prefix, string path)
    {
        if (string.IsNullOrEmpty(folder) || !path.StartsWith(prefix, StringComparison.Ordinal))
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Join(root, path.AsSpan(prefix.Length)));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }
}
