namespace Corvane.Widgets;

public partial class Widget
{
    private Vector2 _position;
    private Vector2 _size;

    /// <summary>Where the top left corner (or, when anchored, the pivot) lies in the parent's content.</summary>
    public Vector2 Position
    {
        get => _position;
        set
        {
            var shift = value - _position;
            if (shift != Vector2.Zero)
            {
                _position = value;
                OnMoved(shift);
                Raise(WidgetEvent.Moved);
            }
        }
    }

    public float X
    {
        get => _position.X;
        set => Position = _position with { X = value };
    }

    public float Y
    {
        get => _position.Y;
        set => Position = _position with { Y = value };
    }

    /// <summary>Depth towards the viewer's side. The screen is flat: stacking follows order alone.</summary>
    public float Z { get; set; }

    public Vector2 Size
    {
        get => _size;
        set
        {
            var growth = value - _size;
            if (growth != Vector2.Zero)
            {
                _size = value;
                OnResized(growth);
                Parent?.OnChildResized();
                Raise(WidgetEvent.Resized);
            }
        }
    }

    public float Width
    {
        get => _size.X;
        set => Size = _size with { X = value };
    }

    public float Height
    {
        get => _size.Y;
        set => Size = _size with { Y = value };
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point that scaling and rotation keep in place, as a share of the size.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>Makes <see cref="Position"/> mean the pivot and not the top left corner.</summary>
    public bool Anchored { get; set; }

    /// <summary>How the widget follows when its parent is resized.</summary>
    public Pins Pins { get; set; }

    /// <summary>The top left corner in the parent's content, before scaling and rotation.</summary>
    public Vector2 Corner => Anchored ? _position - (Pivot * _size) : _position;

    public SKRect Bounds => SKRect.Create(_size.X, _size.Y);

    private Matrix3x2 LocalMatrix => Scale == Vector2.One && Rotation == 0
        ? Matrix3x2.CreateTranslation(Corner)
        : Matrix3x2.CreateScale(Scale, Pivot * _size)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), Pivot * _size)
            * Matrix3x2.CreateTranslation(Corner);

    private Matrix3x2 StageMatrix =>
        Parent is null ? LocalMatrix : LocalMatrix * Matrix3x2.CreateTranslation(-Parent.ScrollOffset) * Parent.StageMatrix;

    public Vector2 LocalToStage(Vector2 local) => Vector2.Transform(local, StageMatrix);

    public Vector2 StageToLocal(Vector2 point) =>
        Matrix3x2.Invert(StageMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Converts a point of this widget into the coordinates of another.</summary>
    public Vector2 LocalTo(Widget other, Vector2 local) => other.StageToLocal(LocalToStage(local));

    internal void FollowParent(Vector2 growth)
    {
        var (shiftX, stretchX) = Follow(Pins.Left, Pins.Center, Pins.Right);
        var (shiftY, stretchY) = Follow(Pins.Top, Pins.Middle, Pins.Bottom);
        Position += growth * new Vector2(shiftX, shiftY);
        Size += growth * new Vector2(stretchX, stretchY);
    }

    protected bool Contains(Vector2 local) => Bounds.Contains(local.X, local.Y);

    protected virtual void OnMoved(Vector2 shift)
    {
    }

    protected virtual void OnResized(Vector2 growth)
    {
    }

    private (float Shift, float Stretch) Follow(Pins start, Pins centre, Pins end) =>
        Pins.HasFlag(start | end) ? (0, 1) : Pins.HasFlag(end) ? (1, 0) : Pins.HasFlag(centre) ? (0.5f, 0) : (0, 0);
}
