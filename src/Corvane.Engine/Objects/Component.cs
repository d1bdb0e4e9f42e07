using System.Collections;

namespace Corvane.Engine;

/// <summary>Behaviour attached to a scene object. An exception in any hook is logged and the frame goes on.</summary>
public abstract class Component
{
    /// <summary>The object that carries this component; set before the creation step runs.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>
    /// Runs the routine's first step now and one more in each later frame. A step may yield null (one frame),
    /// another routine (run to its end first), a <see cref="Task"/> or a <see cref="Wait"/>.
    /// </summary>
    public void StartRoutine(IEnumerator routine) => App.Scenes.Scheduler.Start(new Routine(this, routine));

    public void StopAllRoutines() => App.Scenes.Scheduler.StopRoutinesOf(this);

    /// <summary>Destroys this component at once; its object stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        App.Log.Guard(this, static c => c.OnDestroyed());
        StopAllRoutines();
        Owner.Forget(this);
    }

    /// <summary>The creation step, run inside the add.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Runs in every frame in which the object is active.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Runs after all of a frame's updates.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnFocusChanged(bool focused)
    {
    }

    /// <summary>Runs when the game ends, before anything is destroyed.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>The destruction step.</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal void Start()
    {
        HasStarted = true;
        OnFirstFrame();
    }
}
