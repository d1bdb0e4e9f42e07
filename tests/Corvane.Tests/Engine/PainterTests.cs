/*
 * Compares Painter with a plain Skia image draw, pixel by pixel, for a picture that has both clear
 * and opaque parts. Both draw the same ring on the same background under the same rotation, so a
 * difference can only come from the way Painter draws and blends.
 */
using SkiaSharp;

namespace Corvane.Tests;

public sealed class PainterTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0.4f)]
    [InlineData(4, 1)]
    [InlineData(-176, 0.4f)]
    [InlineData(45, 1)]
    public void A_picture_with_clear_and_opaque_parts_looks_as_if_blended_whole(float degrees, float alpha)
    {
        using var bench = new Bench();
        // A radius of 98 and a pen of 90 give a band from 53 to 143 around the centre. It reaches
        // x 331 and y 299, just inside the texture, with a clear hole in the middle and clear
        // corners.
        using var ring = Texture.Paint(333, 301, canvas =>
        {
            using var pen = new SKPaint { Color = SKColors.Gold, IsAntialias = true, IsStroke = true, StrokeWidth = 90 };
            canvas.DrawCircle(188, 156, 98, pen);
        });

        byte[] Pixels(Action<SKCanvas> draw)
        {
            using var picture = Texture.Paint(400, 400, canvas =>
            {
                canvas.Clear(SKColors.Navy);
                canvas.RotateDegrees(degrees, 200, 200);
                draw(canvas);
            });
            using var pixels = picture.Image!.PeekPixels();
            // Copied out, because the pixels belong to the picture, which is disposed on return.
            return pixels.GetPixelSpan().ToArray();
        }

        using var painter = new Painter();
        using var plain = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        var expected = Pixels(canvas => canvas.DrawImage(ring.Image, 10, 20, new SKSamplingOptions(SKFilterMode.Linear), plain));
        var drawn = Pixels(canvas =>
        {
            painter.Begin(canvas);
            painter.Alpha = alpha;
            painter.Draw(ring, 10, 20);
        });

        // Skia's ways of blending round differently.
        Assert.InRange(expected.Zip(drawn, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }
}
