namespace Corvane.Widgets;

/// <summary>A component: a widget with children, and the controllers and transitions that act on them.</summary>
public partial class Panel : Widget
{
    private readonly List<Widget> _children = [];

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Widget> Children => _children;

    /// <summary>Cuts the children off at the panel's edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Null unless the panel scrolls.</summary>
    public ScrollPane? Scroll { get; private set; }

    /// <summary>The text of the child "title".</summary>
    public override string Text
    {
        get => Find<Widget>("title")?.Text ?? "";
        set => Child("title").Text = value;
    }

    /// <summary>The picture of the child "icon".</summary>
    public override string Icon
    {
        get => Find<Widget>("icon")?.Icon ?? "";
        set => Child("icon").Icon = value;
    }

    internal Vector2 ScrollOffset => Scroll?.Offset ?? Vector2.Zero;

    protected override bool IsOpaque => Scroll is null && _children.Exists(static child => child.CoversScreen);

    /// <summary>Puts the child in front of its siblings of the same sorting order, taking it from any other parent.</summary>
    public T Add<T>(T child) where T : Widget
    {
        var isNew = child.Parent != this;
        if (isNew)
        {
            child.RemoveFromParent();
        }
        else
        {
            _children.Remove(child);
        }

        var index = _children.Count;
        while (index > 0 && _children[index - 1].SortingOrder > child.SortingOrder)
        {
            index--;
        }

        _children.Insert(index, child);
        child.Parent = this;
        if (isNew && Stage is not null)
        {
            Announce(child, WidgetEvent.AddedToStage);
        }

        return child;
    }

    public void Remove(Widget child)
    {
        if (child.Parent != this)
        {
            return;
        }

        _children.Remove(child);
        child.Parent = null;
        if (Stage is not null)
        {
            Announce(child, WidgetEvent.RemovedFromStage);
        }
    }

    public int IndexOf(Widget child) => _children.IndexOf(child);

    /// <summary>Exchanges the places of two children in the drawing order.</summary>
    public void Swap(Widget first, Widget second)
    {
        var (a, b) = (IndexOf(first), IndexOf(second));
        if (a >= 0 && b >= 0)
        {
            (_children[a], _children[b]) = (second, first);
        }
    }

    /// <summary>Makes the panel scroll along one axis.</summary>
    public ScrollPane EnableScrolling(Axis axis)
    {
        Clips = Solid = true;
        return Scroll = new ScrollPane(this, axis);
    }

    protected internal virtual void OnChildResized()
    {
    }

    /// <summary>Runs whenever the scroll position has changed.</summary>
    protected internal virtual void OnScrolled()
    {
    }

    /// <summary>How far the content reaches along the axis.</summary>
    protected internal virtual float ContentLength(Axis axis)
    {
        var length = 0f;
        foreach (var child in _children)
        {
            length = child.IsShown ? Math.Max(length, axis.Of(child.Corner + child.Size)) : length;
        }

        return length;
    }

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "text": Text = value.Lines; break;
            case "icon": Icon = value.Text; break;
            case "clip": Clips = value.Flag; break;
            case "scroll": EnableScrolling(value.As<Axis>()); break;
            default: return base.TrySet(attribute, value);
        }

        return true;
    }

    protected override void DrawContent(Painter painter)
    {
        if (Clips)
        {
            if (painter.Canvas.QuickReject(Bounds))
            {
                return;
            }

            painter.Canvas.ClipRect(Bounds);
            painter.Canvas.Translate(-ScrollOffset.X, -ScrollOffset.Y);
        }

        // Whatever lies behind a child that covers the screen cannot be seen.
        var first = Size == Screen.Size && Scroll is null ? _children.FindLastIndex(static child => child.CoversScreen) : 0;
        for (var i = Math.Max(first, 0); i < _children.Count; i++)
        {
            if (Scroll?.IsInView(_children[i]) ?? true)
            {
                _children[i].Draw(painter);
            }
        }
    }

    protected override Widget? HitContent(Vector2 local)
    {
        if (Clips && !Contains(local))
        {
            return null;
        }

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].HitTest(local + ScrollOffset) is { } hit)
            {
                return hit;
            }
        }

        return (Solid || Draggable) && Contains(local) ? this : null;
    }

    protected override void OnEvent(EventContext context) => Scroll?.Handle(context);

    protected override void OnResized(Vector2 growth)
    {
        foreach (var child in _children)
        {
            child.FollowParent(growth);
        }
    }

    protected override void Release()
    {
        foreach (var child in _children.ToArray())
        {
            child.Dispose();
        }
    }

    private static void Announce(Widget widget, WidgetEvent kind)
    {
        widget.Raise(kind);
        for (var i = 0; widget is Panel panel && i < panel._children.Count; i++)
        {
            Announce(panel._children[i], kind);
        }
    }
}
