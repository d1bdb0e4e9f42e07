using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>A texture that can be drawn into. It starts transparent and keeps what was drawn.</summary>
public sealed class RenderTarget(int width, int height) : Texture(Math.Max(width, 1), Math.Max(height, 1))
{
    private readonly SKSurface _surface = CreateSurface(width, height);
    private SKImage? _snapshot;
    private SKRect _changed;

    public override SKImage? Image => IsDisposed ? null : _snapshot ??= _surface.Snapshot();

    /// <summary>The canvas for changing the pixels. Ask anew for each change.</summary>
    public SKCanvas Edit() => Edit(SKRect.Create(Width, Height));

    /// <summary>As <see cref="Edit()"/>, for a change that stays within an area.</summary>
    public SKCanvas Edit(SKRect area)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);

        // With no snapshot alive, the surface is changed in place and not copied first.
        _snapshot?.Dispose();
        _snapshot = null;
        Version++;
        _changed = _changed.IsEmpty ? area : SKRect.Union(_changed, area);
        return _surface.Canvas;
    }

    /// <summary>The whole pixels around all changes since the last call; for one reader that keeps a copy up to date.</summary>
    public SKRectI TakeChangedArea()
    {
        var area = SKRectI.Ceiling(_changed, outwards: true);
        _changed = SKRect.Empty;
        return area;
    }

    /// <summary>Reads every pixel back and counts those that are not fully transparent.</summary>
    public int CountPaintedPixels()
    {
        using var pixmap = _surface.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        return pixels.Length - pixels.Count(0u);
    }

    protected override void Release()
    {
        _snapshot?.Dispose();
        _surface.Dispose();
    }
}
