namespace Corvane.Client;

/// <summary>The kinds of listener that <see cref="GUIBase.SetEventListener(Widget, EventListenerType, Action{EventContext})"/> binds.</summary>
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
