using System.Globalization;

namespace Corvane.Client;

/// <summary>
/// Lenient conversions, which never fail: a value that is null, empty, unreadable, no number or out of range gives 0 or
/// false, since it may have come from a server. Real numbers round to the nearest integer, ties to even.
/// </summary>
public static class GameConvert
{
    private const float FloatTolerance = 1e-9f;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static int IntConvert(string? value) => ParseOrZero<int>(value);

    public static int IntConvert(object? value) =>
        value is string text ? IntConvert(text) : OrZero(() => Convert.ToInt32(value, Invariant));

    public static int IntConvert(int value) => value;

    public static int IntConvert(long value) => OrZero(() => Convert.ToInt32(value));

    public static int IntConvert(double value) => OrZero(() => Convert.ToInt32(value));

    public static long LongConvert(string? value) => ParseOrZero<long>(value);

    public static long LongConvert(object? value) =>
        value is string text ? LongConvert(text) : OrZero(() => Convert.ToInt64(value, Invariant));

    public static long LongConvert(long value) => value;

    public static long LongConvert(double value) => OrZero(() => Convert.ToInt64(value));

    public static float FloatConvert(string? value) => ParseOrZero<float>(value);

    public static float FloatConvert(object? value) =>
        value is string text ? FloatConvert(text) : OrZero(() => Convert.ToSingle(value, Invariant));

    public static float FloatConvert(double value) => (float)value;

    public static double DoubleConvert(string? value) => ParseOrZero<double>(value);

    public static double DoubleConvert(object? value) =>
        value is string text ? DoubleConvert(text) : OrZero(() => Convert.ToDouble(value, Invariant));

    public static double DoubleConvert(double value) => value;

    /// <summary>The nearest decimal; 0 for NaN, an infinity, or a number beyond the decimals.</summary>
    public static decimal DecimalConvert(double value) => OrZero(() => (decimal)value);

    /// <summary>Reads a cash text exactly, so that "0.3" yuan is never less than 30 fen.</summary>
    public static decimal DecimalConvert(string? value) =>
        decimal.TryParse(value, NumberStyles.Float, Invariant, out var number) ? number : 0;

    public static bool BoolConvert(string? value) => value == "1" || "true".Equals(value, StringComparison.OrdinalIgnoreCase);

    public static bool BoolConvert(object? value) => BoolConvert(StringConvert(value));

    public static bool BoolConvert(int value) => value != 0;

    public static string StringConvert(object? value) => Convert.ToString(value, Invariant) ?? "";

    public static bool FloatEqual(float a, float b) => Math.Abs(a - b) < FloatTolerance;

    public static Vector3 Vector3Convert(string? value, char split) => Vector3Convert(value?.Split(split));

    /// <summary>The zero vector unless there are exactly three parts.</summary>
    public static Vector3 Vector3Convert(string[]? parts) =>
        parts is [var x, var y, var z] ? new(FloatConvert(x), FloatConvert(y), FloatConvert(z)) : Vector3.Zero;

    public static SkiaSharp.SKColorF ColorConvert(string? value, char split) => ColorConvert(value?.Split(split));

    /// <summary>Red unless there are exactly four parts: r, g, b and a, from 0 to 1.</summary>
    public static SkiaSharp.SKColorF ColorConvert(string[]? parts) =>
        parts is [var r, var g, var b, var a]
            ? new(FloatConvert(r), FloatConvert(g), FloatConvert(b), FloatConvert(a))
            : new(1, 0, 0, 1);

    public static string StringToVector3(Vector3 vector) => $"{vector.X.ToText()},{vector.Y.ToText()},{vector.Z.ToText()}";

    private static T OrZero<T>(Func<T> convert) where T : struct
    {
        try
        {
            return convert();
        }
        catch (Exception error) when (error is OverflowException or InvalidCastException or FormatException)
        {
            return default;
        }
    }

    private static T ParseOrZero<T>(string? text) where T : struct, IParsable<T> =>
        T.TryParse(text, Invariant, out var number) ? number : default;
}
