namespace Corvane.Client;

/// <summary>Runs the named timers, newest first. A handler may add and remove any timer, its own included.</summary>
public sealed class TimerManager : ManagerTemplateBase<TimerManager>
{
    private const int FewestPooled = 20;
    private const int MostTimers = 2000;

    private readonly ObjectPool m_objectPool = new();
    private readonly LinkedList<Timer> m_TimerList = new();
    private LinkedListNode<Timer>? m_curTimer;

    /// <summary>The timers alive; a count that keeps growing is a leak.</summary>
    public int TimerCount => m_TimerList.Count;

    public IEnumerable<string> TimerNames => m_TimerList.Select(timer => timer.Name);

    /// <summary>Fires until removed, and replaces every timer of that key.</summary>
    public bool AddRepeatTimer(string key, float duration, Callback<object[]> handler, params object[] args)
    {
        RemoveTimer(key);
        return Add(key, Timer.Endless, duration, handler, args);
    }

    /// <summary>Other timers of that key stay.</summary>
    public bool AddOnceTimer(string key, float duration, Callback<object[]> handler, params object[] args) =>
        Add(key, 1, duration, handler, args);

    /// <summary>A count of 0 fires for ever. Other timers of that key stay.</summary>
    public bool AddCountTimer(string key, float duration, Callback<object[]> handler, uint count, params object[] args) =>
        Add(key, (int)count, duration, handler, args);

    public bool RemoveTimer(string key) => RemoveAll(key, static (timer, name) => timer.Name == name);

    public void RemoveTimer(Timer? timer)
    {
        if (timer?.Node.List == m_TimerList)
        {
            DestroyTimeObj(timer);
        }
    }

    public void ClearTimerWithPrefix(string prefix) =>
        RemoveAll(prefix, static (timer, start) => timer.Name.StartsWith(start, StringComparison.Ordinal));

    public void PauseTimer(string key, bool isPause)
    {
        foreach (var timer in m_TimerList)
        {
            if (timer.Name == key)
            {
                timer.Pause(isPause);
            }
        }
    }

    /// <summary>Clears the newest timer of that key, which the next frame then drops with an error.</summary>
    public bool ResetTimer(string key)
    {
        var timer = Newest(key);
        timer?.Reset();
        return timer is not null;
    }

    /// <summary>A paused timer counts as running.</summary>
    public bool IsRunning(string key) => Newest(key) is not null;

    /// <summary>The firings that the newest timer of that key has left: -1 when it repeats, 0 when there is none.</summary>
    public int getTimerCountLeft(string key) => Newest(key)?.getCountLeft() ?? 0;

    /// <summary>Ends the timer and hands it back to the pool.</summary>
    public void DestroyTimeObj(Timer? timer)
    {
        if (timer is null)
        {
            return;
        }

        if (timer.Node == m_curTimer)
        {
            m_curTimer = m_curTimer.Next;
        }

        timer.Node.List?.Remove(timer.Node);
        m_objectPool.GiveBack(timer);
    }

    internal bool Add(string key, int count, float duration, Callback<object[]> handler, object[] args, TimerScope? scope = null)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        if (m_objectPool.GetObject() is not Timer timer)
        {
            DebugLogger.Log("Create Timer is Null!");
            return false;
        }

        timer.Initialize(key, count, duration, handler, args);
        timer.Scope = scope;
        m_TimerList.AddFirst(timer.Node);
        return true;
    }

    internal void RemoveTimersOf(TimerScope scope) => RemoveAll(scope, static (timer, owner) => timer.Scope == owner);

    protected override void InitManager() => m_objectPool.Initialize(typeof(Timer), null, FewestPooled, MostTimers);

    protected override void OnFrame()
    {
        var delta = App.Time.Delta;
        for (var node = m_TimerList.First; node is not null; node = m_curTimer)
        {
            m_curTimer = node.Next;
            var timer = node.Value;
            var generation = timer.Generation;
            if (!Run(timer, delta) && timer.Generation == generation)
            {
                RemoveTimer(timer);
            }
        }
    }

    private static bool Run(Timer timer, float delta)
    {
        try
        {
            return timer.Run(delta);
        }
        catch (Exception exception)
        {
            DebugLogger.LogException(exception);
            return false;
        }
    }

    private Timer? Newest(string key)
    {
        foreach (var timer in m_TimerList)
        {
            if (timer.Name == key)
            {
                return timer;
            }
        }

        return null;
    }

    private bool RemoveAll<TState>(TState state, Func<Timer, TState, bool> matches)
    {
        var before = m_TimerList.Count;
        var node = m_TimerList.First;
        while (node is not null)
        {
            var timer = node.Value;
            node = node.Next;
            if (matches(timer, state))
            {
                DestroyTimeObj(timer);
            }
        }

        return m_TimerList.Count < before;
    }
}
