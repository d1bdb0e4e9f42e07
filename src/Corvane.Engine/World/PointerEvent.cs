namespace Corvane.Engine;

public enum PointerPhase
{
    Enter,
    Leave,
    Press,
    Release,
    Click,
    DragStart,
    DragMove,

    /// <summary>Goes to the object on which another was let go.</summary>
    Drop,
    DragEnd,
}

/// <summary>What the pointer did to a scene object.</summary>
/// <param name="Phase">What happened.</param>
/// <param name="Position">Where, in screen pixels.</param>
/// <param name="Pressed">The object on which the stroke began; null between strokes.</param>
public sealed record PointerEvent(PointerPhase Phase, Vector2 Position, SceneObject? Pressed);

/// <summary>A component that hears the pointer on the <see cref="Collider"/> of its object.</summary>
public interface IPointerListener
{
    void OnPointer(PointerEvent happening);
}
