using System.Xml;
using System.Xml.Linq;

namespace Corvane.Widgets;

/// <summary>Fetches an asset of a package by name and type; null when there is none.</summary>
public delegate object? ResourceLoader(string name, Type type);

/// <summary>The pictures and layouts behind one package name, each fetched once.</summary>
internal sealed class Package(string name, ResourceLoader loader)
{
    /// <summary>The layout file that holds a package's named sets of attributes.</summary>
    public const string StylesItem = "styles";

    private readonly Dictionary<string, Texture?> _pictures = [];
    private readonly Dictionary<string, XElement?> _layouts = [];

    public Texture? Picture(string item)
    {
        if (!_pictures.TryGetValue(item, out var picture))
        {
            _pictures[item] = picture = loader(item, typeof(Texture)) as Texture;
        }

        return picture;
    }

    /// <exception cref="XmlException">The file is not well-formed.</exception>
    public XElement? Layout(string item)
    {
        if (!_layouts.TryGetValue(item, out var layout))
        {
            var document = loader(item, typeof(TextAsset)) is TextAsset file
                ? XDocument.Parse(file.Text, LoadOptions.SetLineInfo)
                : null;
            document?.AddAnnotation($"{Packages.Scheme}{name}/{item}");
            _layouts[item] = layout = document?.Root;
        }

        return layout;
    }

    public XElement? Style(string style) =>
        Layout(StylesItem)?.Elements().FirstOrDefault(e => (string?)e.Attribute("name") == style);
}
