namespace Corvane.Client;

/// <summary>The handlers of one event id, which may be added and removed while they are being called.</summary>
internal sealed class HandlerList
{
    private readonly List<GameEventCallback?> _handlers = [];
    private int _callsUnderWay;

    public int Count => _handlers.Count(handler => handler is not null);

    public void Add(GameEventCallback handler) => _handlers.Add(handler);

    public void RemoveLast(GameEventCallback handler)
    {
        var index = _handlers.LastIndexOf(handler);
        if (index >= 0)
        {
            _handlers[index] = null;
            CloseGaps();
        }
    }

    /// <summary>Calls the handlers in order, those added meanwhile included. An exception ends the walk.</summary>
    public void Call(GameEventTypes eventType, object[] args)
    {
        _callsUnderWay++;
        try
        {
            for (var i = 0; i < _handlers.Count; i++)
            {
                _handlers[i]?.Invoke(eventType, args);
            }
        }
        finally
        {
            _callsUnderWay--;
            CloseGaps();
        }
    }

    private void CloseGaps()
    {
        // Moving handlers down during a walk would make it skip one.
        if (_callsUnderWay == 0)
        {
            _handlers.RemoveAll(static handler => handler is null);
        }
    }
}
