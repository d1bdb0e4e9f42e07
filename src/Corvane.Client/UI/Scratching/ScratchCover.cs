/*
 * Keeps a composed picture of foil and caption with the mask's paint cut out, and draws it centred
 * on the origin. Draw recomposes only the area the mask reports as changed, or all of it once the
 * foil or mask is another object. The picture and caption are disposed here, Foil and Mask are
 * not.
 */
using SkiaSharp;

namespace Corvane.Client;

/// <summary>Draws a card's foil with its caption, except where the mask has been painted.</summary>
public sealed class ScratchCover : Renderer
{
    private const string CaptionLayout = "ui://HomeLayer/CoverCaption";

    private Panel? _caption;
    private RenderTarget? _picture;
    private (Texture Foil, RenderTarget Mask)? _composedFrom;

    public Texture? Foil { get; set; }

    public RenderTarget? Mask { get; set; }

    protected override void Draw(Painter painter)
    {
        if (Foil is not { } foil || Mask is not { } mask)
        {
            return;
        }

        var stale = mask.TakeChangedArea();
        // True on the first complete draw too, since _composedFrom is still null.
        if (_composedFrom != (foil, mask))
        {
            _composedFrom = (foil, mask);
            stale = SKRectI.Create(mask.Width, mask.Height);
        }

        if (!stale.IsEmpty)
        {
            Compose(foil, mask, stale);
        }

        painter.Draw(_picture!, -mask.Width / 2f, -mask.Height / 2f);
    }

    protected override void OnDestroyed()
    {
        _caption?.Dispose();
        _picture?.Dispose();
    }

    private void Compose(Texture foil, Texture mask, SKRectI area)
    {
        if (_picture?.Size != mask.Size)
        {
            _picture?.Dispose();
            _picture = new RenderTarget(mask.Width, mask.Height);
        }

        var canvas = _picture.Edit();
        using var unclip = new SKAutoCanvasRestore(canvas);
        // Confines the clearing and redrawing to the changed area; pixels outside keep their
        // earlier composition.
        canvas.ClipRect(area);
        canvas.Clear();
        using var painter = new Painter();
        painter.Begin(canvas);
        painter.Draw(foil, SKRect.Create(mask.Width, mask.Height));
        _caption ??= Packages.Current.Create(CaptionLayout);
        _caption?.Draw(painter);
        // DstOut scales what is there by one minus the mask's alpha: 1 erases, 0.5 leaves half.
        // Drawn last, it cuts the caption too.
        using var eraser = new SKPaint { BlendMode = SKBlendMode.DstOut };
        canvas.DrawImage(mask.Image!, 0, 0, SKSamplingOptions.Default, eraser);
    }
}
