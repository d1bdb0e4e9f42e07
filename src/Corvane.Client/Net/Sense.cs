using System.Collections;
using System.Reflection;

namespace Corvane.Client;

/// <summary>
/// A record that can tell whether it can be used at all. Most values carry a meaning of their own, however odd, and are
/// judged where they are shown; a record says no only when what it is for cannot be done without the value it lacks.
/// </summary>
public interface ISensible
{
    bool MakesSense { get; }
}

/// <summary>
/// Takes out of a payload what cannot be used: a record in a list that cannot be used is left out of it, so that only
/// its own row gives way. A payload whose own record, or a record that it holds outside a list, cannot be used is no
/// answer, as if none had come.
/// </summary>
public static class Sense
{
    /// <summary>False when the payload is no answer; otherwise it is left with what can be used.</summary>
    public static bool Of(object? value) => value switch
    {
        null or string or ValueType => true,
        IList items => Prune(items),
        IEnumerable => true,
        ISensible { MakesSense: false } => false,
        _ => value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).All(field => Of(field.GetValue(value))),
    };

    private static bool Prune(IList items)
    {
        for (var index = items.Count - 1; index >= 0; index--)
        {
            if (!Of(items[index]))
            {
                DebugLogger.LogWarning($"[HttpManager]:A {items[index]!.GetType().Name} that cannot be used is left out of its list.");
                items.RemoveAt(index);
            }
        }

        return true;
    }
}
