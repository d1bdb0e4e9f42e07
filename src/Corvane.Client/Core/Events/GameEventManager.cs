namespace Corvane.Client;

public delegate void GameEventCallback(GameEventTypes eventType, object[] args);

/// <summary>
/// The event bus. An event raised on the main thread is delivered at once, in registration order;
/// one raised on another thread waits for the next frame.
/// </summary>
public sealed class GameEventManager : ManagerTemplateBase<GameEventManager>
{
    private const int PooledEvents = 20;

    /// <summary>While this is off, events are queued.</summary>
    public static bool EnableEventFiring
    {
        get => Bus.EnableEventFiring;
        set => Bus.EnableEventFiring = value;
    }

    /// <summary>The registrations of all ids; a count that keeps growing is a leak.</summary>
    public static int HandlerCount
    {
        get
        {
            lock (Bus.eventLock)
            {
                return Bus.eventMap.Values.Sum(handlers => handlers.Count);
            }
        }
    }

    private static State Bus => App.Shared<State>();

    private static bool IsMainThread => Environment.CurrentManagedThreadId == Bus.mainThreadID;

    /// <summary>A handler that is registered twice is called twice.</summary>
    public static void RegisterEvent(GameEventTypes eventType, GameEventCallback callback)
    {
        lock (Bus.eventLock)
        {
            HandlersOf(eventType).Add(callback);
        }
    }

    /// <summary>Takes back the handler's latest registration, if it has one.</summary>
    public static void UnregisterEvent(GameEventTypes eventType, GameEventCallback callback)
    {
        lock (Bus.eventLock)
        {
            HandlersOf(eventType).RemoveLast(callback);
        }
    }

    public static void RaiseEvent(GameEventTypes eventType, params object[] args)
    {
        if (IsMainThread && EnableEventFiring)
        {
            Deliver(eventType, args);
        }
        else
        {
            Enqueue(eventType, args);
        }
    }

    /// <summary>Returns only when the event has been delivered.</summary>
    public static void RaiseEventSync(GameEventTypes eventType, params object[] args)
    {
        if (IsMainThread)
        {
            Deliver(eventType, args);
            return;
        }

        Enqueue(eventType, args);
        SpinWait.SpinUntil(QueuesAreEmpty);
    }

    protected override void InitManager() => Bus.mainThreadID = Environment.CurrentManagedThreadId;

    protected override void OnFrame()
    {
        var bus = Bus;
        DeliverBackQueue(bus);
        lock (bus.eventLock)
        {
            if (!bus.EnableEventFiring || bus.eventQueue.Count == 0)
            {
                return;
            }

            (bus.eventQueue, bus.eventBackQueue) = (bus.eventBackQueue, bus.eventQueue);
        }

        DeliverBackQueue(bus);
    }

    private static void DeliverBackQueue(State bus)
    {
        // An event leaves the queue only after its delivery, which is what RaiseEventSync waits for.
        while (bus.EnableEventFiring && bus.eventBackQueue.TryPeek(out var queued))
        {
            Deliver(queued.eventType, queued.args);
            lock (bus.eventLock)
            {
                bus.eventPool.Put(bus.eventBackQueue.Dequeue());
            }
        }
    }

    private static void Deliver(GameEventTypes eventType, object[] args)
    {
        try
        {
            HandlersOf(eventType).Call(eventType, args);
        }
        catch (Exception exception)
        {
            DebugLogger.LogError(exception);
        }
    }

    private static void Enqueue(GameEventTypes eventType, object[] args)
    {
        lock (Bus.eventLock)
        {
            var queued = Bus.eventPool.Fetch();
            queued.eventType = eventType;
            queued.args = args;
            Bus.eventQueue.Enqueue(queued);
        }
    }

    private static bool QueuesAreEmpty()
    {
        lock (Bus.eventLock)
        {
            return Bus.eventQueue.Count == 0 && Bus.eventBackQueue.Count == 0;
        }
    }

    private static HandlerList HandlersOf(GameEventTypes eventType)
    {
        var bus = Bus;
        lock (bus.eventLock)
        {
            return bus.eventMap.TryGetValue(eventType, out var handlers) ? handlers : bus.eventMap[eventType] = new();
        }
    }

    private sealed class GameEvent : IPoolableObject
    {
        public GameEventTypes eventType;
        public object[] args = [];

        public void Reset()
        {
            eventType = GameEventTypes.None;
            args = [];
        }
    }

    private sealed class State
    {
        public readonly Lock eventLock = new();
        public readonly Dictionary<GameEventTypes, HandlerList> eventMap = [];
        public readonly ObjectPool<GameEvent> eventPool = new(PooledEvents);
        public Queue<GameEvent> eventQueue = new();
        public Queue<GameEvent> eventBackQueue = new();
        public bool EnableEventFiring = true;
        public int mainThreadID;
    }
}
