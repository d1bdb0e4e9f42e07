using System.Xml;
using Corvane.Engine;
using Corvane.Widgets;

namespace Corvane.Bundler;

/// <summary>Finds the mistakes in layouts by building each one with the toolkit that will build it in the game.</summary>
internal static class LayoutCheck
{
    public static void Run(List<Bundle> packages, AssetErrors errors)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { PersistentDataPath = Path.GetTempPath() });

        // Only a picture's existence matters here, so none is decoded.
        using var anyPicture = Texture.Paint(1, 1, _ => { });
        var layouts = new Dictionary<string, string>();
        foreach (var package in packages)
        {
            var entries = package.Entries.ToDictionary(entry => entry.Name);
            Packages.Current.Add(package.Package, (name, type) => type == typeof(Texture)
                ? entries.ContainsKey(name + ".png") ? anyPicture : null
                : entries.TryGetValue(name + ".xml", out var file) ? new TextAsset(name, file.Bytes) : null);
            foreach (var entry in package.Entries.Where(entry => Path.GetExtension(entry.Name) == ".xml"))
                layouts[Packages.Url(package.Package, Path.GetFileNameWithoutExtension(entry.Name))] = entry.Source;
        }

        foreach (var (url, file) in layouts)
        {
            try
            {
                Packages.Current.Check(url);
            }
            catch (LayoutException mistake)
            {
                errors.Add(layouts.GetValueOrDefault(mistake.Url, file), mistake.Line, mistake.Message);
            }
            catch (XmlException mistake)
            {
                errors.Add(file, mistake.LineNumber, mistake.Message);
            }
        }
    }
}
