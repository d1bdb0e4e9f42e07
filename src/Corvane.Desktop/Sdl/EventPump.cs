/*
 * Drains SDL's event queue and passes the result to the runtime as a quit request, a focus change
 * or a posted input. FrameLoop pumps once before its first frame and again after each one, and
 * reads HasFocus to decide whether the game steps. ToInput does the translation, with ToKey and
 * ToButton for the cases that need more than one field, and answers null for what the game does
 * not use. Pointer positions pass through the window's viewport, so the runtime sees screen
 * coordinates.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Turns the window's events into the engine's.</summary>
internal sealed unsafe class EventPump(GameWindow window, GameRuntime runtime)
{
    /// <summary>
    /// Starts as true, so the game steps even before the first focus event arrives.
    /// </summary>
    public bool HasFocus { get; private set; } = true;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    runtime.QuitRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    HasFocus = next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                    runtime.SetFocus(HasFocus);
                    break;
                // The pattern binds input only when the translation is not null, so the margin
                // test always has an event to look at. Moves and releases pass it anywhere, which
                // lets a stroke end outside the screen.
                case var _ when ToInput(next) is { } input && !StartsBesideScreen(input):
                    runtime.Input.Post(input);
                    break;
            }
        }
    }

    // A stroke may leave the screen, but nothing starts in the margins: widgets that wait off screen lie there.
    private static bool StartsBesideScreen(in InputEvent input) =>
        input.Kind is InputKind.PointerDown or InputKind.RightClick or InputKind.Wheel
        && input.Position is not { X: >= 0 and < Screen.Width, Y: >= 0 and < Screen.Height };

    /// <summary>
    /// Null for a key without a meaning of its own. A plain "a" ends here as null, and its
    /// character comes separately as a text input event; with the shortcut modifier it becomes
    /// SelectAll.
    /// </summary>
    private static InputEvent? ToKey(in SDL_KeyboardEvent press)
    {
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Windows reports AltGr, which types characters, as Ctrl with Alt.
        var isShortcut = (press.mod & command) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        var key = press.key switch
        {
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            _ => Key.None,
        };
        var shift = (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        return key == Key.None ? null : new InputEvent(InputKind.Key, Key: key, Shift: shift);
    }

    /// <summary>
    /// The wheel follows the axis that moved further, the vertical one on a tie, and the horizontal
    /// sign is turned round: x = 2 with y = 0.5 gives -2 steps.
    /// </summary>
    private InputEvent? ToInput(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => At(InputKind.PointerMove, e.motion.x, e.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => ToButton(e.button),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => At(InputKind.Wheel, e.wheel.mouse_x, e.wheel.mouse_y) with
        {
            WheelSteps = Math.Abs(e.wheel.y) >= Math.Abs(e.wheel.x) ? e.wheel.y : -e.wheel.x,
        },
        SDL_EventType.SDL_EVENT_KEY_DOWN => ToKey(e.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text, Text: e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent(InputKind.Composition, Text: e.edit.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// A left button reports both press and release, a right button its release alone, so one right
    /// click posts one event.
    /// </summary>
    private InputEvent? ToButton(in SDL_MouseButtonEvent click) => click.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => At(click.down ? InputKind.PointerDown : InputKind.PointerUp, click.x, click.y),
        SDLButton.SDL_BUTTON_RIGHT when !click.down => At(InputKind.RightClick, click.x, click.y),
        _ => null,
    };

    /// <summary>
    /// The viewport is computed anew for each event, so a resize counts at once. Points in the
    /// margins come out negative or beyond the screen's size.
    /// </summary>
    private InputEvent At(InputKind kind, float x, float y) => new(kind, window.Viewport.ToScreen(new Vector2(x, y)));
}
