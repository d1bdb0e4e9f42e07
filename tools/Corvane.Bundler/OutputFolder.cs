using System.Collections.Concurrent;

namespace Corvane.Bundler;

/// <summary>A folder that the bundler owns: whatever a build did not put there or ask for is stale.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly ConcurrentBag<string> _wanted = [];

    /// <summary>Leaves a file alone when it holds these bytes already, so that the build does not copy it again.</summary>
    public void Write(string name, byte[] bytes)
    {
        var path = Claim(name);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;

        var draft = $"{path}.{Environment.ProcessId}.tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public byte[] ReadOrWrite(string name, Func<byte[]> make)
    {
        var path = Claim(name);
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        var bytes = make();
        Write(name, bytes);
        return bytes;
    }

    public void RemoveStaleFiles()
    {
        var files = Directory.CreateDirectory(root).GetFiles("*", SearchOption.AllDirectories).Select(file => file.FullName);

        // Windows keeps the old spelling of a folder whose source was renamed only in case.
        var spelling = OperatingSystem.IsLinux() ? StringComparer.Ordinal : StringComparer.OrdinalIgnoreCase;
        foreach (var stale in files.Except(_wanted, spelling))
            File.Delete(stale);
    }

    private string Claim(string name)
    {
        var path = Path.GetFullPath(Path.Combine(root, name));
        _wanted.Add(path);
        return path;
    }
}
