/*
 * Keeps one instance per type in an array, at an index that each type draws once per process. Get
 * first reads without the lock; creation and Set take it.
 */
namespace Corvane.Engine;

/// <summary>One object per type. Reading is an array access, so per-frame code can afford it.</summary>
internal sealed class SharedSlots
{
    private readonly Lock _gate = new();
    private volatile object?[] _slots = new object?[64];

    public T Get<T>() where T : class, new()
    {
        if (Peek<T>() is { } known)
        {
            return known;
        }

        lock (_gate)
        {
            // Looks again, since another thread may have created it meanwhile. The lock is
            // re-entrant, so Set can take it again.
            return Peek<T>() ?? Set(new T());
        }
    }

    public T Set<T>(T instance) where T : class
    {
        lock (_gate)
        {
            var slots = _slots;
            if (Slot<T>.Index >= slots.Length)
            {
                // Index 64 is the first to outgrow the initial array, which then becomes 128 long.
                Array.Resize(ref slots, Slot<T>.Index * 2);
            }

            slots[Slot<T>.Index] = instance;
            // Needed even when the array is the same: the volatile write publishes the filled slot
            // to readers without the lock.
            _slots = slots;
            return instance;
        }
    }

    public void DisposeAll()
    {
        foreach (var disposable in _slots.OfType<IDisposable>())
        {
            disposable.Dispose();
        }
    }

    private T? Peek<T>() where T : class
    {
        var slots = _slots;
        return Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;
    }

    private static class Slot
    {
        private static int s_count;

        public static int Next() => Interlocked.Increment(ref s_count);
    }

    private static class Slot<T>
    {
        public static readonly int Index = Slot.Next();
    }
}
