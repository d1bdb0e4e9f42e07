/*
 * Lists the file formats of a bundle, each with its extension, the type it yields and its decoder.
 * AssetBundle.Load walks the list in order and takes the first format that serves the requested
 * type and has a file of that name, so the order decides between candidates. Exceptions from a
 * decoder are caught in the bundle, which logs them and returns null.
 */
using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Corvane.Engine;

/// <summary>How a file in a bundle becomes an asset.</summary>
internal sealed record AssetFormat(string Extension, Type Type, Func<string, byte[], AssetBundle, object> Decode)
{
    public static AssetFormat[] All { get; } =
    [
        Of(".png", DecodePicture),
        Of(".ogg", (name, bytes, _) => AudioClip.Decode(name, bytes)),
        Of(".object", (_, bytes, bundle) => new ObjectTemplate(Xml(bytes), bundle)),
        Of(".scene", (name, bytes, bundle) => new SceneAsset(name, Xml(bytes), bundle)),
        Of(".skeleton", (name, bytes, bundle) => new SkeletonReader(name, bundle).Read(Xml(bytes))),
        Of(".json", (_, bytes, _) => BundleManifest.Parse(bytes), onlyWhenAskedFor: true),
        .. new[] { "", ".txt", ".xml", ".json" }
            .Select(extension => Of(extension, (name, bytes, _) => new TextAsset(name, bytes))),
    ];

    /// <summary>The format shares its extension with another, and is not meant by a request for any object.</summary>
    public bool OnlyWhenAskedFor { get; private init; }

    /// <summary>
    /// A request for object skips the manifest format, so a ".json" file comes back as a TextAsset;
    /// asking for exactly BundleManifest gets the parsed one.
    /// </summary>
    public bool Serves(Type requested) => OnlyWhenAskedFor ? requested == Type : requested.IsAssignableFrom(Type);

    private static AssetFormat Of<T>(string extension, Func<string, byte[], AssetBundle, T> decode, bool onlyWhenAskedFor = false)
        where T : class => new(extension, typeof(T), decode) { OnlyWhenAskedFor = onlyWhenAskedFor };

    private static XElement Xml(byte[] bytes) => XElement.Load(new MemoryStream(bytes));

    private static Texture DecodePicture(string name, byte[] bytes, AssetBundle bundle)
    {
        var texture = Texture.DecodeAside(bytes, onDamaged: () => App.Log.Error($"The picture \"{name}\" is damaged."))
            ?? throw new InvalidDataException("It is not a picture.");
        if (bundle.FileOrNull(name + ".slice") is { } slice)
        {
            var edges = Encoding.UTF8.GetString(slice).Split(',')
                .Select(e => int.Parse(e, CultureInfo.InvariantCulture)).ToArray();
            // The last two numbers count inwards from the right and bottom: "10,10,20,20" on a 100
            // by 100 picture gives a right and bottom edge of 80.
            texture.Slice = new SKRectI(edges[0], edges[1], texture.Width - edges[2], texture.Height - edges[3]);
        }

        return texture;
    }
}
