namespace Corvane.Client;

/// <summary>Replaces simple tags, opening or closing, by their text: [br] becomes a line break.</summary>
public sealed class UBBExtension : TagParser
{
    public static readonly IReadOnlyDictionary<string, string> TAGS = new Dictionary<string, string> { ["br"] = "\n" };

    public UBBExtension()
    {
        foreach (var tag in TAGS.Keys)
        {
            Handlers[tag] = OnTag_Fun;
        }
    }

    public static UBBExtension inst => App.Shared<UBBExtension>();

    public string OnTag_Fun(string tagName, bool end, string? attr) => TAGS[tagName];
}
