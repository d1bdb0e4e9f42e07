/*
 * Paints a bitmap in one colour and returns it encoded as PNG, disposing the picture afterwards.
 */
using SkiaSharp;

namespace Corvane.Harness;

/// <summary>Makes picture files for tests.</summary>
public static class Pictures
{
    public static byte[] Png(int width, int height, SKColor colour)
    {
        using var picture = Texture.Paint(width, height, canvas => canvas.Clear(colour));
        return picture.EncodePng();
    }
}
