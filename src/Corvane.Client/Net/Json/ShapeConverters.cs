using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Client;

/// <summary>
/// A record or a list where the JSON has something of another shape (a text, a number, a list for a record) reads as
/// absent: only that member gives way, and the record around it stays.
/// </summary>
internal sealed class ShapedOrAbsentConverter<T> : JsonConverter<T> where T : class
{
    private static readonly JsonTokenType s_shape =
        typeof(IEnumerable).IsAssignableFrom(typeof(T)) && !typeof(IDictionary).IsAssignableFrom(typeof(T))
            ? JsonTokenType.StartArray
            : JsonTokenType.StartObject;

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != s_shape)
        {
            reader.Skip();
            return null;
        }

        return JsonSerializer.Deserialize<T>(ref reader, options);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}

/// <summary>
/// A list of records keeps the elements that are records: an element of another shape, or null, is left out, so that
/// only its own row gives way.
/// </summary>
internal sealed class RecordListConverter<T> : JsonConverter<List<T>> where T : class
{
    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A list was expected.");
        }

        var list = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.StartObject && JsonSerializer.Deserialize<T>(ref reader, options) is { } element)
            {
                list.Add(element);
            }
            else
            {
                reader.Skip();
            }
        }

        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var element in value)
        {
            JsonSerializer.Serialize(writer, element, options);
        }

        writer.WriteEndArray();
    }
}

/// <summary>Makes the <see cref="RecordListConverter{T}"/> of every list of records.</summary>
internal sealed class RecordListConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(List<>)
        && Json.IsRecord(typeToConvert.GetGenericArguments()[0]);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(RecordListConverter<>).MakeGenericType(typeToConvert.GetGenericArguments()[0]))!;
}
