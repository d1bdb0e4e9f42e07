namespace Corvane.Widgets;

public sealed partial class ScrollPane
{
    private const float WheelStep = 120;
    private const float EdgeResistance = 0.4f;

    /// <summary>A fling carries on as far as this many seconds at its release speed would.</summary>
    private const float FlingReach = 0.3f;

    private const float FlingSeconds = 0.9f;

    /// <summary>A pointer that has rested this long before its release does not fling.</summary>
    private const float FlingPatience = 0.1f;

    /// <summary>Dragging or flinging this share of an item turns a snapping pane to the next one.</summary>
    private const float TurnShare = 0.25f;

    private bool _isTouched;
    private bool _isDragging;
    private float _dragStart;
    private float _grabbedAt;
    private float _speed;
    private (double Time, float Position) _sample;

    /// <summary>Whether the pointer and the wheel can scroll the pane. Code always can.</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>Where on the stage the current touch began; zero without one.</summary>
    public Vector2 TouchBegin { get; private set; }

    /// <summary>Where on the stage the current touch last was; zero without one.</summary>
    public Vector2 TouchLast { get; private set; }

    private bool CanScroll => Draggable && (IsEndless || End > 0);

    internal void Handle(EventContext context)
    {
        switch (context.Kind)
        {
            case WidgetEvent.Press when CanScroll:
                _isTouched = true;
                TouchBegin = TouchLast = context.Input.Position;
                break;
            case WidgetEvent.PointerMove when _isTouched:
                TouchLast = context.Input.Position;
                Follow();
                break;
            case WidgetEvent.Release when _isDragging:
                Fling();
                break;
            case WidgetEvent.Release:
                CancelTouch();
                break;
            case WidgetEvent.Wheel when CanScroll && context.Input.WheelSteps != 0 && !App.Input.IsPointerHeld:
                context.StopPropagation();
                Roll(context.Input.WheelSteps);
                break;
        }
    }

    private void CancelTouch()
    {
        _isTouched = _isDragging = false;
        TouchBegin = TouchLast = Vector2.Zero;
    }

    private void Follow()
    {
        var travel = TouchLast - TouchBegin;
        if (!_isDragging && !TryBeginDrag(travel))
        {
            return;
        }

        var wanted = _grabbedAt - Axis.Of(travel);
        Position = float.Lerp(Limit(wanted), wanted, EdgeResistance);
        var elapsed = (float)(App.Time.Elapsed - _sample.Time);
        if (elapsed > 0)
        {
            _speed = float.Lerp(_speed, (_position - _sample.Position) / elapsed, 0.6f);
            _sample = (App.Time.Elapsed, _position);
        }
    }

    private bool TryBeginDrag(Vector2 travel)
    {
        var along = Math.Abs(Axis.Of(travel));
        if (_panel.Stage is not { StrokeOwner: null } stage || !Draggable
            || along <= Stage.DragThreshold || along < Math.Abs(Axis.Across(travel))
            || (Axis == Axis.Vertical && isHengZidong))
        {
            return false;
        }

        stage.TakeStroke(this);
        (_dragStart, _grabbedAt) = (Destination, _position);
        (_isDragging, IsPlaying) = (true, false);
        (_speed, _sample) = (0, (App.Time.Elapsed, _position));
        return true;
    }

    private void Fling()
    {
        var speed = App.Time.Elapsed - _sample.Time > FlingPatience ? 0 : _speed;
        var reach = _position + (speed * FlingReach);
        if (SnapStep > 0)
        {
            var items = (reach - _dragStart) / SnapStep;
            var dragged = MathF.Round(Math.Abs(_position - _dragStart) / SnapStep);
            var turns = Math.Abs(items) < TurnShare ? 0 : Math.Sign(items) * Math.Max(1, dragged);
            Glide(_dragStart + (turns * SnapStep), GlideSeconds);
        }
        else
        {
            Glide(reach, Limit(reach) == reach && speed != 0 ? FlingSeconds : GlideSeconds);
        }
    }

    private void Roll(float steps)
    {
        if (SnapStep == 0)
        {
            Glide(Destination - (steps * WheelStep), GlideSeconds);
        }
        else if (!IsPlaying)
        {
            Page(-Math.Sign(steps));
        }
    }
}
