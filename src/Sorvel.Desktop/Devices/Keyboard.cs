/*
 * GameLoop asks TogglesFullScreen first and gives the remaining key events to Handle, which passes
 * on those that are no shortcut. Both rely on IsAltEnter, and KeyAt translates SDL's scancodes,
 * which name a key's place on the keyboard and not the letter printed there.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Sorvel.Desktop;

/// <summary>Sorts key events into those for the game and those for the window.</summary>
internal static class Keyboard
{
    /// <summary>
    /// Ignoring repeats keeps a held Alt+Enter from flipping the window back and forth.
    /// </summary>
    public static bool TogglesFullScreen(in SDL_KeyboardEvent stroke) =>
        stroke.down && !stroke.repeat && IsAltEnter(stroke);

    public static void Handle(in SDL_KeyboardEvent stroke, InputState input)
    {
        // Alt and the system key only ever begin a shortcut, and leaving the window must not count as "any key".
        var isShortcut =
            stroke.scancode is SDL_SCANCODE_LALT or SDL_SCANCODE_RALT or SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI
            || (stroke.down && IsAltEnter(stroke));
        // The release of Enter still goes through after Alt+Enter, so a key pressed before Alt was
        // held does not stay down in the game.
        if (!isShortcut && !stroke.repeat)
            input.Send(DeviceEvent.Key(KeyAt(stroke.scancode), stroke.down));
    }

    /// <summary>
    /// The "or" belongs to the pattern, so Alt is required for both Enter keys.
    /// </summary>
    private static bool IsAltEnter(in SDL_KeyboardEvent stroke) =>
        KeyAt(stroke.scancode) is Key.Enter or Key.KeypadEnter && (stroke.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;

    /// <summary>
    /// Ranges map by offset, so C becomes Key.A + 2, which needs Key to list its letters and digits
    /// consecutively. Zero has its own case because SDL places it after 9.
    /// </summary>
    private static Key KeyAt(SDL_Scancode place) =>
        place switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (place - SDL_SCANCODE_1),
            SDL_SCANCODE_0 => Key.Digit0,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_RETURN => Key.Enter,
            SDL_SCANCODE_KP_ENTER => Key.KeypadEnter,
            >= SDL_SCANCODE_KP_1 and <= SDL_SCANCODE_KP_3 => Key.Keypad1 + (place - SDL_SCANCODE_KP_1),
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_LSHIFT => Key.LeftShift,
            SDL_SCANCODE_RSHIFT => Key.RightShift,
            _ => Key.Other,
        };
}
