namespace Corvane.Client;

/// <summary>
/// The named timers of one owner, usually a view. Disposing it removes all that it added, and it adds none
/// afterwards, so a late answer cannot start a timer for an owner that is gone. Names are global all the same.
/// </summary>
public sealed class TimerScope : IDisposable
{
    private bool _isDisposed;

    /// <summary>Other timers of that name stay.</summary>
    public void Once(string name, float seconds, Callback handler) => Count(name, seconds, 1, handler);

    /// <summary>Fires <paramref name="count"/> times. Other timers of that name stay.</summary>
    public void Count(string name, float seconds, int count, Callback handler)
    {
        if (!_isDisposed)
        {
            TimerManager.Instance.Add(name, count, seconds, static args => ((Callback)args[0])(), [handler], this);
        }
    }

    /// <summary>Fires until removed, and replaces every timer of that name. A period of 0 fires in every frame.</summary>
    public void Repeat(string name, float seconds, Callback handler)
    {
        Remove(name);
        Count(name, seconds, Timer.Endless, handler);
    }

    /// <summary>Starts a countdown on a repeating timer of that name; see <see cref="Client.Countdown"/>.</summary>
    /// <param name="name">The timer's name. Removing or replacing that timer stops the countdown.</param>
    /// <param name="seconds">Where the count starts.</param>
    /// <param name="show">Gets the seconds left, at once and then after each second.</param>
    /// <param name="ended">Runs when the count is over.</param>
    /// <param name="end">When the count is over.</param>
    public Countdown Countdown(
        string name, int seconds, Callback<int>? show, Callback? ended = null, CountdownEnd end = CountdownEnd.AfterZero)
    {
        var countdown = new Countdown(this, name, seconds, show, ended, end);
        if (!_isDisposed)
        {
            countdown.Start();
        }

        return countdown;
    }

    public void Remove(string name) => Manager?.RemoveTimer(name);

    public void RemoveWithPrefix(string prefix) => Manager?.ClearTimerWithPrefix(prefix);

    public void Pause(string name, bool isPaused) => Manager?.PauseTimer(name, isPaused);

    public bool IsRunning(string name) => Manager?.IsRunning(name) ?? false;

    /// <summary>Removes all timers that this scope added, and leaves it usable.</summary>
    public void Clear() => Manager?.RemoveTimersOf(this);

    public void Dispose()
    {
        Clear();
        _isDisposed = true;
    }

    // A disposed scope must not touch the timers that its owner's successor runs under the same names.
    private TimerManager? Manager => _isDisposed ? null : TimerManager.Existing;
}
