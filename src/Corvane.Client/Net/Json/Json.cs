using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Corvane.Client;

/// <summary>
/// The client's JSON dialect. Writing is compact, in declaration order, with nulls. Reading is lenient: a null leaves
/// a member as constructed and is left out of a typed list, and texts, numbers and booleans stand in for each other
/// where the meaning is plain. A value of the wrong shape costs only its own place: a record member that is no record
/// reads as absent, and an element of a list of records that is no record is left out.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,

        // Nothing here is embedded in a web page, and the servers expect Chinese text and Base64 as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { IgnoreNulls, DropNullElements, GiveWayWhenMisshapen } },
        Converters =
        {
            new RecordListConverterFactory(),
            new PlainValueConverter(),
            new LenientTextConverter(),
            new LenientBoolConverter(),
            new LenientNumberConverter<int>(),
            new LenientNumberConverter<long>(),
            new LenientNumberConverter<float>(),
            new LenientNumberConverter<double>(),
        },
    };

    public static string Write(object? value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), s_options);

    /// <exception cref="JsonException">The text is not JSON or does not fit <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, s_options);

    /// <summary>False when the text is absent, is not JSON, is the JSON null or does not fit <typeparamref name="T"/>.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = text is null ? default : Read<T>(text);
        }
        catch (JsonException)
        {
            value = default;
        }

        return value is not null;
    }

    /// <summary>The members of an object or the pairs of a map, in order, as plain values.</summary>
    public static OrderedDictionary<string, object?> MembersOf(object value) =>
        Read<OrderedDictionary<string, object?>>(Write(value)) ?? [];

    /// <summary>A class that is read from a JSON object by its members: the API's records.</summary>
    internal static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type != typeof(object) && !typeof(IEnumerable).IsAssignableFrom(type);

    private static void GiveWayWhenMisshapen(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var member in type.Properties.Where(member => member.CustomConverter is null && IsShaped(member.PropertyType)))
        {
            member.CustomConverter = (JsonConverter)Activator.CreateInstance(
                typeof(ShapedOrAbsentConverter<>).MakeGenericType(member.PropertyType))!;
        }
    }

    // Records and collections, whose JSON has a shape of its own; texts and plain values read leniently anyway.
    private static bool IsShaped(Type type) => type.IsClass && type != typeof(string) && type != typeof(object);

    private static void DropNullElements(JsonTypeInfo type)
    {
        // Lists of records have a converter of their own, which leaves out nulls too.
        if (type.Kind == JsonTypeInfoKind.Enumerable && type.Type.IsGenericType && type.Type.IsAssignableTo(typeof(IList))
            && type.ElementType != typeof(object))
        {
            type.OnDeserialized = static read =>
            {
                for (var list = (IList)read; list.Contains(null);)
                {
                    list.Remove(null);
                }
            };
        }
    }

    private static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is { } set)
            {
                member.Set = (target, value) =>
                {
                    if (value is not null)
                    {
                        set(target, value);
                    }
                };
            }
        }
    }
}
