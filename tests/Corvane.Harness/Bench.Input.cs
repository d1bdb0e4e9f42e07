namespace Corvane.Harness;

// Input goes through the engine's queue, as the window's does.
public partial class Bench
{
    private const float ReachSeconds = 8;

    /// <summary>Where in a widget to try pressing, as shares of its size.</summary>
    private static readonly Vector2[] s_pressSpots =
        [new(0.5f), new(0.25f), new(0.75f), new(0.05f, 0.5f), new(0.95f, 0.5f), new(0.5f, 0.1f)];

    /// <summary>A point at which a press reaches the widget; null while it is hidden, covered or off screen.</summary>
    public static Vector2? PointOn(Widget widget) => s_pressSpots
        .Select(spot => (Vector2?)widget.LocalToStage(spot * widget.Size))
        .FirstOrDefault(point => point is { X: >= 0 and < Screen.Width, Y: >= 0 and < Screen.Height } onScreen
            && widget.Stage?.HitTest(onScreen)?.IsWithin(widget) == true);

    /// <summary>A widget and everything inside it, as far as they are shown.</summary>
    public static IEnumerable<Widget> ShownIn(Widget widget) =>
        widget.IsShown ? ((widget as Panel)?.Children ?? []).SelectMany(ShownIn).Prepend(widget) : [];

    public void Send(InputEvent input)
    {
        Runtime.Input.Post(input);
        Step();
    }

    /// <summary>Where the latest tap was made, and the widget that it met there.</summary>
    public (Vector2 Point, Widget? Target)? LastTap { get; private set; }

    /// <summary>Raised as a tap is about to be made, with its point and the widget that it meets there.</summary>
    public event Action<Vector2, Widget?>? Tapping;

    public void Tap(Vector2 point)
    {
        LastTap = (point, Stage.Main.HitTest(point));
        Tapping?.Invoke(point, LastTap.Value.Target);
        Send(new InputEvent(InputKind.PointerDown, point));
        Send(new InputEvent(InputKind.PointerUp, point));
    }

    /// <summary>Waits until the pointer can reach the widget and it has come to rest, then clicks it.</summary>
    public void Tap(Widget widget) => Tap(Reach(() => widget, widget.ToString()));

    /// <summary>Presses at the first point, moves through the others, rests there for a moment and lets go.</summary>
    public void Drag(params Vector2[] points) => Stroke(points, restSeconds: 0.15f);

    /// <summary>As <see cref="Drag"/>, letting go at full speed.</summary>
    public void Fling(params Vector2[] points) => Stroke(points, restSeconds: 0);

    public void Wheel(Vector2 point, float steps) => Send(new InputEvent(InputKind.Wheel, point, steps));

    /// <summary>Enters text into the focused input the way an input method does: composed first, then committed.</summary>
    public void Type(string text)
    {
        Send(new InputEvent(InputKind.Composition, Text: "pin yin"));
        Send(new InputEvent(InputKind.Text, Text: text));
    }

    public void Press(Key key, bool shift = false) => Send(new InputEvent(InputKind.Key, Key: key, Shift: shift));

    protected Vector2 Reach(Func<Widget?> find, string what)
    {
        // Things that drift gently count as resting; a panel that slides in does not.
        const float RestingSpeed = 4;
        Vector2? point = null;
        Until(
            () =>
            {
                var before = point;
                point = find() is { } widget ? PointOn(widget) : null;
                return (point - before)?.Length() < RestingSpeed;
            },
            ReachSeconds,
            $"the pointer can reach {what}");
        return point!.Value;
    }

    private void Stroke(Vector2[] points, float restSeconds)
    {
        const float PixelsPerFrame = 40;
        Send(new InputEvent(InputKind.PointerDown, points[0]));
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            var frames = MathF.Ceiling(Vector2.Distance(from, to) / PixelsPerFrame);
            for (var frame = 1; frame <= frames; frame++)
            {
                Send(new InputEvent(InputKind.PointerMove, Vector2.Lerp(from, to, frame / frames)));
            }
        }

        Play(restSeconds);
        Send(new InputEvent(InputKind.PointerUp, points[^1]));
    }
}
