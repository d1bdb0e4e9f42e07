/*
 * Lets a tween read and write one value of a widget through a pair of delegates, without knowing
 * which value it moves.
 */
namespace Corvane.Widgets;

/// <summary>A property of widgets that can change gradually. Single numbers travel in the vector's x.</summary>
internal sealed record AnimatedProperty(string Attribute, Func<Widget, Vector2> Get, Action<Widget, Vector2> Set)
{
    public static readonly AnimatedProperty Position = new("xy", w => w.Position, (w, v) => w.Position = v);
    public static readonly AnimatedProperty X = new("x", w => new(w.X), (w, v) => w.X = v.X);
    public static readonly AnimatedProperty Y = new("y", w => new(w.Y), (w, v) => w.Y = v.X);
    public static readonly AnimatedProperty Size = new("size", w => w.Size, (w, v) => w.Size = v);
    public static readonly AnimatedProperty Scale = new("scale", w => w.Scale, (w, v) => w.Scale = v);
    public static readonly AnimatedProperty Rotation = new("rotation", w => new(w.Rotation), (w, v) => w.Rotation = v.X);
    public static readonly AnimatedProperty Alpha = new("alpha", w => new(w.Alpha), (w, v) => w.Alpha = v.X);

    /// <summary>
    /// Static fields initialize in textual order, so this stays below the entries; above them it
    /// would collect nulls. Only entries listed here can be found by name.
    /// </summary>
    private static readonly AnimatedProperty[] s_all = [Position, X, Y, Size, Scale, Rotation, Alpha];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null.
    /// </summary>
    public static AnimatedProperty? Named(string attribute) => Array.Find(s_all, property => property.Attribute == attribute);
}
