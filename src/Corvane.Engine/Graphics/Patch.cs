namespace Corvane.Engine;

/// <summary>
/// A rectangle of a picture that has something to show. Blending costs several times as much as copying, and most of a
/// large picture is either opaque, and can be copied, or clear, and need not be drawn at all.
/// </summary>
internal readonly record struct Patch(SKRectI Area, bool IsOpaque)
{
    private const int TileSize = 32;
    private const uint AlphaBits = 0xFF000000;

    private enum Cover
    {
        Clear,
        Partial,
        Opaque,
    }

    /// <summary>Patches that do not overlap and leave out only clear pixels.</summary>
    public static Patch[] Split(ReadOnlySpan<uint> pixels, int width)
    {
        var height = pixels.Length / width;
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
