using System.Xml;
using System.Xml.Linq;

namespace Corvane.Widgets;

/// <summary>A mistake in a layout, with the place where it stands.</summary>
public sealed class LayoutException(XObject place, string message, string? missing = null) : Exception(message)
{
    /// <summary>The "ui://" address of the layout.</summary>
    public string Url { get; } = place.Document?.Annotation<string>() ?? "";

    public int Line { get; } = ((IXmlLineInfo)place).LineNumber;

    /// <summary>The "ui://" address of the picture or layout that the mistake refers to and that is not there, if any.</summary>
    public string? Missing { get; } = missing;

    /// <summary>Runs a step that reads an attribute, and blames the attribute for a value that cannot be read.</summary>
    internal static T Reading<T>(XAttribute attribute, Func<LayoutValue, T> read)
    {
        try
        {
            return read(new LayoutValue(attribute.Value));
        }
        catch (FormatException exception)
        {
            throw new LayoutException(attribute, $"{attribute.Name}: {exception.Message}");
        }
    }

    internal static XAttribute Required(XElement element, string attribute) =>
        element.Attribute(attribute)
            ?? throw new LayoutException(element, $"<{element.Name}> needs the attribute \"{attribute}\".");

    internal static void RejectOtherAttributes(XElement element, params string[] known)
    {
        if (element.Attributes().FirstOrDefault(attribute => !known.Contains(attribute.Name.LocalName)) is { } unknown)
        {
            throw new LayoutException(unknown, $"<{element.Name}> has no attribute \"{unknown.Name}\".");
        }
    }
}
