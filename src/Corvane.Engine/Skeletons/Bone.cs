namespace Corvane.Engine;

/// <summary>A bone of one skeleton, as the running animation has placed it.</summary>
public sealed class Bone
{
    private readonly BoneSetup _setup;

    internal Bone(BoneSetup setup) => _setup = setup;

    public string Name => _setup.Name;

    /// <summary>Where the bone is, from the skeleton's origin, in world units with y growing upward.</summary>
    public Vector2 WorldPosition => new Vector2(Placement.M31, -Placement.M32) / Screen.PixelsPerUnit;

    /// <summary>From the bone's space to the skeleton's, in pixels.</summary>
    internal Matrix3x2 Placement { get; private set; }

    internal Vector2 Move { get; set; }

    internal float Turn { get; set; }

    internal Vector2 Scale { get; set; }

    internal void Rest()
    {
        Move = Vector2.Zero;
        Turn = 0;
        Scale = Vector2.One;
    }

    /// <summary>Works out <see cref="Placement"/>; the parent must have been placed already.</summary>
    internal void Place(Bone[] bones)
    {
        var radians = float.DegreesToRadians(_setup.Turn + Turn);
        var local = Matrix3x2.CreateScale(_setup.Scale * Scale) * Matrix3x2.CreateRotation(radians);
        local.Translation = _setup.Position + Move;
        Placement = _setup.Parent < 0 ? local : local * bones[_setup.Parent].Placement;
    }
}
