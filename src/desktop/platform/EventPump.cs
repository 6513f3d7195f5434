/*
 * Drains SDL's event queue and passes what matters to the stage: focus changes to the stage
 * itself, pointer, wheel and key events to its input. Pump loops over the queue, Handle picks the
 * action by the event's type, and KeyAt and ToViewport translate keys and positions on the way. A
 * request to close is only recorded, for the caller to act on.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Quorvel.Desktop;

/// <summary>Hands the window's events to the stage, every one and in order, so that no quick click is lost.</summary>
internal sealed unsafe class EventPump(GlWindow window, Stage stage)
{
    /// <summary>
    /// Handle only sets this to true, so it stays set from one pump to the next until the caller
    /// clears it.
    /// </summary>
    public bool CloseRequested { get; set; }

    public void Pump()
    {
        SDL_Event next;
        // SDL_PollEvent returns false once the queue is empty, so this handles what is waiting and
        // does not block for more.
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    // By the key's place, not its label, so that hotkeys work under every keyboard layout.
    private static KeyboardKey KeyAt(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => KeyboardKey.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => KeyboardKey.Digit1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => KeyboardKey.F1 + (code - SDL_SCANCODE_F1),
        SDL_SCANCODE_0 => KeyboardKey.Digit0,
        SDL_SCANCODE_SPACE => KeyboardKey.Space,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => KeyboardKey.Enter,
        SDL_SCANCODE_ESCAPE => KeyboardKey.Escape,
        SDL_SCANCODE_TAB => KeyboardKey.Tab,
        SDL_SCANCODE_BACKSPACE => KeyboardKey.Backspace,
        SDL_SCANCODE_LEFT => KeyboardKey.Left,
        SDL_SCANCODE_RIGHT => KeyboardKey.Right,
        SDL_SCANCODE_UP => KeyboardKey.Up,
        SDL_SCANCODE_DOWN => KeyboardKey.Down,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => KeyboardKey.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => KeyboardKey.Control,
        SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => KeyboardKey.Alt,
        _ => KeyboardKey.None,
    };

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.SetFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                stage.Input.PointerMove(ToViewport(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.button == SDL_BUTTON_LEFT:
                stage.Input.PointerDown(ToViewport(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                stage.Input.PointerUp(ToViewport(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                stage.Input.Scroll(next.wheel.y);
                break;
            // Keys that KeyAt does not map are dropped here, whereas a release below is passed on
            // even as None.
            case SDL_EVENT_KEY_DOWN when KeyAt(next.key.scancode) is not KeyboardKey.None and var key:
                stage.Input.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP:
                stage.Input.KeyUp(KeyAt(next.key.scancode));
                break;
        }
    }

    /// <summary>
    /// SDL gives positions in window units but Picture counts pixels, hence the density. At density
    /// 2 in a window of 1080×1920 pixels, (270, 240) is pixel (540, 480) and becomes (0.5, 0.75).
    /// Points on the black bars fall outside 0..1.
    /// </summary>
    private Vector2 ToViewport(float x, float y) => window.Picture.ToViewport(new Vector2(x, y) * window.PixelDensity);
}
