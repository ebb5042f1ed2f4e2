/*
 * Translates one SDL event at a time into the engine's own input events and queues them on the
 * input state, which hands them to the game as its frames advance. Mouse and finger positions
 * reach SDL's events in different units, so each kind has its own conversion to the window's
 * pixels. Events that match no case, or fail a case's condition, are dropped.
 */
using System.Numerics;
using Hexfront.Engine.Input;
using SDL;
using static Hexfront.Engine.Input.InputEvent;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Hexfront.Engine.Platform.Sdl;

/// <summary>Passes SDL's mouse, key, text and finger events on to the input state, in pixels.</summary>
sealed class SdlInput(SdlWindow window, InputState input)
{
    /// <summary>
    /// Outside the window, just beyond its top left corner, so that nothing on the screen stays
    /// under a pointer that has left.
    /// </summary>
    static readonly Vector2 Nowhere = new(-1, -1);

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MoveTo(e.motion.x, e.motion.y);
                break;
            // While the primary button is held the pointer keeps its last position, so a drag that
            // crosses the window's edge does not jump to the corner.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !input.Primary.IsHeld:
                input.Enqueue(new PointerMoved(Nowhere));
                break;
            // Buttons other than left and right give null here, so they queue neither a move nor a
            // press.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                // The move is queued ahead of the button, so the press or release counts at the
                // place that SDL reports with it.
                MoveTo(e.button.x, e.button.y);
                input.Enqueue(new ButtonChanged(button, e.button.down));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Enqueue(new WheelTurned(new Vector2(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                // A key that the game does not tell apart is still queued, as Key.None.
                input.Enqueue(new KeyChanged(KeyOf(e.key.key), e.key.down, ModifiersOf(e.key.mod)));
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.Enqueue(new TextTyped(text));
                break;
            case SDL_EVENT_FINGER_DOWN:
                Finger(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Finger(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Finger(e.tfinger, TouchPhase.Ended);
                break;
        }
    }

    static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
        _ => null,
    };

    static Key KeyOf(SDL_Keycode key) => key switch
    {
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_D => Key.D,
        SDLK_S => Key.S,
        SDLK_V => Key.V,
        SDLK_W => Key.W,
        SDLK_X => Key.X,
        _ => Key.None,
    };

    static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // The shift, control and GUI masks each cover the left and the right key, so one matching
        // bit is enough.
        KeyModifiers If(SDL_Keymod keys, KeyModifiers modifier) => (held & keys) != 0 ? modifier : KeyModifiers.None;

        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return If(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift) | If(shortcut, KeyModifiers.Control);
    }

    /// <summary>
    /// SDL gives the mouse in window units. At a density of 2, the point (100, 50) becomes the
    /// pixel (200, 100).
    /// </summary>
    void MoveTo(float x, float y) => input.Enqueue(new PointerMoved(new Vector2(x, y) * window.PixelDensity));

    void Finger(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // A track pad reports fingers too, but they are not on the screen.
        if (SDL3.SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return;
        }

        // SDL gives fingers as fractions of the window, so they are scaled by its pixel size and
        // not by the density: 0.5 across a width of 1920 is pixel 960.
        var size = window.PixelSize;
        var position = new Vector2(finger.x * size.Width, finger.y * size.Height);
        input.Enqueue(new FingerChanged(new Touch((long)finger.fingerID, position, phase)));
    }
}
