/*
 * Indexes the motifs by id and copies into each picture those that it needs. The constructor reads
 * all motif files and reports repeated ids; after that the index is only read, so Complete can
 * serve several conversions at once. Complete follows references from the picture to motifs and on
 * to further motifs, and reports unknown ids.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Corvane.Bundler;

/// <summary>The shared drawings and gradients of assets/motifs, which any picture may refer to by id.</summary>
internal sealed partial class MotifLibrary
{
    /// <summary>
    /// Nested ids are keys too, so several keys can lead to one motif.
    /// </summary>
    private readonly Dictionary<string, Motif> _motifs = [];
    private readonly AssetErrors _errors;

    public MotifLibrary(IEnumerable<string> files, AssetErrors errors)
    {
        _errors = errors;
        foreach (var file in files)
        {
            if (Artwork.Read(file, _errors) is not { } root)
                continue;

            foreach (var definition in root.Elements(Artwork.Svg + "defs").Elements())
                Register(new Motif(file, definition));
        }
    }

    /// <summary>Adds to a picture every motif that it uses without defining it, and the motifs that those use.</summary>
    public void Complete(string file, XElement picture)
    {
        // The picture's own ids come first, so it can define an id that a motif also has.
        var defined = Ids(picture).Select(id => id.Value).ToHashSet();
        var borrowed = new XElement(Artwork.Svg + "defs");
        var pending = new Queue<Motif>([new Motif(file, picture)]);
        while (pending.TryDequeue(out var user))
        {
            // The filter runs as the loop advances, so a second reference to a motif just borrowed
            // is skipped.
            foreach (var (id, place) in References(user.Definition).Where(reference => !defined.Contains(reference.Id)))
            {
                if (!_motifs.TryGetValue(id, out var motif))
                {
                    _errors.Add(user.File, place, $"unknown motif '{id}'");
                    continue;
                }

                // Marking all ids of the motif, inner ones included, prevents double copies and
                // ends the loop when motifs refer to each other.
                defined.UnionWith(Ids(motif.Definition).Select(inner => inner.Value));
                borrowed.Add(new XElement(motif.Definition));
                pending.Enqueue(motif);
            }
        }

        // This waits until the loop is over, because the loop walks the picture itself.
        picture.AddFirst(borrowed);
    }

    private void Register(Motif motif)
    {
        foreach (var id in Ids(motif.Definition))
        {
            // The first file to claim an id keeps it.
            if (!_motifs.TryAdd(id.Value, motif))
                _errors.Add(motif.File, id, $"the motif id '{id.Value}' is already defined in {_motifs[id.Value].File}");
        }
    }

    private static IEnumerable<XAttribute> Ids(XElement element) => element.DescendantsAndSelf().Attributes("id");

    private static IEnumerable<(string Id, XAttribute Place)> References(XElement element)
    {
        foreach (var attribute in element.DescendantsAndSelf().Attributes())
        {
            // Comparing the local name accepts both href and xlink:href.
            if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#'))
                yield return (attribute.Value[1..], attribute);

            foreach (Match url in UrlReference().Matches(attribute.Value))
                yield return (url.Groups[1].Value, attribute);
        }
    }

    [GeneratedRegex("""url\(\s*['"]?#([^'")\s]+)""")]
    private static partial Regex UrlReference();

    private sealed record Motif(string File, XElement Definition);
}
