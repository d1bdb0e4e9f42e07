namespace Corvane.Client;

/// <summary>A growable list that checks an index against its buffer only, not against its count.</summary>
public sealed class QuickList<T>(int capacity = 8)
{
    private const int SmallestGrowth = 32;

    private T[] m_buffer = new T[capacity];

    public int Count { get; private set; }

    public T this[int index]
    {
        get => m_buffer[index];
        set => m_buffer[index] = value;
    }

    public void Add(T item)
    {
        if (Count == m_buffer.Length)
        {
            Array.Resize(ref m_buffer, Math.Max(Count * 2, SmallestGrowth));
        }

        m_buffer[Count++] = item;
    }

    public void Remove(T item) => RemoveAt(Array.IndexOf(m_buffer, item, 0, Count));

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= Count)
        {
            return;
        }

        Count--;
        Array.Copy(m_buffer, index + 1, m_buffer, index, Count - index);
        m_buffer[Count] = default!;
    }

    public void Clear()
    {
        Count = 0;
        Array.Clear(m_buffer);
    }

    public void Release()
    {
        Count = 0;
        m_buffer = [];
    }

    /// <summary>The list's own buffer, trimmed to the count; null for an empty list.</summary>
    public T[]? ToArray()
    {
        Array.Resize(ref m_buffer, Count);
        return Count == 0 ? null : m_buffer;
    }
}
