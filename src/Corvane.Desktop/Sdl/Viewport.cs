using System.Numerics;
using SkiaSharp;

namespace Corvane.Desktop;

/// <summary>Where the phone's screen lies in the window: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Viewport
{
    // Pointer positions come in window units, which on dense displays are larger than pixels.
    private readonly Vector2 _pixelsPerUnit;

    public Viewport(Vector2 windowUnits, Vector2 windowPixels)
    {
        windowPixels = Vector2.Max(windowPixels, Vector2.One);
        _pixelsPerUnit = windowPixels / Vector2.Max(windowUnits, Vector2.One);
        var scale = Math.Min(windowPixels.X / Screen.Width, windowPixels.Y / Screen.Height);
        var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
        var corner = (windowPixels - size) / 2;
        Area = SKRectI.Create((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>In the window's pixels.</summary>
    public SKRectI Area { get; }

    private Vector2 Corner => new(Area.Left, Area.Top);

    private Vector2 Scale => new Vector2(Area.Width, Area.Height) / Screen.Size;

    public Vector2 ToScreen(Vector2 windowPoint) => ((windowPoint * _pixelsPerUnit) - Corner) / Scale;

    public Vector2 ToWindow(Vector2 screenPoint) => ((screenPoint * Scale) + Corner) / _pixelsPerUnit;
}
