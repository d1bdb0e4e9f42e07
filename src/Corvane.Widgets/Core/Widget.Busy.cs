namespace Corvane.Widgets;

// A control whose action is under way takes no clicks until the action has ended. A wait that lasts long enough to be
// noticed dims it under a small turning ring.
public partial class Widget
{
    private const double BusyShowsAfterSeconds = 0.3;
    private const float BusyAlpha = 0.6f;

    /// <summary>Fainter where the ring lies over the label.</summary>
    private const float BusyUnderRingAlpha = 0.35f;
    private const float RingTurnsPerSecond = 1.2f;
    private const float RingSweepDegrees = 270;

    private static readonly SKColor s_ringBacking = new(0x2B, 0x14, 0x63, 0x99);
    private static readonly SKColor s_ring = new(0xFF, 0xF6, 0xE0);

    private int _busyHolds;
    private double _busySince;

    /// <summary>The control whose click is being heard, or on whose behalf an action goes on; null otherwise.</summary>
    public static Widget? Acting
    {
        get => App.Shared<ActingControl>().Control;
        private set => App.Shared<ActingControl>().Control = value;
    }

    /// <summary>True while an action of this control is under way.</summary>
    public bool IsBusy => _busyHolds > 0;

    private bool ShowsBusy => IsBusy && App.Time.Elapsed - _busySince >= BusyShowsAfterSeconds;

    /// <summary>A wide control's label is centred, so its ring goes to the right end, clear of it.</summary>
    private bool IsWide => Width >= 3 * Height;

    private float BusyOpacity => IsWide ? BusyAlpha : BusyUnderRingAlpha;

    /// <summary>Keeps the control busy until the returned call, which counts once however often it is made.</summary>
    public Action HoldBusy()
    {
        if (_busyHolds++ == 0)
        {
            _busySince = App.Time.Elapsed;
        }

        var isHeld = true;
        return () =>
        {
            if (isHeld)
            {
                isHeld = false;
                _busyHolds--;
            }
        };
    }

    /// <summary>Runs the work on behalf of this control: what it starts is the control's action.</summary>
    public void ActFor(Action work) => Act(this, work);

    /// <summary>Runs the work on behalf of no control, as a view's own ending does, whatever click brought it about.</summary>
    public static void ActForNone(Action work) => Act(null, work);

    private static void Act(Widget? control, Action work)
    {
        var outer = Acting;
        Acting = control;
        try
        {
            work();
        }
        finally
        {
            Acting = outer;
        }
    }

    /// <summary>Drawn over the content, in the widget's own space, at the opacity of its parent.</summary>
    private void DrawBusyRing(Painter painter)
    {
        var radius = Math.Clamp(Math.Min(Width, Height) / 4, 8, 18);
        var centre = IsWide ? new Vector2(Width - (Height / 2), Height / 2) : Size / 2;
        var opacity = Math.Clamp(painter.Alpha, 0, 1);
        var turn = (float)(App.Time.Elapsed * RingTurnsPerSecond % 1) * 360;
        using var paint = new SKPaint { IsAntialias = true, Color = s_ringBacking.WithAlpha((byte)(s_ringBacking.Alpha * opacity)) };
        painter.Canvas.DrawCircle(centre.X, centre.Y, radius + 6, paint);
        paint.Color = s_ring.WithAlpha((byte)(255 * opacity));
        paint.IsStroke = true;
        paint.StrokeWidth = Math.Max(3, radius / 4);
        paint.StrokeCap = SKStrokeCap.Round;
        var box = SKRect.Create(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);
        painter.Canvas.DrawArc(box, turn, RingSweepDegrees, useCenter: false, paint);
    }

    // One for each game, like everything else that lives as long as it does.
    private sealed class ActingControl
    {
        public Widget? Control { get; set; }
    }
}
