/*
 * Lets scrolling and list code do its arithmetic once for both directions.
 */
namespace Corvane.Widgets;

public enum Axis
{
    Vertical,
    Horizontal,
}

internal static class AxisMath
{
    public static float Of(this Axis axis, Vector2 vector) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static float Across(this Axis axis, Vector2 vector) => axis == Axis.Horizontal ? vector.Y : vector.X;

    /// <summary>
    /// Inverse of Of and Across: along 10, across 3 gives (3, 10) when vertical.
    /// </summary>
    public static Vector2 Vector(this Axis axis, float along, float across = 0) =>
        axis == Axis.Horizontal ? new(along, across) : new(across, along);
}
