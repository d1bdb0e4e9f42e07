namespace Corvane.Widgets;

/// <summary>One timed change of a transition: <see cref="Apply"/> gets the share of the way, from 0 to 1.</summary>
internal sealed record TransitionStep(float Start, float Duration, Ease Ease, Action<float> Apply);

/// <summary>A timeline of changes to a panel and its children, written in its layout.</summary>
public sealed class Transition : Animation
{
    /// <summary>The play count of a transition that repeats until it is stopped.</summary>
    public const int Endless = -1;

    private readonly TransitionStep[] _steps;
    private readonly float _length;
    private int _playsLeft;
    private float _time;
    private Action? _completed;

    internal Transition(Panel owner, string name, IEnumerable<TransitionStep> steps)
        : base(owner)
    {
        Name = name;
        _steps = [.. steps.OrderBy(step => step.Start)];
        _length = _steps.Select(step => step.Start + step.Duration).DefaultIfEmpty().Max();
    }

    public string Name { get; }

    /// <summary>
    /// Plays from the start. A play that is cut short this way still gets its callback, so that nobody waits for ever.
    /// </summary>
    public void Play(Action? completed = null, int times = 1)
    {
        _completed = IsPlaying ? _completed + completed : completed;
        (_playsLeft, _time) = (times, 0);
        Begin();
        Apply(float.NegativeInfinity, 0);
    }

    /// <summary>Jumps to the end without the callback.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            Apply(_time, _length);
        }
    }

    internal override void Advance(float seconds)
    {
        var before = _time;
        _time += seconds;
        Apply(before, _time);
        if (_time < _length)
        {
            return;
        }

        if (_playsLeft == Endless || --_playsLeft > 0)
        {
            _time = _length > 0 ? _time % _length : 0;
            Apply(float.NegativeInfinity, _time);
            return;
        }

        IsPlaying = false;
        _completed?.Invoke();
    }

    private void Apply(float since, float now)
    {
        foreach (var step in _steps)
        {
            if (step.Start <= now && step.Start + step.Duration > since)
            {
                step.Apply(step.Duration > 0 ? step.Ease.At((now - step.Start) / step.Duration) : 1);
            }
        }
    }
}
