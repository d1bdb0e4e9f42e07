namespace Corvane.Client;

/// <summary>When a <see cref="Countdown"/> is over.</summary>
public enum CountdownEnd
{
    /// <summary>Zero shows for a full second: 2, 1, 0, over.</summary>
    AfterZero,

    /// <summary>Over at the tick that shows zero.</summary>
    AtZero,

    /// <summary>As <see cref="AfterZero"/>, and reported again each second until it is stopped or started anew.</summary>
    EverySecondAfterZero,
}

/// <summary>Seconds that count down to zero and never below. <see cref="TimerScope.Countdown"/> starts one.</summary>
public sealed class Countdown
{
    private readonly TimerScope _timers;
    private readonly string _name;
    private readonly Callback<int>? _show;
    private readonly Callback? _ended;
    private readonly CountdownEnd _end;

    internal Countdown(TimerScope timers, string name, int seconds, Callback<int>? show, Callback? ended, CountdownEnd end)
    {
        _timers = timers;
        _name = name;
        _show = show;
        _ended = ended;
        _end = end;
        Seconds = Math.Max(seconds, 0);
    }

    /// <summary>The seconds left.</summary>
    public int Seconds { get; private set; }

    internal void Start()
    {
        _timers.Repeat(_name, 1, Tick);
        _show?.Invoke(Seconds);
    }

    private void Tick()
    {
        var isOver = Seconds <= (_end == CountdownEnd.AtZero ? 1 : 0);
        Seconds = Math.Max(Seconds - 1, 0);
        if (isOver && _end != CountdownEnd.EverySecondAfterZero)
        {
            _timers.Remove(_name);
        }

        _show?.Invoke(Seconds);
        if (isOver)
        {
            _ended?.Invoke();
        }
    }
}
