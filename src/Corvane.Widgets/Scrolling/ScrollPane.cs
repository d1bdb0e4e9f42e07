namespace Corvane.Widgets;

/// <summary>The scrolling of a panel along one axis: its position, its limits, and gliding from one place to another.</summary>
public sealed partial class ScrollPane : Animation
{
    private const float GlideSeconds = 0.35f;

    private readonly Panel _panel;
    private float _position;
    private (float From, float To, float Duration, float Time) _glide;

    internal ScrollPane(Panel panel, Axis axis)
        : base(panel) => (_panel, Axis) = (panel, axis);

    /// <summary>While set, no vertical pane begins a drag: a horizontal one is scrolling by itself.</summary>
    public static bool isHengZidong
    {
        get => App.Shared<Flags>().IsScrollingSideways;
        set => App.Shared<Flags>().IsScrollingSideways = value;
    }

    public Axis Axis { get; }

    /// <summary>How far from the pane's left edge a snapped item comes to rest.</summary>
    public float snapItemOffsetX { get; set; }

    /// <summary>How far from the pane's top edge a snapped item comes to rest.</summary>
    public float snapItemOffsetY { get; set; }

    public Signal Scrolled => _panel.On(WidgetEvent.Scroll);

    public Signal ScrollEnded => _panel.On(WidgetEvent.ScrollEnd);

    /// <summary>How much of the content lies before the pane's edge. An endless pane has no limits either way.</summary>
    public float Position
    {
        get => _position;
        private set
        {
            var hasMoved = _position != value;
            _position = value;
            _panel.OnScrolled();
            if (hasMoved)
            {
                _panel.Raise(WidgetEvent.Scroll);
            }
        }
    }

    /// <summary>The position at which the end of the content shows.</summary>
    public float End => Math.Max(0, _panel.ContentLength(Axis) - ViewLength);

    /// <summary>The distance between the places at which the pane may rest; 0 when it rests anywhere.</summary>
    internal float SnapStep { get; set; }

    internal bool IsEndless { get; set; }

    internal Vector2 Offset => Axis.Vector(MathF.Round(_position));

    internal float ViewLength => Axis.Of(_panel.Size);

    internal float SnapOffset => Axis == Axis.Horizontal ? snapItemOffsetX : snapItemOffsetY;

    /// <summary>Where the pane rests, is about to rest, or rested before the current drag.</summary>
    internal float Destination => IsPlaying ? _glide.To : _isDragging ? _dragStart : _position;

    /// <summary>Scrolls to the nearest allowed place. Only an animated scroll ends with <see cref="ScrollEnded"/>.</summary>
    public void ScrollTo(float position, bool animated = false)
    {
        if (animated)
        {
            Glide(position, GlideSeconds);
            return;
        }

        CancelTouch();
        IsPlaying = false;
        Position = RestingPlace(position);
    }

    public void ScrollToEnd(bool animated = false) => ScrollTo(End, animated);

    /// <summary>
    /// Scrolls forward (right or down) or, for a negative count, back. A page is the pane's own length, or one item
    /// where the pane snaps. It counts from where a drag under way began, and ends that drag.
    /// </summary>
    public void Page(int pages, bool animated = true) =>
        ScrollTo(Destination + (pages * (SnapStep > 0 ? SnapStep : ViewLength)), animated);

    internal bool IsInView(Widget child)
    {
        var start = Axis.Of(child.Corner) - _position;
        return start < ViewLength && start + Axis.Of(child.Size) >= 0;
    }

    /// <summary>Brings the position back within limits that have shrunk.</summary>
    internal void KeepWithinContent()
    {
        if (!IsEndless && !_isDragging && !IsPlaying && _position > End)
        {
            Position = End;
        }
    }

    internal override void Advance(float seconds)
    {
        _glide.Time += seconds;
        var to = Limit(_glide.To);
        var arrived = _glide.Time >= _glide.Duration;
        Position = arrived ? to : float.Lerp(_glide.From, to, Ease.CubicOut.At(_glide.Time / _glide.Duration));
        if (arrived)
        {
            IsPlaying = false;
            _panel.Raise(WidgetEvent.ScrollEnd);
        }
    }

    private void Glide(float position, float duration)
    {
        CancelTouch();
        _glide = (_position, RestingPlace(position), duration, 0);
        Begin();
    }

    private float RestingPlace(float position) =>
        Limit(SnapStep > 0 ? (MathF.Round((position + SnapOffset) / SnapStep) * SnapStep) - SnapOffset : position);

    private float Limit(float position) => IsEndless ? position : Math.Clamp(position, 0, End);

    private sealed class Flags
    {
        public bool IsScrollingSideways { get; set; }
    }
}
