/*
 * Builds one SkeletonData from an XML tree in three passes whose order matters: bones with their
 * slots, then animations, then skins. Timelines find their bones and slots by name, so those must
 * already be listed. Slots and Show keys both number the pictures they mention through one shared
 * list, and the skins come last because they load a texture for each entry of it. The result
 * belongs to the instance, so a second Read would add to the same data.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Corvane.Engine;

/// <summary>Reads the format that docs/skeletons.md describes, and throws on anything that it cannot resolve.</summary>
internal sealed class SkeletonReader(string name, AssetBundle bundle)
{
    private const string Nothing = "-";

    private readonly SkeletonData _data = new(name);
    /// <summary>
    /// A picture's index here is the number that slots and keys store and its place in each skin's
    /// array, so entries are appended and never moved.
    /// </summary>
    private readonly List<string> _pictures = [];

    public SkeletonData Read(XElement root)
    {
        foreach (var bone in root.Elements("bone"))
        {
            ReadBone(bone, parent: -1);
        }

        foreach (var animation in root.Elements("animation"))
        {
            _data.Clips.Add(Required(animation, "name"), ReadClip(animation));
        }

        ReadSkins(root);
        return _data;
    }

    private static string Required(XElement element, string attribute) =>
        (string?)element.Attribute(attribute) ?? throw new InvalidDataException($"<{element.Name}> needs \"{attribute}\".");

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>"x,y", or one number for both.</summary>
    private static Vector2 Pair(string text)
    {
        // "3,4" gives (3, 4). "2" splits into a single part that is both first and last, giving
        // (2, 2).
        var parts = text.Split(',');
        return new Vector2(Number(parts[0]), Number(parts[^1]));
    }

    private static Vector2 PositionOf(XElement element) => Pair((string?)element.Attribute("xy") ?? "0");

    private void ReadBone(XElement bone, int parent)
    {
        // Taken before the bone is added, so it is the bone's own index. Parents therefore stand
        // before their children in the list.
        var index = _data.Bones.Count;
        var scale = Pair((string?)bone.Attribute("scale") ?? "1");
        var turn = (float?)bone.Attribute("turn") ?? 0;
        _data.Bones.Add(new BoneSetup(Required(bone, "name"), parent, PositionOf(bone), turn, scale));
        foreach (var child in bone.Elements())
        {
            if (child.Name == "bone")
            {
                ReadBone(child, index);
                continue;
            }

            // Any child element that is not a bone counts as a slot, whatever it is called.
            var picture = PictureNumber((string?)child.Attribute("picture") ?? Nothing);
            var alpha = (float?)child.Attribute("alpha") ?? 1;
            _data.Slots.Add(new SlotSetup(Required(child, "name"), index, PositionOf(child), picture, alpha));
        }
    }

    private Clip ReadClip(XElement animation)
    {
        Clip? inherited = null;
        if ((string?)animation.Attribute("base") is { } baseName && !_data.Clips.TryGetValue(baseName, out inherited))
        {
            throw new InvalidDataException($"No animation \"{baseName}\" comes before the one that is based on it.");
        }

        // The animation's own length wins over the inherited one; with neither, the 0 is rejected
        // below. Inherited timelines come first and are not merged with the animation's own, even
        // where both drive the same target.
        var seconds = (float?)animation.Attribute("seconds") ?? inherited?.Seconds ?? 0;
        return seconds > 0
            ? new Clip(seconds, [.. inherited?.Timelines ?? [], .. animation.Elements().Select(ReadTimeline)])
            : throw new InvalidDataException($"The animation \"{Required(animation, "name")}\" needs a length.");
    }

    private Timeline ReadTimeline(XElement timeline)
    {
        var channel = Enum.Parse<Channel>(timeline.Name.LocalName, ignoreCase: true);
        var isOfSlot = channel is Channel.Fade or Channel.Show;
        var targetName = Required(timeline, isOfSlot ? "slot" : "bone");
        var target = isOfSlot
            ? _data.Slots.FindIndex(slot => slot.Name == targetName)
            : _data.Bones.FindIndex(bone => bone.Name == targetName);
        if (target < 0)
        {
            throw new InvalidDataException($"<{timeline.Name}> refers to \"{targetName}\", which does not exist.");
        }

        var ease = (string?)timeline.Attribute("ease") ?? nameof(KeyEase.Smooth);
        var keys = Required(timeline, "keys").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Keys may be written in any order, but ValueAt relies on ascending times. The sort is
        // stable, so keys with equal times keep their written order.
        return keys.Length > 0
            ? new Timeline(channel, target, [.. keys.Select(key => ReadKey(key, channel, ease)).OrderBy(key => key.Time)])
            : throw new InvalidDataException($"<{timeline.Name}> of \"{targetName}\" has no keys.");
    }

    /// <summary>
    /// "0.5:10,20:Spring" is the value (10, 20) at 0.5 with its own ease; without the third part
    /// the timeline's ease applies. The Show case must come first, or a picture's name would be
    /// parsed as a number. Its Step ease keeps ValueAt from blending two picture numbers.
    /// </summary>
    private Keyframe ReadKey(string key, Channel channel, string usualEase) => key.Split(':') switch
    {
        [var time, var picture] when channel == Channel.Show => new(Number(time), new(PictureNumber(picture)), KeyEase.Step),
        [var time, var value] => new(Number(time), Pair(value), Enum.Parse<KeyEase>(usualEase, ignoreCase: true)),
        [var time, var value, var ease] => new(Number(time), Pair(value), Enum.Parse<KeyEase>(ease, ignoreCase: true)),
        _ => throw new InvalidDataException($"\"{key}\" is not a key."),
    };

    /// <summary>
    /// Numbers follow first mention: "a", "b", "a" gives 0, 1, 0.
    /// </summary>
    private int PictureNumber(string picture)
    {
        if (picture != Nothing && !_pictures.Contains(picture))
        {
            _pictures.Add(picture);
        }

        return picture == Nothing ? SlotSetup.NoPicture : _pictures.IndexOf(picture);
    }

    private void ReadSkins(XElement root)
    {
        Texture?[] plain = [.. _pictures.Select(bundle.Load<Texture>)];
        _data.Skins[SkeletonData.DefaultSkin] = plain;
        foreach (var skin in root.Elements("skin"))
        {
            var prefix = Required(skin, "prefix");
            // A skin without its own version of a picture falls back to the unprefixed texture,
            // which may itself be null. Only a picture that is null in all skins is an error.
            var textures = _pictures.Select((picture, i) => bundle.Load<Texture>(prefix + picture) ?? plain[i]);
            _data.Skins[Required(skin, "name")] = [.. textures];
        }

        if (_pictures.Where((_, i) => _data.Skins.Values.All(skin => skin[i] is null)).FirstOrDefault() is { } absent)
        {
            throw new InvalidDataException($"No skin has the picture \"{absent}\".");
        }
    }
}
