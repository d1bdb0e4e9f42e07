/*
 * Lends out one builder at a time: Acquire empties the slot, so a nested Acquire gets a new
 * builder, and GetStringAndRelease copies the text before Release puts the builder back.
 */
using System.Text;

namespace Corvane.Client;

/// <summary>Keeps one small text builder for reuse. Main thread only.</summary>
public static class StringBuilderCache
{
    public const int MAX_BUILDER_SIZE = 512;

    public static StringBuilder Acquire(int capacity)
    {
        var cache = App.Shared<Cache>();
        if (cache.Builder is not { } builder || builder.Capacity < capacity)
        {
            return new StringBuilder(capacity);
        }

        cache.Builder = null;
        return builder.Clear();
    }

    public static void Release(StringBuilder builder)
    {
        // A larger builder is not kept, so one long text cannot leave its buffer in the slot.
        if (builder.Capacity <= MAX_BUILDER_SIZE)
        {
            App.Shared<Cache>().Builder = builder;
        }
    }

    public static string GetStringAndRelease(StringBuilder builder)
    {
        var text = builder.ToString();
        Release(builder);
        return text;
    }

    private sealed class Cache
    {
        public StringBuilder? Builder;
    }
}
