using System.Xml;
using System.Xml.Linq;

namespace Corvane.Widgets;

/// <summary>The loaded packages. Their items are addressed as "ui://Package/item".</summary>
public sealed class Packages
{
    public const string Scheme = "ui://";

    /// <summary>The package whose styles every other may use.</summary>
    private const string SharedPackage = "Common";

    private readonly Dictionary<string, Package> _packages = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Func<Panel>> _classes = [];

    public static Packages Current => App.Shared<Packages>();

    public static string Url(string package, string item) => $"{Scheme}{package}/{item}";

    /// <summary>Adding a package that is already there changes nothing.</summary>
    public void Add(string name, ResourceLoader loader) => _packages.TryAdd(name, new Package(name, loader));

    public void Remove(string name) => _packages.Remove(name);

    public bool Has(string name) => _packages.ContainsKey(name);

    public bool HasPicture(string url) => Locate(url, out var item)?.Picture(item) is not null;

    /// <summary>
    /// The address when a picture is there, else "". For addresses made from a server's values: a prize, seed or ticket
    /// kind that no picture was drawn for shows nothing, and is no fault of the game.
    /// </summary>
    public string IfPicture(string url) => HasPicture(url) ? url : "";

    /// <summary>From now on the layout at that address is built as the factory's class.</summary>
    public void Bind(string url, Func<Panel> factory) => _classes[url] = factory;

    /// <summary>The picture at an address; a missing one is logged.</summary>
    public Texture? Picture(string url)
    {
        var picture = Locate(url, out var item)?.Picture(item);
        if (picture is null)
        {
            App.Log.Missing($"There is no picture {url}.");
        }

        return picture;
    }

    /// <summary>Builds the layout at an address; a missing or faulty one is logged and gives null.</summary>
    public Panel? Create(string url) => Create(url, null);

    /// <summary>As <see cref="Create(string)"/>, into a panel of the given class.</summary>
    public T? Create<T>(string url) where T : Panel, new() => (T?)Create(url, new T());

    /// <summary>
    /// Builds the layout and turns it through all its pages, so that every mistake in it comes to light, and returns
    /// them. A mistake in another layout that it includes counts as well.
    /// </summary>
    /// <exception cref="XmlException">A layout is not well-formed.</exception>
    public IReadOnlyList<LayoutException> Check(string url)
    {
        if (Layout(url) is not { Name.LocalName: not Package.StylesItem } layout)
        {
            return [];
        }

        var builder = new LayoutBuilder(this, isChecking: true);
        try
        {
            using var built = builder.Build(layout, url, null);
            return builder.Mistakes;
        }
        catch (LayoutException mistake)
        {
            return [.. builder.Mistakes, mistake];
        }
    }

    internal string RequireLayout(string url) =>
        Layout(url) is null ? throw new FormatException($"There is no layout {url}.") : url;

    internal XElement? Layout(string url) => Locate(url, out var item)?.Layout(item);

    internal Panel? BoundInstance(string url) => _classes.GetValueOrDefault(url)?.Invoke();

    internal XElement? Style(string name, XObject usedAt) =>
        Locate(usedAt.Document?.Annotation<string>() ?? "", out _)?.Style(name)
        ?? _packages.GetValueOrDefault(SharedPackage)?.Style(name);

    private Panel? Create(string url, Panel? into)
    {
        try
        {
            if (Layout(url) is { } layout)
            {
                return new LayoutBuilder(this, isChecking: false).Build(layout, url, into);
            }

            App.Log.Missing($"There is no layout {url}.");
        }
        catch (Exception exception) when (exception is LayoutException or XmlException)
        {
            App.Log.Error($"The layout {url} cannot be built: {exception.Message}");
        }

        return null;
    }

    private Package? Locate(string url, out string item)
    {
        var parts = url.StartsWith(Scheme, StringComparison.Ordinal) ? url[Scheme.Length..].Split('/', 2) : [];
        item = parts.Length == 2 ? parts[1] : "";
        return parts.Length == 2 ? _packages.GetValueOrDefault(parts[0]) : null;
    }
}
