/*
 * Creates tweens that need no further call to start, since their constructor lists them with the
 * animator. Several tweens of one widget run side by side; a new one does not stop an earlier one.
 */
namespace Corvane.Widgets;

/// <summary>Starts and stops the tweens of a widget. Durations are seconds.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Widget widget, Vector2 position, float duration) =>
        new(widget, AnimatedProperty.Position, position, duration);

    public static Tween MoveXTo(this Widget widget, float x, float duration) => new(widget, AnimatedProperty.X, new(x), duration);

    public static Tween MoveYTo(this Widget widget, float y, float duration) => new(widget, AnimatedProperty.Y, new(y), duration);

    public static Tween ScaleTo(this Widget widget, float scale, float duration) =>
        new(widget, AnimatedProperty.Scale, new(scale), duration);

    public static Tween FadeTo(this Widget widget, float alpha, float duration) =>
        new(widget, AnimatedProperty.Alpha, new(alpha), duration);

    public static void StopTweens(this Widget widget, bool complete = false)
    {
        // Works on a copy because completing a tween runs its callback, which may start another
        // and so change the animator's list during the loop.
        foreach (var tween in Animator.Current.Animations.OfType<Tween>().Where(tween => tween.Owner == widget).ToList())
        {
            tween.Stop(complete);
        }
    }
}
