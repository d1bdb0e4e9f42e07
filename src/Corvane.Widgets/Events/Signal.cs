namespace Corvane.Widgets;

/// <summary>The listeners of one event. Each is there at most once; one that throws is logged and the others still run.</summary>
public sealed class Signal
{
    // Replaced on every change, so that listeners may come and go during a delivery.
    private Delegate[] _listeners = [];

    public bool IsEmpty => _listeners.Length == 0;

    public void Add(Action listener) => Include(listener);

    public void Add(Action<EventContext> listener) => Include(listener);

    /// <summary>Makes this the only listener.</summary>
    public void Set(Action listener) => _listeners = [listener];

    /// <inheritdoc cref="Set(Action)"/>
    public void Set(Action<EventContext> listener) => _listeners = [listener];

    public void Clear() => _listeners = [];

    internal void Raise(EventContext context)
    {
        foreach (var listener in _listeners)
        {
            _ = listener is Action plain ? App.Log.Guard(plain) : App.Log.Guard(context, (Action<EventContext>)listener);
        }
    }

    private void Include(Delegate listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners = [.. _listeners, listener];
        }
    }
}
