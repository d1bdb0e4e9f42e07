namespace Corvane.Engine;

/// <summary>Plays one clip at a time. Its state follows game time, so it is the same with and without an audio device.</summary>
public sealed class AudioSource : Component
{
    private readonly Voice _voice = new();
    private AudioClip? _playing;
    private double _startsAt;
    private double? _pausedAt;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => _voice.Loop;
        set => _voice.Loop = value;
    }

    /// <summary>From 0 to 1; it also changes a sound that is under way.</summary>
    public float Volume
    {
        get => _voice.Volume;
        set => _voice.Volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>True from <see cref="Play"/>, through any delay, to the end of the clip; false while paused.</summary>
    public bool IsPlaying =>
        _playing is not null && _pausedAt is null && (Loop || App.Time.Elapsed < _startsAt + _playing.Seconds);

    /// <summary>Plays the clip from its start, after that many seconds. Without a clip the source only stops.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is not null)
        {
            delay = Math.Max(delay, 0);
            _playing = Clip;
            _startsAt = App.Time.Elapsed + delay;
            _voice.Rewind(Clip, delay);
            App.Shared<AudioMixer>().Add(_voice);
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            _pausedAt = App.Time.Elapsed;
            App.Shared<AudioMixer>().Remove(_voice);
        }
    }

    /// <summary>Goes on from where it was paused; does nothing otherwise.</summary>
    public void Resume()
    {
        if (_pausedAt is { } pausedAt)
        {
            _startsAt += App.Time.Elapsed - pausedAt;
            _pausedAt = null;
            App.Shared<AudioMixer>().Add(_voice);
        }
    }

    public void Stop()
    {
        _playing = null;
        _pausedAt = null;
        App.Shared<AudioMixer>().Remove(_voice);
    }

    protected override void OnDestroyed() => Stop();
}
