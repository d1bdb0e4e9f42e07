using System.Runtime.CompilerServices;

namespace Corvane.Client;

/// <summary>A bounded pool of objects of one class, known by their identity hashes. It shrinks after a burst of use.</summary>
public sealed class ObjectPool : IDisposable
{
    private const int SmallestMaximum = 5;

    private readonly Lock m_lock = new();
    private readonly Dictionary<int, object> m_hashTableObjs = [];
    private readonly Dictionary<int, bool> m_hashTableStatus = [];
    private readonly QuickList<int> m_keyList = new();
    private Type m_destType = typeof(object);
    private object?[]? m_ctorArgs;
    private int m_minObjCount;
    private int m_maxObjCount;
    private int m_idleObjCount;
    private int m_shrinkPoint;

    public event CallBackObjPool? PoolShrinked;

    /// <summary>An object could not be made; the pool stays at its present size.</summary>
    public event CallBackObjPool? MemoryUseOut;

    public int MinObjCount => m_minObjCount;

    public int MaxObjCount => m_maxObjCount;

    public int CurrentObjCount => m_keyList.Count;

    public int IdleObjCount => Volatile.Read(ref m_idleObjCount);

    public bool Initialize(Type objType, object?[]? cArgs, int minNum, int maxNum)
    {
        m_destType = objType;
        m_ctorArgs = cArgs;
        m_minObjCount = Math.Max(minNum, 1);
        m_maxObjCount = Math.Max(maxNum, SmallestMaximum);
        m_shrinkPoint = (int)((1 - ((double)MinObjCount / MaxObjCount)) * MinObjCount);
        return true;
    }

    /// <summary>The oldest idle object, else a new one; null when the maximum is in use.</summary>
    public object? GetObject()
    {
        lock (m_lock)
        {
            if ((FirstIdleKey() ?? CreateObject()) is not { } key)
            {
                return null;
            }

            m_hashTableStatus[key] = false;
            m_idleObjCount--;
            return m_hashTableObjs[key];
        }
    }

    /// <summary>Ignores an object of another pool, even one whose hash is known here.</summary>
    public void GiveBack(object item)
    {
        var key = RuntimeHelpers.GetHashCode(item);
        lock (m_lock)
        {
            if (ReferenceEquals(m_hashTableObjs.GetValueOrDefault(key), item))
            {
                GiveBackObject(key);
            }
        }
    }

    /// <summary>Ignores a hash that is unknown or idle already.</summary>
    public void GiveBackObject(int objHashCode)
    {
        lock (m_lock)
        {
            if (m_hashTableStatus.GetValueOrDefault(objHashCode, true))
            {
                return;
            }

            m_hashTableStatus[objHashCode] = true;
            m_idleObjCount++;
            Reset(m_hashTableObjs[objHashCode]);
            var inUse = CurrentObjCount - m_idleObjCount;
            if (inUse < m_shrinkPoint && CurrentObjCount > MinObjCount + ((MaxObjCount - MinObjCount) / 2))
            {
                RestPool();
            }
        }
    }

    /// <summary>Whether the hash is that of an idle object.</summary>
    public bool CheckObjectStatus(int hashCode)
    {
        lock (m_lock)
        {
            return m_hashTableStatus.GetValueOrDefault(hashCode);
        }
    }

    /// <summary>Destroys idle objects, oldest first, down to the minimum.</summary>
    public void RestPool()
    {
        lock (m_lock)
        {
            while (CurrentObjCount > MinObjCount && FirstIdleKey() is { } key)
            {
                DestroyObject(key);
            }
        }

        PoolShrinked?.Invoke();
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            while (CurrentObjCount > 0)
            {
                DestroyObject(m_keyList[CurrentObjCount - 1]);
            }
        }
    }

    private static void Reset(object item)
    {
        try
        {
            (item as IPooledObjSupporter)?.Reset();
        }
        catch (Exception exception)
        {
            DebugLogger.LogException(exception);
        }
    }

    private int? FirstIdleKey()
    {
        for (var i = 0; m_idleObjCount > 0 && i < m_keyList.Count; i++)
        {
            if (m_hashTableStatus[m_keyList[i]])
            {
                return m_keyList[i];
            }
        }

        return null;
    }

    private int? CreateObject()
    {
        while (CurrentObjCount < MaxObjCount && Construct() is { } item)
        {
            var key = RuntimeHelpers.GetHashCode(item);
            if (m_hashTableObjs.TryAdd(key, item))
            {
                m_hashTableStatus[key] = true;
                m_keyList.Add(key);
                m_idleObjCount++;
                return key;
            }

            // Identity hashes are not unique, and the twin of a pooled object could not be told from it.
            (item as IDisposable)?.Dispose();
        }

        return null;
    }

    private object? Construct()
    {
        try
        {
            return Activator.CreateInstance(m_destType, m_ctorArgs);
        }
        catch (Exception)
        {
            m_maxObjCount = CurrentObjCount;
            m_minObjCount = Math.Min(MinObjCount, CurrentObjCount);
            MemoryUseOut?.Invoke();
            return null;
        }
    }

    private void DestroyObject(int key)
    {
        // Forgotten first, because disposing an object may give it back.
        m_hashTableObjs.Remove(key, out var item);
        m_hashTableStatus.Remove(key, out var wasIdle);
        m_keyList.Remove(key);
        m_idleObjCount -= wasIdle ? 1 : 0;
        (item as IDisposable)?.Dispose();
    }
}
