/*
 * Puts textures and rectangles on the canvas given to Begin, which has to come before any drawing.
 * The texture overloads narrow down to one that picks a path by the canvas matrix: a whole-pixel
 * copy at own size, the shared turntable for turned pictures that fit it, or smooth filtering for
 * the rest. Opacity and greying stay in force until changed or until the next Begin, and reach
 * each draw through PaintOf.
 */
namespace Corvane.Engine;

/// <summary>
/// Draws textures and plain shapes with the opacity and greying in force. A texture shown at its own size lands
/// on whole pixels, which is several times faster than filtering it.
/// </summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions s_exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// Each row weighs red, green and blue to 0.9 in total and adds a small lift, so white becomes
    /// 0.94, 0.94, 0.96 and black 0.04, 0.04, 0.06. The last row keeps alpha.
    /// </summary>
    private static readonly SKColorFilter s_grey = SKColorFilter.CreateColorMatrix(
    [
        0.27f, 0.53f, 0.1f, 0, 0.04f,
        0.27f, 0.53f, 0.1f, 0, 0.04f,
        0.27f, 0.53f, 0.1f, 0, 0.06f,
        0, 0, 0, 1, 0,
    ]);

    private readonly SKPaint _colourPaint = new();
    private readonly SKPaint _greyPaint = new() { ColorFilter = s_grey };

    public SKCanvas Canvas { get; private set; } = null!;

    public float Alpha { get; set; } = 1;

    public bool Greyed { get; set; }

    public void Begin(SKCanvas canvas)
    {
        Canvas = canvas;
        Alpha = 1;
        Greyed = false;
    }

    public void Draw(Texture texture, float x, float y) => Draw(texture, SKRect.Create(x, y, texture.Width, texture.Height));

    public void Draw(Texture texture, SKRect target) => Draw(texture, SKRect.Create(texture.Width, texture.Height), target);

    public void Draw(Texture texture, SKRect source, SKRect target)
    {
        // The area is tested first because asking for the image can wait for a decode still under
        // way. A disposed texture has no image and ends here too.
        if (Canvas.QuickReject(target) || texture.Image is not { } image)
        {
            return;
        }

        var paint = PaintOf(SKColors.White, antialias: false);
        var matrix = Canvas.TotalMatrix;
        var isUpright = matrix.SkewX == 0 && matrix.SkewY == 0;
        // Size is compared in device pixels: a target 50 wide under a scale of 2 matches a source
        // 100 wide. A mirrored picture has a negative width and fails the test.
        var isOwnSize = isUpright
            && Math.Abs((target.Width * matrix.ScaleX) - source.Width) < 0.25f
            && Math.Abs((target.Height * matrix.ScaleY) - source.Height) < 0.25f;
        Canvas.Save();
        if (isOwnSize)
        {
            // Rounds to the nearest device pixel. With a left edge at 10.4 and a source starting
            // at 32, the shift is 10 - 32 = -22, so source pixel 32 lands on 10.
            var left = MathF.Floor((target.Left * matrix.ScaleX) + matrix.TransX + 0.5f);
            var top = MathF.Floor((target.Top * matrix.ScaleY) + matrix.TransY + 0.5f);
            Canvas.SetMatrix(SKMatrix.CreateTranslation(left - source.Left, top - source.Top));
            DrawOnWholePixels(image, texture.Raster, source, paint);
        }
        else
        {
            // These apply to a point in reverse order. For a source from 10 to 30 and a target
            // from 100 to 140, point 20 goes to (20 - 10) * 2 + 100 = 120.
            Canvas.Translate(target.Left, target.Top);
            Canvas.Scale(target.Width / source.Width, target.Height / source.Height);
            Canvas.Translate(-source.Left, -source.Top);
            if (isUpright || !TryDrawTurned(texture, source, paint))
            {
                Canvas.DrawImage(image, source, source, s_smooth, paint);
            }
        }

        Canvas.Restore();
    }

    public void Fill(SKRect area, SKColor colour, float cornerRadius = 0)
    {
        if (cornerRadius > 0)
        {
            Canvas.DrawRoundRect(area, cornerRadius, cornerRadius, PaintOf(colour, antialias: true));
        }
        else
        {
            Canvas.DrawRect(area, PaintOf(colour, antialias: false));
        }
    }

    public void Dispose()
    {
        _colourPaint.Dispose();
        _greyPaint.Dispose();
    }

    private void DrawOnWholePixels(SKImage image, Raster? raster, SKRect source, SKPaint paint)
    {
        if (raster is null)
        {
            Canvas.DrawImage(image, source, source, s_exact, paint);
            return;
        }

        var (patches, sprites) = (raster.Patches, raster.Sprites);
        for (var i = 0; i < patches.Length; i++)
        {
            // Patches leave out only clear pixels, so skipping what lies between them loses
            // nothing.
            if (SKRect.Intersect(patches[i].Area, source) is not { IsEmpty: false } area)
            {
                continue;
            }

            // A sprite covers its whole patch, so one cut by the source edge is drawn as a part
            // below. Partial patches, and a lone patch, have no sprite.
            if (sprites[i] is { } sprite && area == patches[i].Area)
            {
                Canvas.DrawImage(sprite, area.Left, area.Top, s_exact, paint);
            }
            else
            {
                Canvas.DrawImage(patches[i].IsOpaque ? raster.OpaqueView : image, area, area, s_exact, paint);
            }
        }
    }

    private bool TryDrawTurned(Texture texture, SKRect source, SKPaint paint)
    {
        var turntable = App.Shared<Turntable>();
        var isWhole = source == SKRect.Create(texture.Width, texture.Height);
        // The turn reads the matrix before it is reset, and a refusal leaves the canvas untouched
        // for the filtered fallback. The caller's Restore undoes the reset and the clip.
        if (!isWhole || texture.Raster is not { } raster || !turntable.TryTurn(raster, Canvas.TotalMatrix, out var area))
        {
            return false;
        }

        // Clipped, the whole sheet is copied row by row; a part of it would go through the general pipeline.
        Canvas.ResetMatrix();
        Canvas.ClipRect(area);
        Canvas.DrawImage(turntable.Sheet, area.Left, area.Top, s_exact, paint);
        return true;
    }

    private SKPaint PaintOf(SKColor colour, bool antialias)
    {
        // Both paints are reused, so a result holds only until the next call. Alpha scales the
        // colour's own: 128 at 0.5 gives 64.
        var paint = Greyed ? _greyPaint : _colourPaint;
        paint.Color = colour.WithAlpha((byte)MathF.Round(colour.Alpha * Math.Clamp(Alpha, 0, 1)));
        paint.IsAntialias = antialias;
        return paint;
    }
}
