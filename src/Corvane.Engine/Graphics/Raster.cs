using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Pixels that never change, and which parts of them are worth drawing.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>Below this, the calls for several patches cost more than they save.</summary>
    private const int LeastPixelsToSplit = 160 * 160;

    private const int OutlineStep = 8;

    private SKPath? _outline;

    public Raster(SKImage image)
    {
        Image = image;
        using var pixmap = image.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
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

    /// <summary>A rough shape around all that is not clear, with room for the pixel that filtering reaches into.</summary>
    public SKPath Outline => _outline ??= TraceOutline();

    public void Dispose()
    {
        _outline?.Dispose();
        OpaqueView.Dispose();
        Image.Dispose();
    }

    private SKPath TraceOutline()
    {
        using var pixmap = Image.PeekPixels();
        using var outline = new SKPathBuilder();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (width, height) = (Image.Width, Image.Height);
        for (var top = 0; top < height; top += OutlineStep)
        {
            var (left, right, bottom) = (width, 0, Math.Min(top + OutlineStep, height));
            for (var y = top; y < bottom; y++)
            {
                var row = pixels.Slice(y * width, width);
                if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                {
                    (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
                }
            }

            if (left < right)
            {
                outline.AddRect(new SKRect(left - 1, top - 1, right + 1, bottom + 1));
            }
        }

        return outline.Detach();
    }
}
