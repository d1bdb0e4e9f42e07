using System.Text;

namespace Corvane.Bundler;

/// <summary>Turns a source file into the files that the game reads. Safe to use from several threads.</summary>
internal sealed class AssetConverter(MotifLibrary motifs, Rasteriser rasteriser, AssetErrors errors)
{
    public IReadOnlyList<BundleEntry> Convert(string file)
    {
        var extension = Path.GetExtension(file);
        if (extension == ".svg")
            return ConvertPicture(file);
        if (extension == ".xml" && errors.ReadXml(file) == null)
            return [];
        return [new BundleEntry(Path.GetFileName(file), File.ReadAllBytes(file), file)];
    }

    private List<BundleEntry> ConvertPicture(string file)
    {
        if (Artwork.Load(file, motifs, errors) is not { } artwork || Draw(file, artwork) is not { } png)
            return [];

        var item = Path.GetFileNameWithoutExtension(file);
        List<BundleEntry> entries = [new BundleEntry($"{item}.png", png, file)];
        if (artwork.Slice != null)
            entries.Add(new BundleEntry($"{item}.slice", Encoding.UTF8.GetBytes(artwork.Slice), file));
        return entries;
    }

    private byte[]? Draw(string file, Artwork artwork)
    {
        try
        {
            return rasteriser.ToPng(artwork);
        }
        catch (Exception exception)
        {
            // The SVG library has no exception type of its own for markup that it cannot handle.
            errors.Add(file, 1, $"the picture cannot be drawn: {exception.Message}");
            return null;
        }
    }
}
