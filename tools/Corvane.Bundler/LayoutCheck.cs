using System.Xml;
using Corvane.Engine;
using Corvane.Widgets;

namespace Corvane.Bundler;

/// <summary>Finds the mistakes in layouts by building each one with the toolkit that will build it in the game.</summary>
internal static class LayoutCheck
{
    /// <summary>
    /// Reports every mistake of every layout. An item whose own file is at fault is not blamed again where it is used:
    /// its fault has been reported already.
    /// </summary>
    public static void Run(List<Bundle> packages, AssetErrors errors)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { PersistentDataPath = Path.GetTempPath() });

        // Only a picture's existence matters here, so none is decoded.
        using var anyPicture = Texture.Paint(1, 1, _ => { });
        var layouts = new Dictionary<string, string>();
        var faulty = new HashSet<string>();
        foreach (var package in packages)
        {
            // Two files may claim one item name, which is reported apart; the first one counts here.
            var entries = package.Entries.DistinctBy(entry => entry.Name).ToDictionary(entry => entry.Name);
            Packages.Current.Add(package.Package, (name, type) => type == typeof(Texture)
                ? entries.ContainsKey(name + ".png") ? anyPicture : null
                : entries.TryGetValue(name + ".xml", out var file) ? new TextAsset(name, file.Bytes) : null);
            foreach (var entry in package.Entries.Where(entry => Path.GetExtension(entry.Name) == ".xml"))
                layouts[ItemUrl(package, entry.Source)] = entry.Source;
            faulty.UnionWith(package.Sources
                .Where(source => !package.Entries.Any(entry => entry.Source == source))
                .Select(source => ItemUrl(package, source)));
        }

        foreach (var (url, file) in layouts)
        {
            try
            {
                var mistakes = Packages.Current.Check(url).Where(mistake => !faulty.Contains(mistake.Missing ?? ""));
                foreach (var mistake in mistakes)
                    errors.Add(layouts.GetValueOrDefault(mistake.Url, file), mistake.Line, mistake.Message);
            }
            catch (XmlException mistake)
            {
                errors.Add(file, mistake.LineNumber, mistake.Message);
            }
        }
    }

    private static string ItemUrl(Bundle package, string source) =>
        Packages.Url(package.Package, Path.GetFileNameWithoutExtension(source));
}
