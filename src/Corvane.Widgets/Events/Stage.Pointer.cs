namespace Corvane.Widgets;

public sealed partial class Stage
{
    /// <summary>A press becomes a drag once the pointer has moved this far.</summary>
    internal const float DragThreshold = 12;

    private const float ClickTolerance = 50;

    private List<Widget> _pressed = [];
    private Vector2 _pressPoint;
    private bool _mayClick;
    private Widget? _dragged;
    private Vector2 _grip;

    /// <summary>The widget under the pointer.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>Whatever has made the current stroke its own: a dragged widget or a scroll pane.</summary>
    internal object? StrokeOwner { get; private set; }

    /// <summary>Lets the widget follow the held pointer from now on.</summary>
    public void StartDrag(Widget widget)
    {
        Grip(widget, App.Input.PointerPosition);
        TakeStroke(widget);
    }

    /// <summary>Lets go of the dragged widget without a drag-end event.</summary>
    public void StopDrag() => _dragged = null;

    internal bool IsHolding(Widget widget) => _mayClick && _pressed.Contains(widget);

    internal void TakeStroke(object owner)
    {
        StrokeOwner = owner;
        _mayClick = false;
    }

    private bool Press(in InputEvent input)
    {
        // A release can get lost when the window loses the pointer.
        _mayClick = false;
        Release(input);
        Hover(HitTest(input.Position));
        if (Hovered is not { } target)
        {
            return false;
        }

        _pressed = PathOf(target);
        _pressPoint = input.Position;
        _mayClick = true;
        Focus = target is TextInput { Editable: true } ? target : null;
        var heard = Bubble(new EventContext(WidgetEvent.Press, target) { Input = input }, _pressed);
        if (_dragged is null && _pressed.Take(heard).FirstOrDefault(widget => widget.Draggable) is { } draggable)
        {
            Grip(draggable, input.Position);
        }

        return true;
    }

    private bool Move(in InputEvent input)
    {
        Hover(HitTest(input.Position));
        if (_pressed.Count == 0)
        {
            // A stroke that began on a lower layer stays with it; a hovering pointer does not reach through a widget.
            return Hovered is not null && !App.Input.IsPointerHeld;
        }

        var distance = Vector2.Distance(input.Position, _pressPoint);
        _mayClick &= distance <= ClickTolerance;
        Bubble(new EventContext(WidgetEvent.PointerMove, _pressed[0]) { Input = input }, _pressed);
        if (_dragged is { } candidate && StrokeOwner is null && distance > DragThreshold)
        {
            TakeStroke(candidate);
            candidate.Raise(WidgetEvent.DragStart);
        }

        if (_dragged is { Parent: { } parent } dragged && StrokeOwner == dragged)
        {
            dragged.Position = WithinBounds(dragged, parent.StageToLocal(input.Position) - _grip);
            dragged.Raise(WidgetEvent.DragMove);
        }

        return true;
    }

    private bool Release(in InputEvent input)
    {
        var (pressed, dragged, mayClick) = (_pressed, StrokeOwner == _dragged ? _dragged : null, _mayClick);
        (_pressed, _dragged, _mayClick, StrokeOwner) = ([], null, false, null);
        if (pressed.Count == 0)
        {
            return false;
        }

        Hover(HitTest(input.Position));
        Bubble(new EventContext(WidgetEvent.Release, pressed[0]) { Input = input }, pressed);
        dragged?.Raise(WidgetEvent.DragEnd);
        if (mayClick && Hovered is { } under)
        {
            // The click belongs to the innermost widget that saw both the press and the release.
            Bubble(WidgetEvent.Click, pressed.Find(under.IsWithin), input);
        }

        return true;
    }

    private void Hover(Widget? target)
    {
        if (target == Hovered)
        {
            return;
        }

        var (before, after) = (PathOf(Hovered), PathOf(target));
        Hovered = target;
        foreach (var left in before.Except(after))
        {
            left.Raise(WidgetEvent.PointerLeave);
        }

        foreach (var entered in after.Except(before))
        {
            entered.Raise(WidgetEvent.PointerEnter);
        }
    }

    private void Grip(Widget widget, Vector2 point)
    {
        _dragged = widget;
        _grip = (widget.Parent?.StageToLocal(point) ?? point) - widget.Position;
    }

    private static Vector2 WithinBounds(Widget widget, Vector2 position)
    {
        if (widget.DragBounds is not { } bounds)
        {
            return position;
        }

        // A widget larger than its bounds slides between the places where its edges meet theirs.
        var (near, far) = (new Vector2(bounds.Left, bounds.Top), new Vector2(bounds.Right, bounds.Bottom) - widget.Size);
        return Vector2.Clamp(position, Vector2.Min(near, far), Vector2.Max(near, far));
    }
}
