using System.Collections;
using System.Reflection;

namespace Corvane.Client;

/// <summary>A record that can tell whether the values that a server put into it make sense.</summary>
public interface ISensible
{
    bool MakesSense { get; }
}

/// <summary>
/// Whether the payload of an answer makes sense: each record in it says so, and each text member named for a picture
/// holds a web address or nothing. A payload that makes no sense is no answer, as if none had come.
/// </summary>
public static class Sense
{
    private static readonly string[] s_pictureEndings = ["img", "imgurl", "image", "icon"];

    public static bool Of(object? value) => value switch
    {
        null or string or ValueType => true,
        IEnumerable items => items.Cast<object?>().All(Of),
        ISensible { MakesSense: false } => false,
        _ => value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).All(field => Holds(field, field.GetValue(value))),
    };

    /// <summary>Empty, or an address on the web.</summary>
    public static bool IsPicture(string? text) =>
        string.IsNullOrEmpty(text)
        || (Uri.TryCreate(text, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps));

    private static bool Holds(FieldInfo field, object? value) => value is string text
        ? !s_pictureEndings.Any(ending => field.Name.EndsWith(ending, StringComparison.OrdinalIgnoreCase)) || IsPicture(text)
        : Of(value);
}
