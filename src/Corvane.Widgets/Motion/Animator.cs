/*
 * Runs animations from one shared list. Begin marks an animation as playing and lists it; each
 * frame the animator advances those that play, then drops those that stopped.
 */
namespace Corvane.Widgets;

/// <summary>Something that changes with time on behalf of a widget.</summary>
public abstract class Animation(Widget owner)
{
    public Widget Owner => owner;

    public bool IsPlaying { get; protected set; }

    /// <summary>
    /// Keeps an animation that is restarted while still listed from being added twice, which would
    /// advance it twice per frame.
    /// </summary>
    internal bool IsListed { get; set; }

    internal abstract void Advance(float seconds);

    internal void Halt() => IsPlaying = false;

    protected void Begin()
    {
        IsPlaying = true;
        Animator.Current.Add(this);
    }
}

/// <summary>Advances every playing animation once per frame. Those of disposed widgets are dropped.</summary>
internal sealed class Animator : Component
{
    private readonly List<Animation> _animations = [];

    public static Animator Current => App.Shared<Holder>().Animator;

    public IReadOnlyList<Animation> Animations => _animations;

    public void Add(Animation animation)
    {
        if (!animation.IsListed)
        {
            animation.IsListed = true;
            _animations.Add(animation);
        }
    }

    protected override void OnFrame()
    {
        var (log, seconds) = (App.Log, App.Time.Delta);
        // The count is taken beforehand, so animations that a callback starts wait for the next
        // frame. Removal waits until after the loop, which keeps the indexes valid.
        for (int i = 0, count = _animations.Count; i < count; i++)
        {
            var animation = _animations[i];
            if (animation.Owner.IsDisposed
                || (animation.IsPlaying && !log.Guard((animation, seconds), static step => step.animation.Advance(step.seconds))))
            {
                animation.Halt();
            }
        }

        // The assignment inside the test also clears the mark of dropped animations, so a later
        // Begin can list them again.
        _animations.RemoveAll(static animation => !(animation.IsListed = animation.IsPlaying));
    }

    private sealed class Holder
    {
        public Animator Animator { get; } = new SceneObject("_Animator") { SurvivesSceneLoads = true }.AddComponent<Animator>();
    }
}
