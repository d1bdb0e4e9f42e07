namespace Corvane.Widgets;

/// <summary>Puts a scene object into the user interface.</summary>
public sealed class ObjectWrapper(SceneObject target)
{
    public SceneObject Target { get; set; } = target;

    public bool Visible { get; set; } = true;
}

/// <summary>A plain rectangle: a fill, a dimming layer with a hole in it, a click area, or the place of a scene object.</summary>
public sealed class Graph : Widget
{
    private SKRoundRect? _hole;

    public SKColor Fill { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>A scene object, drawn with its origin at the graph's centre and destroyed along with the graph.</summary>
    public ObjectWrapper? Content { get; set; }

    /// <summary>The area that <see cref="CutHole"/> left unfilled, in the graph's coordinates.</summary>
    public SKRect? Hole => _hole?.Rect;

    /// <summary>Leaves a rounded area unfilled; the pointer goes through it.</summary>
    public void CutHole(SKRect area, float cornerRadius)
    {
        _hole?.Dispose();
        _hole = new SKRoundRect(area, cornerRadius);
    }

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "fill": Fill = value.Colour; break;
            case "radius": CornerRadius = value.Number; break;
            case "hole":
                var n = value.Numbers(5);
                CutHole(SKRect.Create(n[0], n[1], n[2], n[3]), n[4]);
                break;
            default: return base.TrySet(attribute, value);
        }

        return true;
    }

    protected override void DrawContent(Painter painter)
    {
        if (_hole is not null)
        {
            painter.Canvas.ClipRoundRect(_hole, SKClipOperation.Difference, antialias: true);
        }

        if (Fill.Alpha > 0)
        {
            painter.Fill(Bounds, Fill, CornerRadius);
        }

        if (Content is { Visible: true })
        {
            painter.Canvas.Translate(Width / 2, Height / 2);
            Content.Target.Draw(painter);
        }
    }

    protected override Widget? HitContent(Vector2 local) =>
        _hole is not null && _hole.Rect.Contains(local.X, local.Y) ? null : base.HitContent(local);

    protected override void Release()
    {
        Content?.Target.Destroy();
        Content = null;
        _hole?.Dispose();
        _hole = null;
    }
}
