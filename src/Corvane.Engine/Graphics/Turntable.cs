using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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

    // Four pixels of the sheet are filled at once, from the pairs of neighbours above and below each.
    private const int Lanes = 4;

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
        area = SKRectI.Ceiling(matrix.MapRect(SKRect.Create(picture.Image.Width, picture.Image.Height)), outwards: true);
        if (area.Width > SheetSize || area.Height > SheetSize || !matrix.TryInvert(out var back))
        {
            return false;
        }

        var framed = new Framed(picture);
        var step = Fixed(new SKPoint(back.ScaleX, back.SkewY));
        for (var y = 0; y < area.Height; y++)
        {
            // A pixel's colour lies at its centre, on the sheet as in the picture.
            var start = Fixed(back.MapPoint(area.Left + 0.5f, area.Top + y + 0.5f) - new SKPoint(0.5f, 0.5f));
            FillRow(_pixels.AsSpan(y * SheetSize, area.Width), framed, start, step);
        }

        return true;
    }

    public void Dispose() => Sheet.Dispose();

    private static (int X, int Y) Fixed(SKPoint point) =>
        ((int)(point.X * (1 << FractionBits)), (int)(point.Y * (1 << FractionBits)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillRow(Span<uint> row, Framed picture, (int X, int Y) start, (int X, int Y) step)
    {
        var done = Vector128.IsHardwareAccelerated ? FillLanes(row, picture, start, step) : 0;
        for (var i = done; i < row.Length; i++)
        {
            var (x, y) = (start.X + (i * step.X), start.Y + (i * step.Y));
            var corner = picture.IndexOf(x >> FractionBits, y >> FractionBits);
            var (a, b) = (picture.Pixels[corner], picture.Pixels[corner + 1]);
            var (c, d) = (picture.Pixels[corner + picture.Stride], picture.Pixels[corner + picture.Stride + 1]);
            row[i] = Pack(Mix(Mix(Spread(a), Spread(b), x), Mix(Spread(c), Spread(d), x), y));
        }
    }

    /// <summary>The same filter as <see cref="FillRow"/> by four pixels at a time, to the bit. Returns how many it filled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int FillLanes(Span<uint> row, Framed picture, (int X, int Y) start, (int X, int Y) step)
    {
        var first = Vector128.Create(0, 1, 2, 3);
        var (x, y) = (Vector128.Create(start.X) + (first * step.X), Vector128.Create(start.Y) + (first * step.Y));
        var (moveX, moveY) = (Vector128.Create(step.X * Lanes), Vector128.Create(step.Y * Lanes));
        var (weightMask, full, half) = (Vector128.Create(FullWeight - 1), Vector128.Create((ushort)FullWeight),
            Vector128.Create((ushort)(FullWeight / 2)));

        // The clamp in IndexOf keeps every pair that is read inside the framed pixels.
        ref var origin = ref MemoryMarshal.GetReference(MemoryMarshal.AsBytes(picture.Pixels));
        var below = picture.Stride * sizeof(uint);
        var i = 0;
        for (; i + Lanes <= row.Length; i += Lanes, x += moveX, y += moveY)
        {
            var corner = picture.IndexOf(x >> FractionBits, y >> FractionBits) * sizeof(uint);
            var (k0, k1, k2, k3) = (corner.GetElement(0), corner.GetElement(1), corner.GetElement(2), corner.GetElement(3));
            var above01 = Vector128.Create(Pair(ref origin, k0), Pair(ref origin, k1)).AsUInt32();
            var above23 = Vector128.Create(Pair(ref origin, k2), Pair(ref origin, k3)).AsUInt32();
            var below01 = Vector128.Create(Pair(ref origin, k0 + below), Pair(ref origin, k1 + below)).AsUInt32();
            var below23 = Vector128.Create(Pair(ref origin, k2 + below), Pair(ref origin, k3 + below)).AsUInt32();
            var target = row.Slice(i, Lanes);
            if ((above01 | above23 | below01 | below23) == Vector128<uint>.Zero)
            {
                target.Clear();
                continue;
            }

            var (weightX, weightY) = ((x >> (FractionBits - WeightBits)) & weightMask, (y >> (FractionBits - WeightBits)) & weightMask);
            var mixed01 = MixTwo(above01, below01, Spread(weightX, 0), Spread(weightY, 0), full, half);
            var mixed23 = MixTwo(above23, below23, Spread(weightX, 2), Spread(weightY, 2), full, half);
            Vector128.Narrow(mixed01, mixed23).AsUInt32().CopyTo(target);
        }

        return i;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Pair(ref byte origin, int offset) => Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref origin, offset));

    /// <summary>The weights of two neighbouring lanes, each repeated for the four channels of its pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Spread(Vector128<int> weights, int lane)
    {
        var (one, other) = ((byte)(lane * sizeof(int)), (byte)((lane + 1) * sizeof(int)));
        const byte Zero = 0x80;
        var pattern = Vector128.Create(
            one, Zero, one, Zero, one, Zero, one, Zero, other, Zero, other, Zero, other, Zero, other, Zero);
        return Vector128.Shuffle(weights.AsByte(), pattern).AsUInt16();
    }

    /// <summary>
    /// Two pixels, from their neighbours left and right above (a0 b0 a1 b1) and below, with the channels in sixteen bits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> MixTwo(Vector128<uint> above, Vector128<uint> below, Vector128<ushort> weightX,
        Vector128<ushort> weightY, Vector128<ushort> full, Vector128<ushort> half)
    {
        var leftsFirst = Vector128.Create(0u, 2, 1, 3);
        var (a, b) = Vector128.Widen(Vector128.Shuffle(above, leftsFirst).AsByte());
        var (c, d) = Vector128.Widen(Vector128.Shuffle(below, leftsFirst).AsByte());
        var restX = full - weightX;
        var top = ((a * restX) + (b * weightX) + half) >> WeightBits;
        var bottom = ((c * restX) + (d * weightX) + half) >> WeightBits;
        return ((top * (full - weightY)) + (bottom * weightY) + half) >> WeightBits;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong from, ulong to, int place)
    {
        var weight = (ulong)((place >> (FractionBits - WeightBits)) & (FullWeight - 1));
        return (((from * (FullWeight - weight)) + (to * weight) + Halves) >> WeightBits) & Channels;
    }

    private static ulong Spread(uint pixel) => (pixel & 0x00FF00FFul) | ((pixel & 0xFF00FF00ul) << 24);

    private static uint Pack(ulong channels) => (uint)(channels | (channels >> 24));

    /// <summary>
    /// A picture's pixels inside their clear frame, which is wide enough that a place off the picture, moved onto the frame,
    /// reads only clear neighbours. All is clear around a picture, which also smooths its edges.
    /// </summary>
    private readonly ref struct Framed(Raster raster)
    {
        private const int Border = Raster.FrameWidth;

        public ReadOnlySpan<uint> Pixels { get; } = raster.Framed;

        public int Stride { get; } = raster.Image.Width + (2 * Border);

        private readonly int _width = raster.Image.Width;
        private readonly int _height = raster.Image.Height;

        public int IndexOf(int x, int y) =>
            ((Math.Clamp(y, -Border, _height) + Border) * Stride) + Math.Clamp(x, -Border, _width) + Border;

        public Vector128<int> IndexOf(Vector128<int> x, Vector128<int> y)
        {
            var (least, border) = (Vector128.Create(-Border), Vector128.Create(Border));
            var column = Vector128.Min(Vector128.Max(x, least), Vector128.Create(_width)) + border;
            var line = Vector128.Min(Vector128.Max(y, least), Vector128.Create(_height)) + border;
            return (line * Stride) + column;
        }
    }
}
