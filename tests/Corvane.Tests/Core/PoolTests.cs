/*
 * Checks the containers that recycle objects, namely ObjectPool, its typed counterpart and
 * QuickList, and the per-frame work queue of RoutineManager. Item serves both pools and records
 * how often it was reset and whether it was disposed, which makes the handling of returned objects
 * visible from outside.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Corvane.Tests;

public sealed class PoolTests
{
    [Fact]
    public void A_pool_is_bounded_reuses_the_oldest_idle_object_and_shrinks_after_a_burst()
    {
        using var pool = new ObjectPool();
        // Here 10 is the upper bound, so the eleventh GetObject returns null, and 4 is the number
        // that remains once the burst is over.
        pool.Initialize(typeof(Item), null, 4, 10);
        var items = Enumerable.Range(0, 10).Select(_ => (Item)pool.GetObject()!).ToList();
        Assert.Null(pool.GetObject());

        pool.GiveBack(items[5]);
        pool.GiveBack(items[2]);
        // Giving the same object back twice must count once, or two callers could later receive it
        // together.
        pool.GiveBack(items[2]);
        Assert.Equal((2, 1), (pool.IdleObjCount, items[2].Resets));
        // items[5] was given back first, yet items[2] comes out, so the time spent idle does not
        // decide.
        Assert.Same(items[2], pool.GetObject());

        items.ForEach(pool.GiveBack);
        Assert.Equal((4, 4, 6), (pool.CurrentObjCount, pool.IdleObjCount, items.Count(item => item.IsDisposed)));
    }

    [Fact]
    public void Objects_with_the_same_identity_hash_are_never_confused()
    {
        // An identity hash has 26 bits, so this many objects hold some thirty pairs of twins.
        const int count = 65_000;
        var pool = new ObjectPool();
        pool.Initialize(typeof(Item), null, count, count);

        var hashes = Enumerable.Range(0, count).Select(_ => RuntimeHelpers.GetHashCode(pool.GetObject()!)).ToHashSet();
        // These items are strangers to the pool, and some are likely to share a hash with a pooled
        // object. The pool must refuse them all, which the idle count of 0 shows; the number of
        // distinct hashes shows that no two objects it handed out were twins.
        Enumerable.Range(0, count).Select(_ => new Item()).ToList().ForEach(pool.GiveBack);

        Assert.Equal((count, count, 0), (hashes.Count, pool.CurrentObjCount, pool.IdleObjCount));
    }

    [Fact]
    public void The_typed_pool_resets_what_it_gets_and_keeps_no_more_than_its_size()
    {
        // Even a size of 0 leaves room for one object, so the first Put is kept and the second is
        // dropped after its reset.
        var pool = new ObjectPool<Item>(0);
        var (kept, dropped) = (pool.Fetch(), pool.Fetch());
        pool.Put(kept);
        pool.Put(dropped);

        Assert.Equal((1, 1), (pool.PoolCount(), dropped.Resets));
        Assert.Same(kept, pool.Fetch());
    }

    [Fact]
    public void A_quick_list_grows_closes_gaps_and_works_on_after_giving_up_its_buffer()
    {
        var list = new QuickList<int>();
        Assert.Null(list.ToArray());
        Enumerable.Range(1, 40).ToList().ForEach(list.Add);
        // There is no value 0, so this changes nothing. Removing the value 1 leaves 2 to 40 at
        // indices 0 to 38; the first RemoveAt(38) takes the 40 and the second is out of range and
        // ignored, which leaves 2 to 39.
        list.Remove(0);
        list.Remove(1);
        list.RemoveAt(38);
        list.RemoveAt(38);

        Assert.Equal(Enumerable.Range(2, 38), list.ToArray()!);
    }

    [Fact]
    public void The_routine_queue_works_faster_when_long_and_an_endless_item_cannot_hang_the_frame()
    {
        using var bench = new Bench();
        var done = 0;
        void Enqueue(int count) => Enumerable.Range(0, count).ToList().ForEach(_ => RoutineManager.Instance.EnqueueWork(Work()));

        Enqueue(45);
        bench.Step();
        // The pace follows the length of the queue: with 45 items waiting a frame finishes 8, and
        // with the remaining 37 it finishes 3.
        Assert.Equal(8, done);
        bench.Step();
        Assert.Equal(11, done);

        RoutineManager.Instance.ClearAllWork();
        RoutineManager.Instance.EnqueueWork(Enumerable.InfiniteSequence(0, 0).GetEnumerator());
        Enqueue(45);
        // The endless item is at the head, so the 45 behind it get no turn. What matters is that
        // Step returns at all.
        bench.Step();
        Assert.Equal(11, done);

        IEnumerator Work()
        {
            // An iterator body starts at the first MoveNext, so done counts items worked on, not
            // items queued.
            done++;
            yield break;
        }
    }

    private sealed class Item : IPooledObjSupporter, IPoolableObject
    {
        public int Resets { get; private set; }

        public bool IsDisposed { get; private set; }

        public void Reset() => Resets++;

        public void Dispose() => IsDisposed = true;
    }
}
