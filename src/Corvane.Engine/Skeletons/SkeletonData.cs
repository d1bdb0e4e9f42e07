namespace Corvane.Engine;

/// <summary>The bones, slots, skins and animations of a file "name.skeleton", shared by all who play it.</summary>
public sealed class SkeletonData
{
    /// <summary>The skin that every skeleton has and starts with.</summary>
    public const string DefaultSkin = "default";

    internal SkeletonData(string name) => Name = name;

    public string Name { get; }

    /// <summary>Parents come before their children.</summary>
    internal List<BoneSetup> Bones { get; } = [];

    /// <summary>In drawing order.</summary>
    internal List<SlotSetup> Slots { get; } = [];

    /// <summary>For each skin, the texture of every picture number; null where the skin shows nothing.</summary>
    internal Dictionary<string, Texture?[]> Skins { get; } = [];

    internal Dictionary<string, Clip> Clips { get; } = [];
}

/// <summary>A bone at rest, relative to its parent (-1 for none): pixels with y downward, degrees clockwise.</summary>
internal sealed record BoneSetup(string Name, int Parent, Vector2 Position, float Turn, Vector2 Scale);

/// <summary>A slot at rest. Its picture is centred on <paramref name="Position"/> in the space of its bone.</summary>
internal sealed record SlotSetup(string Name, int Bone, Vector2 Position, int Picture, float Alpha)
{
    public const int NoPicture = -1;
}

/// <summary>One animation of a skeleton.</summary>
internal sealed record Clip(float Seconds, Timeline[] Timelines);
