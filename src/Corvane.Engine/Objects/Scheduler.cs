/*
 * Drives components and routines in two passes a frame: RunFrame starts new components, calls
 * OnFrame and resumes routines; RunLateFrame calls OnLateFrame and resumes those due at the end of
 * the frame. Entries are removed only after that, so the index loops stay valid while game code
 * adds or destroys.
 */
namespace Corvane.Engine;

/// <summary>Calls the components in the order of their creation, and resumes their routines.</summary>
internal sealed class Scheduler
{
    private readonly List<Component> _components = [];
    private readonly List<Routine> _routines = [];

    public void Create(Component component)
    {
        _components.Add(component);
        App.Log.Guard(component, static c => c.OnCreated());
    }

    public void Start(Routine routine)
    {
        // Listed before its first run, so that StopRoutinesOf can find it even from inside that
        // run.
        _routines.Add(routine);
        routine.Advance();
    }

    public void StopRoutinesOf(Component owner)
    {
        // Stop can run finally blocks that start routines, so the count is read afresh and new
        // ones of this owner are stopped too.
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
            {
                _routines[i].Stop();
            }
        }
    }

    public void RunFrame()
    {
        var log = App.Log;

        // By index: what is created in this pass gets its first frame in this pass too.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { HasStarted: false, IsDestroyed: false, Owner.IsActiveInScene: true } component)
            {
                log.Guard(component, static c => c.Start());
            }
        }

        CallRunning(static c => c.OnFrame());
        ResumeRoutines(atEndOfFrame: false);
    }

    public void RunLateFrame()
    {
        CallRunning(static c => c.OnLateFrame());
        ResumeRoutines(atEndOfFrame: true);
        _components.RemoveAll(static c => c.IsDestroyed);
        _routines.RemoveAll(static r => r.IsOver);
    }

    public void NotifyFocus(bool focused) => CallRunning(c => c.OnFocusChanged(focused));

    public void NotifyQuit() => CallRunning(static c => c.OnQuit());

    private void CallRunning(Action<Component> hook)
    {
        var log = App.Log;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { HasStarted: true, IsDestroyed: false, Owner.IsActiveInScene: true } component)
            {
                log.Guard(component, hook);
            }
        }
    }

    private void ResumeRoutines(bool atEndOfFrame)
    {
        // The count is fixed first: a routine started in the late pass that yields EndOfFrame
        // would otherwise be resumed again in the same pass. An inactive owner does not hold its
        // routines back.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsDue(atEndOfFrame))
            {
                _routines[i].Advance();
            }
        }
    }
}
