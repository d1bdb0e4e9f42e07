namespace Corvane.Client;

/// <summary>One pooled timer of the <see cref="TimerManager"/>.</summary>
public sealed class Timer : IPooledObjSupporter
{
    internal const int Endless = -1;

    // Frame times are rounded, so a timer that is due can be a hair short of it.
    private const double Tolerance = 1e-6;

    private string m_name = "";
    private int m_count;
    private float m_duration;
    private double m_leftTime;
    private Callback<object[]>? m_callback;
    private object[] m_args = [];
    private bool m_isPause;

    public Timer() => Node = new LinkedListNode<Timer>(this);

    public string Name => m_name;

    internal LinkedListNode<Timer> Node { get; }

    /// <summary>The scope that added this timer, if any did.</summary>
    internal TimerScope? Scope { get; set; }

    /// <summary>Changes each time the object is filled, which tells a new timer from the one that it was before.</summary>
    internal int Generation { get; private set; }

    public void Initialize(string name, int count, float duration, Callback<object[]>? handler, params object[] args)
    {
        m_name = name;
        m_count = count;
        m_duration = duration;
        m_leftTime = duration;
        m_callback = handler;
        m_args = args;
        m_isPause = false;
        Scope = null;
        Generation++;
    }

    public int getCountLeft() => m_count;

    public void Pause(bool pause) => m_isPause = pause;

    public void Reset() => Initialize("", 0, 0, null);

    public void Dispose() => TimerManager.Existing?.DestroyTimeObj(this);

    /// <summary>Fires at most once; a late timer catches up over the next frames. False when it is finished.</summary>
    public bool Run(float delta)
    {
        if (m_callback is null)
        {
            DebugLogger.LogError("time null == m_callback " + Name);
            return false;
        }

        if (m_isPause)
        {
            return true;
        }

        m_leftTime -= delta;
        if (m_leftTime > Tolerance)
        {
            return true;
        }

        var isLastFiring = m_count == 1;
        if (m_count >= 0)
        {
            m_count--;
        }

        // Re-armed first: once the handler has run, this object may be serving another timer.
        m_leftTime += m_duration;
        m_callback(m_args);
        return !isLastFiring;
    }
}
