using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Corvane.Bundler;

/// <summary>A fault in a source file. It prints in the form that MSBuild and editors turn into a link.</summary>
public sealed record AssetError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}({Line}): error: {Message}";
}

/// <summary>Collects faults from any thread, so that one build reports all of them.</summary>
internal sealed class AssetErrors
{
    private readonly ConcurrentBag<AssetError> _errors = [];

    public bool IsEmpty => _errors.IsEmpty;

    public void Add(string file, int line, string message) => _errors.Add(new AssetError(file, Math.Max(line, 1), message));

    public void Add(string file, IXmlLineInfo place, string message) => Add(file, place.LineNumber, message);

    /// <summary>The root of an XML file, with line numbers; null, and a fault, when the file is malformed.</summary>
    public XElement? ReadXml(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return XDocument.Load(stream, LoadOptions.SetLineInfo).Root;
        }
        catch (XmlException exception)
        {
            Add(file, exception.LineNumber, exception.Message);
            return null;
        }
    }

    public List<AssetError> InOrder() =>
        [
            .. _errors.Distinct()
                .OrderBy(error => error.File, StringComparer.Ordinal)
                .ThenBy(error => error.Line)
                .ThenBy(error => error.Message, StringComparer.Ordinal),
        ];
}
