namespace Corvane.Client;

/// <summary>The kinds of listener that a view binds with SetEventListener.</summary>
public enum EventListenerType
{
    onClick,
    onRightClick,
    onTouchBegin,
    onTouchMove,
    onTouchEnd,
    onRollOver,
    onRollOut,
    onAddedToStage,
    onRemovedFromStage,
    onKeyDown,
    onClickLink,
    onPositionChanged,
    onSizeChanged,
    onDragStart,
    onDragMove,
    onDragEnd,
    onDrop,
    OnGearStop,
}
