using System.Collections;

namespace Corvane.Client;

/// <summary>Work that spans frames, driven by its manager. A routine waits for it by yielding it.</summary>
public abstract class FrameOperation : IEnumerator
{
    public object? Current => null;

    /// <summary>From 0 to 1, where it is known.</summary>
    public virtual float Progress => 0;

    public bool MoveNext() => !IsDone();

    public void Reset()
    {
    }

    /// <summary>Called once in a frame; true while the operation still waits.</summary>
    public abstract bool Update();

    /// <summary>Also true after a failure.</summary>
    public abstract bool IsDone();
}
