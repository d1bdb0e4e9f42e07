namespace Corvane.Benchmarks;

internal static class Statistics
{
    public static T Median<T>(this IEnumerable<T> values) => values.Percentile(50);

    /// <summary>The smallest of the values that at least that many in a hundred do not exceed.</summary>
    public static T Percentile<T>(this IEnumerable<T> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
