using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Bundler;

/// <summary>Turns artwork into PNG, on any thread. Each picture is drawn once and kept under the hash of its markup.</summary>
internal sealed class Rasteriser(string cacheFolder)
{
    // Raise the number when a change in this class alters the pictures.
    private static readonly string s_revision = $"1 {typeof(SKSvg).Assembly.FullName} {typeof(SKCanvas).Assembly.FullName}";

    private readonly OutputFolder _cache = new(cacheFolder);
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _pictures = [];

    public byte[] ToPng(Artwork artwork)
    {
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(s_revision + artwork.Markup))) + ".png";
        return _pictures.GetOrAdd(name, new Lazy<byte[]>(() => _cache.ReadOrWrite(name, () => Draw(artwork)))).Value;
    }

    /// <summary>Drops the kept pictures that this build did not ask for.</summary>
    public void TrimCache() => _cache.RemoveStaleFiles();

    private static byte[] Draw(Artwork artwork)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(artwork.Markup) ?? throw new InvalidDataException("it has nothing to draw");
        using var bitmap = new SKBitmap(artwork.Width, artwork.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawPicture(picture);
        }

        // A PNG without an alpha channel tells the engine that it need not draw what lies behind.
        using var pixels = bitmap.PeekPixels();
        using var stored = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var png = stored.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 4));
        return png?.ToArray() ?? throw new InvalidDataException("it cannot be encoded as PNG");
    }
}
