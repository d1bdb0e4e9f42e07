namespace Corvane.Widgets;

/// <summary>The base of everything on a stage: a rectangle in its parent with a look, listeners and attached data.</summary>
public partial class Widget : IDisposable
{
    /// <summary>The callback that whoever opened this object wants to hear when it is destroyed.</summary>
#pragma warning disable CA1051 // Scripts reach it under this name.
    public Action<object?>? close;
#pragma warning restore CA1051

    private int _sortingOrder;
    private bool _visible = true;
    private bool _isOnPage = true;

    public string Name { get; set; } = "";

    /// <summary>The "ui://" address of the layout that this widget was built from, if any.</summary>
    public string? SourceUrl { get; internal set; }

    public object? Data { get; set; }

    public Panel? Parent { get; internal set; }

    public Group? Group { get; internal set; }

    /// <summary>The stage that shows this widget; null while it is on none.</summary>
    public Stage? Stage => Parent?.Stage ?? OwnStage;

    public bool IsDisposed { get; private set; }

    public bool Visible
    {
        get => _visible;
        set => Reveal(ref _visible, value);
    }

    /// <summary>Visible itself, on the current pages of its controllers, and in a group that is shown.</summary>
    public bool IsShown => Visible && IsOnPage && (Group?.IsShown ?? true);

    /// <summary>Shown along with all its ancestors, on a stage.</summary>
    public bool IsShownOnStage => IsShown && (Parent?.IsShownOnStage ?? OwnStage is not null);

    public float Alpha { get; set; } = 1;

    /// <summary>An untouchable widget and its children let the pointer through.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>A solid widget stops the pointer everywhere in its rectangle.</summary>
    public bool Solid { get; set; }

    public bool Greyed { get; set; }

    /// <summary>A disabled widget is greyed and untouchable.</summary>
    public bool Enabled
    {
        get => Touchable && !Greyed;
        set => (Touchable, Greyed) = (value, !value);
    }

    /// <summary>Siblings of a higher order are drawn in front.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                Parent?.Add(this);
            }
        }
    }

    /// <summary>The text of a label or input, or the title of a component; empty for other widgets.</summary>
    public virtual string Text
    {
        get => "";
        set { }
    }

    /// <summary>The address of a picture, or the icon of a component; empty for other widgets.</summary>
    public virtual string Icon
    {
        get => "";
        set { }
    }

    internal Stage? OwnStage { get; init; }

    internal bool IsOnPage
    {
        get => _isOnPage;
        set => Reveal(ref _isOnPage, value);
    }

    /// <summary>True while this widget paints every pixel of the screen, given a parent that lies exactly on it.</summary>
    internal bool CoversScreen =>
        Width >= Screen.Width && Height >= Screen.Height && IsShown && Opacity >= 1 && LocalMatrix.IsIdentity && IsOpaque
        && !IsSpringing;

    /// <summary>True when the content paints every pixel of the widget's rectangle.</summary>
    protected virtual bool IsOpaque => false;

    private float Opacity => Alpha * (Group?.Opacity ?? 1);

    public void RemoveFromParent() => Parent?.Remove(this);

    public bool IsWithin(Widget? ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Takes the widget off its parent and releases what it holds. Its tweens end without their callbacks.</summary>
    public void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;
            RemoveFromParent();
            Release();
            RemoveAllListeners();
        }

        GC.SuppressFinalize(this);
    }

    public override string ToString() => Parent is { Parent: not null } ? $"{Parent}/{Name}" : Name;

    /// <summary>Draws a window or a stage's root over black, with that corner of the screen at the origin.</summary>
    public void Capture(SKCanvas canvas, Vector2 corner)
    {
        var depth = canvas.Save();
        canvas.Clear(SKColors.Black);
        canvas.Translate(-corner.X, -corner.Y);
        using var painter = new Painter();
        painter.Begin(canvas);
        Draw(painter);
        canvas.RestoreToCount(depth);
    }

    /// <summary>Draws the widget into a painter that is set up for its parent's content.</summary>
    public void Draw(Painter painter)
    {
        if (!IsShown || Opacity <= 0)
        {
            return;
        }

        var (alpha, greyed, showsBusy) = (painter.Alpha, painter.Greyed, ShowsBusy);
        painter.Alpha *= Opacity * (showsBusy ? BusyOpacity : 1);
        painter.Greyed |= Greyed;
        painter.Canvas.Save();
        ApplySpring(painter.Canvas);
        var m = LocalMatrix;
        painter.Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        DrawContent(painter);
        if (showsBusy)
        {
            painter.Alpha = alpha * Opacity;
            DrawBusyRing(painter);
        }

        painter.Canvas.Restore();
        (painter.Alpha, painter.Greyed) = (alpha, greyed);
    }

    /// <summary>The frontmost widget that takes the pointer at a point of the parent's content.</summary>
    internal Widget? HitTest(Vector2 point) =>
        IsShown && Touchable && Matrix3x2.Invert(LocalMatrix, out var inverse)
            ? HitContent(Vector2.Transform(point, inverse))
            : null;

    /// <summary>Runs once the layout has set every attribute and built every child.</summary>
    protected internal virtual void OnBuilt()
    {
    }

    protected virtual void DrawContent(Painter painter)
    {
    }

    /// <summary>Pictures and texts are decoration until they are made solid or someone listens to them.</summary>
    protected virtual Widget? HitContent(Vector2 local) => Contains(local) && (Solid || Draggable || HearsPointer) ? this : null;

    protected virtual void Release()
    {
    }
}
