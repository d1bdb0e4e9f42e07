using System.Xml.Linq;

namespace Corvane.Engine;

/// <summary>
/// A scene file, "name.scene": a <c>scene</c> element around objects written as in <see cref="ObjectTemplate"/>.
/// </summary>
public sealed class SceneAsset(string name, XElement root, AssetBundle bundle)
{
    public string Name => name;

    public IReadOnlyList<ObjectTemplate> Objects { get; } =
        [.. root.Elements("object").Select(e => new ObjectTemplate(e, bundle))];
}
