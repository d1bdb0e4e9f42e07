/*
 * Routes each pointer phase to one callback field and trigger overlaps to onCollision; a field
 * left null ignores its event. Get reuses the listener already on the object, so its callers share
 * one set of callbacks.
 */
namespace Corvane.Client;

/// <summary>Hands the pointer and trigger events of a scene object with a <see cref="Collider"/> to callbacks.</summary>
public sealed class EventTriggerListener : Component, IPointerListener, ITriggerListener
{
    /// <summary>
    /// Being plain delegate fields, these lose their earlier handlers on assignment with =, while
    /// += keeps them.
    /// </summary>
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onBeginDrag;
    public VoidDelegate? onDrag;
    public VoidDelegate? onDrop;
    public VoidDelegate? onEndDrag;
    public CollosionDelegate? onCollision;

    public delegate void VoidDelegate(SceneObject go, PointerEvent eventData);

    public delegate void CollosionDelegate(Collider collision);

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) =>
        go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    void IPointerListener.OnPointer(PointerEvent happening) => CallbackFor(happening.Phase)?.Invoke(Owner, happening);

    void ITriggerListener.OnOverlap(Collider other) => onCollision?.Invoke(other);

    /// <summary>
    /// The end of a drag has no arm of its own and takes the default, so a phase added to the
    /// enumeration would also run onEndDrag until it gets an arm.
    /// </summary>
    private VoidDelegate? CallbackFor(PointerPhase phase) => phase switch
    {
        PointerPhase.Enter => onEnter,
        PointerPhase.Leave => onExit,
        PointerPhase.Press => onDown,
        PointerPhase.Release => onUp,
        PointerPhase.Click => onClick,
        PointerPhase.DragStart => onBeginDrag,
        PointerPhase.DragMove => onDrag,
        PointerPhase.Drop => onDrop,
        _ => onEndDrag,
    };
}
