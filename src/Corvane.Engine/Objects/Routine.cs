/*
 * Runs nested iterators across frames. Advance steps the top of a stack until it yields something
 * to wait for; a yielded iterator is pushed and a finished one popped, neither costing a frame.
 * IsDue then judges that wait in each scheduler pass, and its true must be followed by Advance
 * because it also records the pass.
 */
using System.Collections;

namespace Corvane.Engine;

/// <summary>Something that a routine can yield to wait for.</summary>
public sealed class Wait
{
    private Wait(float duration) => Duration = duration;

    /// <summary>Resumes after the late calls of the frame.</summary>
    public static Wait EndOfFrame { get; } = new(0);

    internal float Duration { get; }

    public static Wait Seconds(float seconds) => new(seconds);
}

/// <summary>A running routine with the routines nested in it.</summary>
internal sealed class Routine(Component owner, IEnumerator body)
{
    private readonly Stack<IEnumerator> _stack = new([body]);
    private object? _awaited;
    private long _yieldFrame;
    private double _yieldTime;
    private bool _advancing;
    private bool _ranAtEndOfFrame;

    public Component Owner => owner;

    public bool IsOver { get; private set; } = owner.IsDestroyed;

    public bool IsDue(bool atEndOfFrame)
    {
        var isLaterFrame = App.Time.Frame > _yieldFrame;
        // In frame 5, a routine resumed in the normal pass that yields EndOfFrame is due in that
        // frame's late pass; yielding it again there waits for frame 6. Seconds(0) is another
        // instance, so it resumes in the next frame's normal pass.
        var due = !IsOver && _awaited switch
        {
            Wait wait when wait == Wait.EndOfFrame => atEndOfFrame && (isLaterFrame || !_ranAtEndOfFrame),
            _ when atEndOfFrame || !isLaterFrame => false,
            Wait wait => App.Time.Elapsed - _yieldTime >= wait.Duration,
            Task task => task.IsCompleted,
            _ => true,
        };
        _ranAtEndOfFrame = due ? atEndOfFrame : _ranAtEndOfFrame;
        return due;
    }

    public void Advance()
    {
        _advancing = true;
        var healthy = App.Log.Guard(this, static routine => routine.RunToNextWait());
        _advancing = false;
        // An exception in a nested iterator ends the whole routine; the outer ones get no chance
        // to catch it.
        if (IsOver || !healthy || _stack.Count == 0)
        {
            Stop();
        }
    }

    /// <summary>Ends the routine; its pending <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        IsOver = true;
        // A stop from inside the body only sets IsOver; Advance unwinds the stack, innermost
        // first, once the body has returned.
        while (!_advancing && _stack.TryPop(out var step))
        {
            App.Log.Guard(step, static s => (s as IDisposable)?.Dispose());
        }
    }

    private void RunToNextWait()
    {
        while (!IsOver && _stack.TryPeek(out var step))
        {
            if (!step.MoveNext())
            {
                _stack.Pop();
            }
            else if (step.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else
            {
                _awaited = step.Current;
                _yieldFrame = App.Time.Frame;
                _yieldTime = App.Time.Elapsed;
                return;
            }
        }
    }
}
