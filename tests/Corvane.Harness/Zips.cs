using System.IO.Compression;
using System.Text;

namespace Corvane.Harness;

/// <summary>Makes bundles and patch archives. Entries are stored as they are, so a test can find and damage them.</summary>
public static class Zips
{
    public static byte[] Of(params (string Name, string Text)[] entries) =>
        OfBytes([.. entries.Select(entry => (entry.Name, Encoding.UTF8.GetBytes(entry.Text)))]);

    public static byte[] OfBytes(params (string Name, byte[] Bytes)[] entries)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var entry in entries)
            {
                using var content = zip.CreateEntry(entry.Name, CompressionLevel.NoCompression).Open();
                content.Write(entry.Bytes);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>The entries of an archive on the disk, in their order.</summary>
    public static Dictionary<string, byte[]> Read(string file)
    {
        using var zip = ZipFile.OpenRead(file);
        return zip.Entries.ToDictionary(entry => entry.FullName, entry =>
        {
            using var reader = new BinaryReader(entry.Open());
            return reader.ReadBytes((int)entry.Length);
        });
    }

    /// <summary>A copy with one bit flipped where the text first occurs.</summary>
    public static byte[] DamagedAt(this byte[] zip, string text)
    {
        var copy = zip.ToArray();
        copy[zip.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text))] ^= 1;
        return copy;
    }

    public static string SavedAs(this byte[] bytes, params string[] path)
    {
        SafeFile.Write(Path.Combine(path), bytes);
        return Path.Combine(path);
    }
}
