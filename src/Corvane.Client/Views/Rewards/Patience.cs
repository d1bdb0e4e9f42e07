namespace Corvane.Client;

/// <summary>A view's wait for answers that it can do without. It goes on once: when told to, or when the time is up.</summary>
internal sealed class Patience
{
    private readonly GUIBase _view;
    private readonly string _timerName;
    private readonly Callback _goOn;
    private bool _hasEnded;

    public Patience(GUIBase view, string timerName, float seconds, Callback goOn)
    {
        _view = view;
        _timerName = timerName;
        _goOn = goOn;
        view.Timers.Once(timerName, seconds, End);
    }

    private bool IsWaiting => !_hasEnded && _view.IsOpen;

    /// <summary>Wraps the handler of an answer so that it is dropped once the wait or the view is over.</summary>
    public Callback<T> While<T>(Callback<T> handler) => answer =>
    {
        if (IsWaiting)
        {
            handler(answer);
        }
    };

    public void End()
    {
        if (IsWaiting)
        {
            _hasEnded = true;
            _view.Timers.Remove(_timerName);
            _goOn();
        }
    }
}
