using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Corvane.Harness;

/// <summary>Makes what a publisher would put on the patch server.</summary>
public static class Patches
{
    public static byte[] ListOf(int maxVersion, params (string Name, byte[] Archive)[] archives)
    {
        var entries = archives.Select(archive => PatchServer.Listing(archive.Name, archive.Archive))
            .Select(file => $"""<patch name="{file.name}" size="{file.size}" crc="{file.crc}"/>""");
        return Encoding.UTF8.GetBytes($"""<patches maxVersion="{maxVersion}">{string.Concat(entries)}</patches>""");
    }

    /// <summary>An archive entry: a shipped bundle with one of its pictures painted over in a plain colour.</summary>
    public static (string Name, byte[] Bytes) Repainted(string bundle, string picture, SKColor colour)
    {
        var bytes = new MemoryStream();
        bytes.Write(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Android", bundle)));
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Update))
        {
            using var file = zip.GetEntry(picture + ".png")!.Open();
            using var pixels = SKBitmap.Decode(new BinaryReader(file).ReadBytes((int)file.Length));
            pixels.Erase(colour);
            file.SetLength(0);
            pixels.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        return (bundle, bytes.ToArray());
    }
}
