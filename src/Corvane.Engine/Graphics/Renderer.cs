namespace Corvane.Engine;

/// <summary>A component that shows something where its object stands.</summary>
public abstract class Renderer : Component
{
    /// <summary>Draws in pixels of the artwork (100 to a world unit), around the object's origin, y downward.</summary>
    protected abstract void Draw(Painter painter);

    internal void DrawInUnits(Painter painter)
    {
        painter.Canvas.Save();
        painter.Canvas.Scale(1 / Screen.PixelsPerUnit);
        Draw(painter);
        painter.Canvas.Restore();
    }
}
