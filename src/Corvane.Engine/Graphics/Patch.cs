using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// A rectangle of a picture that has something to show. Blending costs several times as much as copying, and most of a
/// large picture is either opaque, and can be copied, or clear, and need not be drawn at all.
/// </summary>
internal readonly record struct Patch(SKRectI Area, bool IsOpaque)
{
    private const int TileSize = 32;
    private const uint AlphaBits = 0xFF000000;

    /// <summary>Below this, the calls for several patches cost more than they save.</summary>
    private const int LeastPixelsToSplit = 160 * 160;

    private enum Cover
    {
        Clear,
        Partial,
        Opaque,
    }

    /// <summary>Patches that do not overlap and leave out only clear pixels.</summary>
    public static Patch[] Split(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (image.AlphaType == SKAlphaType.Opaque || image.Width * image.Height < LeastPixelsToSplit)
        {
            return [new Patch(pixmap.Rect, image.AlphaType == SKAlphaType.Opaque)];
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (width, height) = (image.Width, image.Height);
        var patches = new List<Patch>();
        for (var top = 0; top < height; top += TileSize)
        {
            var band = pixels[(top * width)..(Math.Min(top + TileSize, height) * width)];
            for (var left = 0; left < width;)
            {
                var cover = CoverOfTile(band, width, left);
                var right = left + TileSize;
                while (right < width && CoverOfTile(band, width, right) == cover)
                {
                    right += TileSize;
                }

                if (cover != Cover.Clear)
                {
                    var area = new SKRectI(left, top, Math.Min(right, width), top + (band.Length / width));
                    Add(patches, new Patch(area, cover == Cover.Opaque));
                }

                left = right;
            }
        }

        return [.. patches];
    }

    /// <summary>The picture without its clear margins, but for the pixel that filtering reaches into.</summary>
    public static SKRectI VisibleArea(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var area = SKRectI.Empty;
        for (var y = 0; y < image.Height; y++)
        {
            var row = pixels.Slice(y * image.Width, image.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var line = new SKRectI(first - 1, y - 1, row.LastIndexOfAnyExcept(0u) + 2, y + 2);
                area = area.IsEmpty ? line : SKRectI.Union(area, line);
            }
        }

        return area;
    }

    private static Cover CoverOfTile(ReadOnlySpan<uint> band, int width, int left)
    {
        var (isClear, isOpaque) = (true, true);
        for (var start = left; start < band.Length && (isClear || isOpaque); start += width)
        {
            var row = band.Slice(start, Math.Min(TileSize, width - left));
            isClear = isClear && !row.ContainsAnyExcept(0u);
            isOpaque = isOpaque && !row.ContainsAnyInRange(0u, AlphaBits - 1);
        }

        return isClear ? Cover.Clear : isOpaque ? Cover.Opaque : Cover.Partial;
    }

    /// <summary>Lengthens the patch above where that is of the same kind and width.</summary>
    private static void Add(List<Patch> patches, Patch patch)
    {
        var area = patch.Area;
        var above = patches.FindLastIndex(other => other.IsOpaque == patch.IsOpaque
            && (other.Area.Left, other.Area.Right, other.Area.Bottom) == (area.Left, area.Right, area.Top));
        if (above < 0)
        {
            patches.Add(patch);
        }
        else
        {
            patches[above] = patch with { Area = SKRectI.Union(patches[above].Area, area) };
        }
    }
}
