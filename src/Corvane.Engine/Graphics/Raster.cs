using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Pixels that never change, and which parts of them are worth drawing.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>Below this, the calls for several patches cost more than they save.</summary>
    private const int LeastPixelsToSplit = 160 * 160;

    public Raster(SKImage image)
    {
        Image = image;
        using var pixmap = image.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        VisibleArea = VisibleAreaOf(pixels, image.Width);
        if (image.AlphaType == SKAlphaType.Opaque || pixels.Length < LeastPixelsToSplit)
        {
            (OpaqueView, Patches) = (image, [new Patch(pixmap.Rect, IsOpaque: false)]);
        }
        else
        {
            using var opaque = pixmap.WithAlphaType(SKAlphaType.Opaque);
            (OpaqueView, Patches) = (SKImage.FromPixels(opaque), Patch.Split(pixels, image.Width));
        }
    }

    public SKImage Image { get; }

    /// <summary>The same pixels, declared opaque: drawing an opaque patch from here copies it.</summary>
    public SKImage OpaqueView { get; }

    public Patch[] Patches { get; }

    /// <summary>The picture without its clear margins, but for the pixel that filtering reaches into.</summary>
    public SKRectI VisibleArea { get; }

    public void Dispose()
    {
        OpaqueView.Dispose();
        Image.Dispose();
    }

    private static SKRectI VisibleAreaOf(ReadOnlySpan<uint> pixels, int width)
    {
        var area = SKRectI.Empty;
        for (var y = 0; y < pixels.Length / width; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var line = new SKRectI(first - 1, y - 1, row.LastIndexOfAnyExcept(0u) + 2, y + 2);
                area = area.IsEmpty ? line : SKRectI.Union(area, line);
            }
        }

        return area;
    }
}
