namespace Corvane.Engine;

/// <summary>Shows a skeleton and plays its animations on one track: the current one, and at most one that waits.</summary>
public sealed class SkeletonPlayer : Renderer
{
    /// <summary>The play count of an animation that loops.</summary>
    public const int Forever = 0;

    private Pose? _pose;
    private Timeline[] _timelines = [];
    private float _seconds;
    private float _time;
    private int _passesLeft;
    private (string Animation, int Times)? _next;

    /// <summary>
    /// Raised with the animation's name when its last pass ends, always from a frame and never from inside
    /// <see cref="Play(string, int)"/>. An animation that is replaced or stopped does not complete.
    /// </summary>
    public event Action<string>? Completed;

    /// <summary>Setting it stops the track and shows the new skeleton at rest, in its default skin.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            field = value;
            _pose = value is null ? null : new Pose(value);
            _timelines = [];
            Skin = SkeletonData.DefaultSkin;
            Stop();
        }
    }

    /// <summary>A skin that the skeleton lacks is logged and changes nothing.</summary>
    public string Skin
    {
        get;
        set
        {
            if (value == SkeletonData.DefaultSkin || Data?.Skins.ContainsKey(value) == true)
            {
                field = value;
            }
            else
            {
                App.Log.Missing($"The skeleton \"{Data?.Name}\" has no skin \"{value}\".");
            }
        }
    } = SkeletonData.DefaultSkin;

    /// <summary>The animation that is playing or played last; null before the first.</summary>
    public string? Animation { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _pose?.Take(_timelines, value);
        }
    }

    public bool HasAnimation(string animation) => Data?.Clips.ContainsKey(animation) == true;

    /// <summary>Null, and logged, when there is no such bone.</summary>
    public Bone? FindBone(string name)
    {
        var bone = _pose?.Bones.FirstOrDefault(candidate => candidate.Name == name);
        if (bone is null)
        {
            App.Log.Missing($"The skeleton \"{Data?.Name}\" has no bone \"{name}\".");
        }

        return bone;
    }

    /// <inheritdoc cref="Play(string, int)"/>
    public void Play(string animation, bool loop = false) => Play(animation, loop ? Forever : 1);

    /// <summary>
    /// Starts the animation in place of the current and the waiting one; its last pose stays when it ends.
    /// One that the skeleton lacks is logged and completes in the next frame, so that nobody waits for ever.
    /// </summary>
    public void Play(string animation, int times)
    {
        Animation = animation;
        IsPlaying = true;
        _next = null;
        if (Data?.Clips.GetValueOrDefault(animation) is { } clip)
        {
            (_timelines, _seconds, _passesLeft) = (clip.Timelines, clip.Seconds, Math.Max(times, Forever));
            Time = 0;
        }
        else
        {
            App.Log.Missing($"The skeleton \"{Data?.Name}\" has no animation \"{animation}\".");
            (_seconds, _passesLeft) = (0, 1);
        }
    }

    /// <summary>Plays the animation after the current one, or now if none plays. A loop ends with its current pass.</summary>
    public void PlayNext(string animation, bool loop = false)
    {
        if (!IsPlaying)
        {
            Play(animation, loop);
            return;
        }

        _next = (animation, loop ? Forever : 1);
        _passesLeft = Math.Max(_passesLeft, 1);
    }

    /// <summary>Holds the present pose and drops the waiting animation.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _next = null;
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        var time = _time + App.Time.Delta;
        var passes = _seconds > 0 ? (int)(time / _seconds) : _passesLeft;
        if (_passesLeft != Forever && passes >= _passesLeft)
        {
            Complete();
            return;
        }

        if (_passesLeft != Forever)
        {
            _passesLeft -= passes;
        }

        Time = time % _seconds;
    }

    protected override void Draw(Painter painter) => _pose?.Draw(painter, Data!.Skins[Skin]);

    private void Complete()
    {
        var finished = Animation!;
        IsPlaying = false;
        if (_seconds > 0)
        {
            Time = _seconds;
        }

        // The waiting animation starts first, so that a listener can still replace it.
        if (_next is { } next)
        {
            Play(next.Animation, next.Times);
        }

        Completed?.Invoke(finished);
    }
}
