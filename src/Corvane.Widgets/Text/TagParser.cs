using System.Text.RegularExpressions;

namespace Corvane.Widgets;

/// <summary>Gives the text that stands in place of [name], [name=attribute] or [/name].</summary>
public delegate string TagHandler(string name, bool isClosing, string? attribute);

/// <summary>Rewrites the bracket tags that have a handler, and leaves the others to <see cref="RichText"/>.</summary>
public partial class TagParser
{
    protected Dictionary<string, TagHandler> Handlers { get; } = [];

    public string Parse(string text) => Tag().Replace(text, tag =>
    {
        var (name, attribute) = (tag.Groups["name"].Value, tag.Groups["attribute"]);
        return Handlers.TryGetValue(name, out var handler)
            ? handler(name, tag.Groups["closing"].Success, attribute.Success ? attribute.Value : null)
            : tag.Value;
    });

    [GeneratedRegex(@"\[(?<closing>/)?(?<name>\w+)(?:=(?<attribute>[^\[\]]*))?\]")]
    private static partial Regex Tag();
}
