namespace Corvane.Client;

/// <summary>A growable list that checks an index against its buffer only, not against its count.</summary>
public sealed class QuickList<T>(int capacity = 8)
{
    private const int SmallestGrowth = 32;

    private T[] m_buffer = new T[capacity];
    private int m_size;

    public int Count => m_size;

    public T this[int index]
    {
        get => m_buffer[index];
        set => m_buffer[index] = value;
    }

    public void Add(T item)
    {
        if (m_size == m_buffer.Length)
        {
            Array.Resize(ref m_buffer, Math.Max(m_size * 2, SmallestGrowth));
        }

        m_buffer[m_size++] = item;
    }

    public void Remove(T item) => RemoveAt(Array.IndexOf(m_buffer, item, 0, m_size));

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= m_size)
        {
            return;
        }

        m_size--;
        Array.Copy(m_buffer, index + 1, m_buffer, index, m_size - index);
        m_buffer[m_size] = default!;
    }

    public void Clear()
    {
        m_size = 0;
        Array.Clear(m_buffer);
    }

    public void Release()
    {
        m_size = 0;
        m_buffer = [];
    }

    /// <summary>The list's own buffer, trimmed to the count; null for an empty list.</summary>
    public T[]? ToArray()
    {
        Array.Resize(ref m_buffer, m_size);
        return m_size == 0 ? null : m_buffer;
    }
}
