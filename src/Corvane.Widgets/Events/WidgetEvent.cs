namespace Corvane.Widgets;

public enum WidgetEvent
{
    // These bubble from the widget under the pointer up to the root. Moves and the release go to the
    // widget that was pressed, wherever the pointer is by then.
    Click,
    RightClick,
    Press,
    PointerMove,
    Release,
    Wheel,

    /// <summary>A key or text for the focused widget; bubbles too.</summary>
    KeyDown,

    PointerEnter,
    PointerLeave,
    AddedToStage,
    RemovedFromStage,
    Moved,
    Resized,
    DragStart,
    DragMove,
    DragEnd,
    Drop,
    LinkClick,
    FocusIn,
    FocusOut,

    /// <summary>The user changed an input's text or a button's selection, or a controller turned to another page.</summary>
    Changed,

    /// <summary>Enter was pressed in a one-line input.</summary>
    Submit,

    /// <summary>The animated change that a controller's page caused has ended.</summary>
    PageSettled,

    /// <summary>A scrolling panel's position has changed.</summary>
    Scroll,

    /// <summary>A scrolling panel has come to rest after a drag, the wheel or an animated scroll.</summary>
    ScrollEnd,

    /// <summary>An item of a list was clicked; the item is the event's data.</summary>
    ItemClick,
}
