using System.Collections;

namespace Corvane.Client;

/// <summary>Advances queued work items one after another, a few steps in a frame: the more wait, the more steps.</summary>
public sealed class RoutineManager : ManagerTemplateBase<RoutineManager>
{
    private const int LongQueue = 40;
    private const int MediumQueue = 30;
    private const int ShortQueue = 20;

    // An item that never finishes keeps the queue long, so catching up needs an end of its own.
    private const int MostCatchUpSteps = 1000;

    private readonly Queue<IEnumerator> _waiting = new();
    private IEnumerator? _current;

    public void EnqueueWork(IEnumerator work) => _waiting.Enqueue(work);

    /// <summary>The item under way goes on.</summary>
    public void ClearAllWork() => _waiting.Clear();

    protected override void InitManager()
    {
    }

    protected override void OnFrame()
    {
        for (var steps = 0; _waiting.Count > LongQueue && steps < MostCatchUpSteps; steps++)
        {
            Step();
        }

        if (_waiting.Count > MediumQueue)
        {
            Step();
        }

        if (_waiting.Count > ShortQueue)
        {
            Step();
        }

        Step();
    }

    private void Step()
    {
        var work = _current;
        if (work is null && !_waiting.TryDequeue(out work))
        {
            return;
        }

        // Cleared first, so that an item that throws is dropped.
        _current = null;
        if (work.MoveNext())
        {
            _current = work.Current as IEnumerator ?? work;
        }
    }
}
