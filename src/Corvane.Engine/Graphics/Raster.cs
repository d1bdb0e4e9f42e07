using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Pixels that never change, and which parts of them are worth drawing.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>Below this, the calls for several patches cost more than they save.</summary>
    private const int LeastPixelsToSplit = 160 * 160;

    private readonly SKPixmap _pixmap;
    private SKImage?[]? _sprites;
    private uint[]? _framed;

    public Raster(SKImage image)
    {
        Image = image;
        _pixmap = image.PeekPixels();
        if (image.AlphaType == SKAlphaType.Opaque || Pixels.Length < LeastPixelsToSplit)
        {
            (OpaqueView, Patches) = (image, [new Patch(_pixmap.Rect, IsOpaque: false)]);
        }
        else
        {
            using var opaque = _pixmap.WithAlphaType(SKAlphaType.Opaque);
            (OpaqueView, Patches) = (SKImage.FromPixels(opaque), Patch.Split(Pixels, image.Width));
        }
    }

    public SKImage Image { get; }

    /// <summary>The same pixels, declared opaque: drawing an opaque patch from here copies it.</summary>
    public SKImage OpaqueView { get; }

    public Patch[] Patches { get; }

    /// <summary>
    /// The opaque patches as pictures of their own, on the same pixels. Skia copies a whole picture row by row, but draws
    /// a part of one through its general pipeline.
    /// </summary>
    public SKImage?[] Sprites => _sprites ??= SpritesOf(OpaqueView, Patches);

    /// <summary>Row after row, with the alpha in the highest byte.</summary>
    public ReadOnlySpan<uint> Pixels => MemoryMarshal.Cast<byte, uint>(_pixmap.GetPixelSpan());

    /// <summary>Clear pixels on each side of <see cref="Framed"/>.</summary>
    public const int FrameWidth = 2;

    /// <summary>The pixels inside a clear frame, made when first asked for: turning reads them without bounds.</summary>
    public ReadOnlySpan<uint> Framed => _framed ??= FramedCopy();

    public void Dispose()
    {
        _pixmap.Dispose();
        foreach (var sprite in _sprites ?? [])
        {
            sprite?.Dispose();
        }

        OpaqueView.Dispose();
        Image.Dispose();
    }

    private uint[] FramedCopy()
    {
        var (width, height) = (Image.Width, Image.Height);
        var stride = width + (2 * FrameWidth);
        var framed = new uint[stride * (height + (2 * FrameWidth))];
        for (var y = 0; y < height; y++)
        {
            Pixels.Slice(y * width, width).CopyTo(framed.AsSpan(((y + FrameWidth) * stride) + FrameWidth));
        }

        return framed;
    }

    private static SKImage?[] SpritesOf(SKImage opaque, Patch[] patches)
    {
        if (patches.Length == 1)
        {
            return [null];
        }

        using var pixels = opaque.PeekPixels();
        return [.. patches.Select(patch => patch.IsOpaque ? SpriteOf(pixels, patch.Area) : null)];
    }

    private static SKImage SpriteOf(SKPixmap pixels, SKRectI area)
    {
        using var part = pixels.ExtractSubset(area);
        return SKImage.FromPixels(part);
    }
}
