using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Client;

/// <summary>
/// Takes a number or a boolean for a text, spelled as it was sent. A list or an object where a single value belongs is
/// passed over and reads as the empty text, so that only that value gives way.
/// </summary>
internal sealed class LenientTextConverter : JsonConverter<string>
{
    public static string TextOf(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString()!;
            case JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False:
                return Encoding.UTF8.GetString(reader.ValueSpan);
            case JsonTokenType.StartArray or JsonTokenType.StartObject:
                reader.Skip();
                return "";
            default:
                return "";
        }
    }

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        TextOf(ref reader);

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}

/// <summary>Takes "true" and "false" as texts, and 1 and 0, for a boolean; anything else is false.</summary>
internal sealed class LenientBoolConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        LenientTextConverter.TextOf(ref reader).ToLowerInvariant() switch
        {
            "true" or "1" => true,
            _ => false,
        };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);
}

/// <summary>
/// Takes a numeric text for a number and 3.0 for the whole number 3. A value that is no number of this type (null,
/// the empty text, "x", 1e300 for a whole number, 1e999) counts as 0.
/// </summary>
internal sealed class LenientNumberConverter<T> : JsonConverter<T> where T : struct, INumber<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = LenientTextConverter.TextOf(ref reader);
        return T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) ? value : T.Zero;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteRawValue(value.ToString(null, CultureInfo.InvariantCulture));
}

/// <summary>
/// An amount of money, read as <see cref="LenientNumberConverter{T}"/> reads a number, except that a value which is no
/// finite number ("x", 1e999, a list) reads as NaN, which no sum compares with: a record of an amount that cannot be read
/// can then tell it from an amount of 0. Null keeps 0, the constructed value.
/// </summary>
internal sealed class AmountConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return 0;
        }

        var text = LenientTextConverter.TextOf(ref reader);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : double.NaN;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteRawValue(value.ToString(CultureInfo.InvariantCulture));
}
