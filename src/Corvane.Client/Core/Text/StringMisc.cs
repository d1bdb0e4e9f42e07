using System.Diagnostics.CodeAnalysis;

namespace Corvane.Client;

/// <summary>Small text operations: truncation, comparisons, and clock texts of durations.</summary>
public static class StringMisc
{
    public const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;
    public const long TicksPerMinute = TimeSpan.TicksPerMinute;
    public const long TicksPerHour = TimeSpan.TicksPerHour;
    public const long TicksPerDay = TimeSpan.TicksPerDay;

    public static FormatLiterals formatLiterals { get; } = FormatLiterals.InitInvariant(isNegative: false);

    /// <summary>Cuts the text once it is that wide, a Chinese character counting 2. The last one may stick out.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? TruncateText(string? value, int length)
    {
        if (value is null)
        {
            return null;
        }

        var end = 0;
        for (var width = 0; end < value.Length && width < length; end++)
        {
            width += value[end] is >= '\u4E00' and <= '\u9FBB' ? 2 : 1;
        }

        // Half of an emoji is no text.
        return value[..(end > 0 && char.IsSurrogatePair(value, end - 1) ? end + 1 : end)];
    }

    /// <summary>Whether either text ends with the other.</summary>
    public static bool EndsWithNonAlloc(string a, string b) =>
        a.EndsWith(b, StringComparison.Ordinal) || b.EndsWith(a, StringComparison.Ordinal);

    /// <summary>Whether either text starts with the other.</summary>
    public static bool StartsWithNonAlloc(string a, string b) =>
        a.StartsWith(b, StringComparison.Ordinal) || b.StartsWith(a, StringComparison.Ordinal);

    public static bool EqualsOrdinal(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);

    /// <summary>Whether the dotted version <paramref name="a"/> is older than <paramref name="b"/>.</summary>
    /// <exception cref="FormatException">A part that decides is no integer.</exception>
    public static bool CompareString(string a, string b)
    {
        if (a == b)
        {
            return false;
        }

        var left = a.Split('.');
        var right = b.Split('.');
        for (var i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            var order = PartAt(left, i).CompareTo(PartAt(right, i));
            if (order != 0)
            {
                return order < 0;
            }
        }

        return false;
    }

    /// <summary>Reads two integers, "x,y".</summary>
    public static Vector2 StringToVec2(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Vector2.Zero;
        }

        var parts = text.Split(',');
        return new Vector2(DataConversion.ParseInt(parts[0]), DataConversion.ParseInt(parts[1]));
    }

    /// <summary>The hours wrap at 24.</summary>
    public static string FormatMilliSecond2hms(double ms) =>
        SpanOf(ms).Hours.ToText("00") + formatLiterals.HourMinuteSep + FormatMilliSecond2ms(ms);

    public static string FormatSecond2hms(double s) => FormatMilliSecond2hms(s * TimerTool.MillisecondsPerSecond);

    /// <summary>The minutes wrap at 60.</summary>
    public static string FormatMilliSecond2ms(double ms) =>
        SpanOf(ms).Minutes.ToText("00") + formatLiterals.MinuteSecondSep + SpanOf(ms).Seconds.ToText("00");

    public static string FormatSecond2ms(double s) => FormatMilliSecond2ms(s * TimerTool.MillisecondsPerSecond);

    private static TimeSpan SpanOf(double ms) => new((long)(ms * TicksPerMillisecond));

    private static int PartAt(string[] parts, int index) => index < parts.Length ? DataConversion.ParseInt(parts[index]) : 0;
}
