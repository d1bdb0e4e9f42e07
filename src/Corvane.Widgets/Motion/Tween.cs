namespace Corvane.Widgets;

/// <summary>One gradual change of a widget. It starts in the next frame, from the value the widget has after its delay.</summary>
public sealed class Tween : Animation
{
    private readonly AnimatedProperty _property;
    private readonly Vector2 _to;
    private readonly float _duration;
    private Vector2? _from;
    private Ease _ease = Ease.QuadOut;
    private float _time;
    private bool _pulses;
    private Action? _completed;

    internal Tween(Widget target, AnimatedProperty property, Vector2 to, float duration)
        : base(target)
    {
        (_property, _to, _duration) = (property, to, duration);
        Begin();
    }

    public Tween With(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween After(float delay)
    {
        _time = -delay;
        return this;
    }

    /// <summary>Goes back and forth until it is stopped.</summary>
    public Tween Pulsing()
    {
        _pulses = true;
        return this;
    }

    public Tween Then(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>Ends the tween. Completing it sets its last value (a pulse's first) and runs its callback.</summary>
    public void Stop(bool complete = false)
    {
        var wasPlaying = IsPlaying;
        IsPlaying = false;
        if (wasPlaying && complete)
        {
            _property.Set(Owner, _pulses ? _from ?? _property.Get(Owner) : _to);
            _completed?.Invoke();
        }
    }

    internal override void Advance(float seconds)
    {
        _time += seconds;
        if (_time < 0)
        {
            return;
        }

        _from ??= _property.Get(Owner);
        if (!_pulses && _time >= _duration)
        {
            Stop(complete: true);
            return;
        }

        var share = _pulses ? 1 - Math.Abs((_time / _duration % 2) - 1) : _time / _duration;
        _property.Set(Owner, _from.Value + ((_to - _from.Value) * _ease.At(share)));
    }
}
