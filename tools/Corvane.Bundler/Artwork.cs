using System.Globalization;
using System.Xml.Linq;

namespace Corvane.Bundler;

/// <summary>A picture ready to be drawn: SVG with all its motifs in it, its size, and its nine-slice borders if any.</summary>
internal sealed record Artwork(string Markup, int Width, int Height, string? Slice)
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private const int LongestSide = 8192;

    /// <summary>Null, with the fault reported, when the file cannot be drawn.</summary>
    public static Artwork? Load(string file, MotifLibrary motifs, AssetErrors errors)
    {
        if (Read(file, errors) is not { } root)
            return null;

        if (Pixels((string?)root.Attribute("width")) is not (> 0 and <= LongestSide and var width)
            || Pixels((string?)root.Attribute("height")) is not (> 0 and <= LongestSide and var height))
        {
            errors.Add(file, root, $"a picture needs a width and a height in whole pixels, from 1 to {LongestSide}");
            return null;
        }

        var slice = root.Attribute("data-slice")?.Value.Replace(" ", "", StringComparison.Ordinal);
        if (slice != null && !SliceFits(slice, width, height))
            errors.Add(file, root, "data-slice must be \"left,top,right,bottom\" in whole pixels, and fit within the picture");

        motifs.Complete(file, root);
        return new Artwork(root.ToString(SaveOptions.DisableFormatting), width, height, slice);
    }

    /// <summary>The root of an SVG file, checked against the rules that hold for pictures and motifs alike.</summary>
    public static XElement? Read(string file, AssetErrors errors)
    {
        if (errors.ReadXml(file) is not { } root)
            return null;

        if (root.Name != Svg + "svg")
        {
            errors.Add(file, root, $"the root element must be <svg xmlns=\"{Svg}\">");
            return null;
        }

        // Text would be drawn in whatever fonts the building machine has.
        foreach (var text in root.Descendants(Svg + "text"))
            errors.Add(file, text, "artwork must not contain text; use a label");
        return root;
    }

    private static bool SliceFits(string slice, int width, int height) =>
        slice.Split(',').Select(Pixels).ToArray() is [{ } left, { } top, { } right, { } bottom]
        && left + right <= width
        && top + bottom <= height;

    private static int? Pixels(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pixels) ? pixels : null;
}
