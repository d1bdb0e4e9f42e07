using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Turns small pictures on a sheet of its own, from which they are drawn on whole pixels. Skia has fast code for moving
/// and scaling, but turns through its general pipeline, where a field of swaying crops takes most of a frame's budget.
/// </summary>
internal sealed class Turntable : IDisposable
{
    private const int SheetSize = 384;

    // Places in a picture are fixed-point numbers, and filter weights are 256ths.
    private const int FractionBits = 16;
    private const int WeightBits = 8;
    private const int FullWeight = 1 << WeightBits;

    // A pixel's four channels are worked on at once, each in sixteen bits of one number.
    private const ulong Channels = 0x00FF_00FF_00FF_00FF;
    private const ulong Halves = 0x0080_0080_0080_0080;

    private readonly uint[] _pixels = GC.AllocateUninitializedArray<uint>(SheetSize * SheetSize, pinned: true);

    public Turntable() => Sheet = SKImage.FromPixels(
        new SKImageInfo(SheetSize, SheetSize, SKImageInfo.PlatformColorType, SKAlphaType.Premul),
        Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0));

    /// <summary>Holds the latest picture in its top left corner.</summary>
    public SKImage Sheet { get; }

    /// <summary>Puts the picture on the sheet as the matrix would show it. False when it does not fit.</summary>
    /// <param name="area">The pixels of the canvas that the sheet's corner stands for.</param>
    public bool TryTurn(Raster picture, SKMatrix matrix, out SKRectI area)
    {
        var (width, height) = (picture.Image.Width, picture.Image.Height);
        area = SKRectI.Ceiling(matrix.MapRect(SKRect.Create(width, height)), outwards: true);
        if (area.Width > SheetSize || area.Height > SheetSize || !matrix.TryInvert(out var back))
        {
            return false;
        }

        var step = Fixed(new SKPoint(back.ScaleX, back.SkewY));
        for (var y = 0; y < area.Height; y++)
        {
            // A pixel's colour lies at its centre, on the sheet as in the picture.
            var start = Fixed(back.MapPoint(area.Left + 0.5f, area.Top + y + 0.5f) - new SKPoint(0.5f, 0.5f));
            FillRow(_pixels.AsSpan(y * SheetSize, area.Width), picture.Pixels, width, start, step);
        }

        return true;
    }

    public void Dispose() => Sheet.Dispose();

    private static (int X, int Y) Fixed(SKPoint point) =>
        ((int)(point.X * (1 << FractionBits)), (int)(point.Y * (1 << FractionBits)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillRow(Span<uint> row, ReadOnlySpan<uint> picture, int width, (int X, int Y) start, (int X, int Y) step)
    {
        var (x, y) = start;
        for (var i = 0; i < row.Length; i++, x += step.X, y += step.Y)
        {
            var (left, top) = (x >> FractionBits, y >> FractionBits);
            var (a, b) = (At(picture, width, left, top), At(picture, width, left + 1, top));
            var (c, d) = (At(picture, width, left, top + 1), At(picture, width, left + 1, top + 1));
            row[i] = (a | b | c | d) == 0 ? 0 : Pack(Mix(Mix(Spread(a), Spread(b), x), Mix(Spread(c), Spread(d), x), y));
        }
    }

    /// <summary>All is clear around the picture, which also smooths its edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint At(ReadOnlySpan<uint> picture, int width, int x, int y) =>
        (uint)x < (uint)width && (y * width) + x is var index && (uint)index < (uint)picture.Length ? picture[index] : 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong from, ulong to, int place)
    {
        var weight = (ulong)((place >> (FractionBits - WeightBits)) & (FullWeight - 1));
        return (((from * (FullWeight - weight)) + (to * weight) + Halves) >> WeightBits) & Channels;
    }

    private static ulong Spread(uint pixel) => (pixel & 0x00FF00FFul) | ((pixel & 0xFF00FF00ul) << 24);

    private static uint Pack(ulong channels) => (uint)(channels | (channels >> 24));
}
