using SkiaSharp;

namespace Corvane.Client;

/// <summary>Draws a card's foil with its caption, except where the mask has been painted.</summary>
public sealed class ScratchCover : Renderer
{
    private const string CaptionLayout = "ui://HomeLayer/CoverCaption";

    private Panel? _caption;
    private RenderTarget? _picture;
    private (Texture Foil, Texture Mask, int MaskVersion)? _composedFrom;

    public Texture? Foil { get; set; }

    public Texture? Mask { get; set; }

    protected override void Draw(Painter painter)
    {
        if (Foil is not { } foil || Mask is not { } mask)
        {
            return;
        }

        if (_composedFrom != (foil, mask, mask.Version))
        {
            _composedFrom = (foil, mask, mask.Version);
            Compose(foil, mask);
        }

        painter.Draw(_picture!, -mask.Width / 2f, -mask.Height / 2f);
    }

    protected override void OnDestroyed()
    {
        _caption?.Dispose();
        _picture?.Dispose();
    }

    private void Compose(Texture foil, Texture mask)
    {
        if (_picture?.Size != mask.Size)
        {
            _picture?.Dispose();
            _picture = new RenderTarget(mask.Width, mask.Height);
        }

        var canvas = _picture.Edit();
        canvas.Clear();
        using var painter = new Painter();
        painter.Begin(canvas);
        painter.Draw(foil, SKRect.Create(mask.Width, mask.Height));
        _caption ??= Packages.Current.Create(CaptionLayout);
        _caption?.Draw(painter);
        using var eraser = new SKPaint { BlendMode = SKBlendMode.DstOut };
        canvas.DrawImage(mask.Image!, 0, 0, SKSamplingOptions.Default, eraser);
    }
}
