namespace Corvane.Engine;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    RightClick,
    Wheel,
    Key,

    /// <summary>Finished text, typed or chosen in the input method.</summary>
    Text,

    /// <summary>Text still being composed in the input method; empty when composing ends.</summary>
    Composition,
}

/// <summary>Editing keys, with the platform's shortcuts already resolved.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>One input event. Positions are screen pixels; positive wheel steps scroll towards the start.</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    float WheelSteps = 0,
    Key Key = Key.None,
    bool Shift = false,
    string Text = "");
