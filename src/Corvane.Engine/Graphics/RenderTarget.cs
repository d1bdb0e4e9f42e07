namespace Corvane.Engine;

/// <summary>A texture that can be drawn into. It starts transparent and keeps what was drawn.</summary>
public sealed class RenderTarget(int width, int height) : Texture(Math.Max(width, 1), Math.Max(height, 1))
{
    private readonly SKSurface _surface = CreateSurface(width, height);
    private SKImage? _snapshot;

    public override SKImage? Image => IsDisposed ? null : _snapshot ??= _surface.Snapshot();

    /// <summary>The canvas for changing the pixels. Ask anew for each change.</summary>
    public SKCanvas Edit()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);

        // With no snapshot alive, the surface is changed in place and not copied first.
        _snapshot?.Dispose();
        _snapshot = null;
        Version++;
        return _surface.Canvas;
    }

    /// <summary>Reads every pixel back and counts those that are not fully transparent.</summary>
    public int CountPaintedPixels()
    {
        using var pixmap = _surface.PeekPixels();
        var bytes = pixmap.GetPixelSpan();
        var painted = 0;
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
        {
            painted += bytes[alpha] > 0 ? 1 : 0;
        }

        return painted;
    }

    protected override void Release()
    {
        _snapshot?.Dispose();
        _surface.Dispose();
    }
}
