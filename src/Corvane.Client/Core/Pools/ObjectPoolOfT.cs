/*
 * Fetch and Put both work at the end of one QuickList, so the object put back last goes out first
 * and no element has to shift.
 */
namespace Corvane.Client;

/// <summary>A stack of reusable objects. It makes new ones without limit, and keeps at most <see cref="PoolSize"/>.</summary>
public sealed class ObjectPool<T> where T : IPoolableObject, new()
{
    private const int DefaultSize = 10;

    private readonly QuickList<T> pool = new();
    private int poolSize;

    public ObjectPool(int size = DefaultSize) => PoolSize = size;

    public int PoolSize
    {
        get => poolSize;
        set
        {
            // A size of 0 or less becomes 1. Shrinking to 3 while 7 objects wait drops the 4 on
            // top.
            poolSize = Math.Max(value, 1);
            while (pool.Count > poolSize)
            {
                pool.RemoveAt(pool.Count - 1);
            }
        }
    }

    public T Fetch()
    {
        if (pool.Count == 0)
        {
            return new T();
        }

        var top = pool[pool.Count - 1];
        pool.RemoveAt(pool.Count - 1);
        return top;
    }

    public void Put(T t)
    {
        // The reset comes before the size check, so an object that a full pool lets go has been
        // reset too.
        t.Reset();
        if (pool.Count < PoolSize)
        {
            pool.Add(t);
        }
    }

    public int PoolCount() => pool.Count;

    public void Clear() => pool.Clear();
}
