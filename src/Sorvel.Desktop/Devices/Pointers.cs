using SDL;
using static SDL.SDL3;

namespace Sorvel.Desktop;

/// <summary>Passes on the mouse and the fingers, in drawable pixels with y up.</summary>
internal sealed class Pointers(InputState input)
{
    /// <summary>The window's size in the units of mouse events, which on a HiDPI display are larger than pixels.</summary>
    public Vector2 WindowSize { get; set; } = Vector2.One;

    public Vector2 PixelSize { get; set; } = Vector2.One;

    /// <summary>SDL would report a finger as a mouse too, and a mouse or a pen as a finger, and so press twice.</summary>
    public static void StopEchoes()
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
    }

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(happening.motion.x, happening.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Click(happening.button);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Touch(happening.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Touch(happening.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Touch(happening.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(happening.tfinger, TouchPhase.Cancelled);
                break;
        }
    }

    private void MoveMouse(float x, float y) =>
        input.Send(DeviceEvent.MouseMove(ToPixels(new Vector2(x, y) / WindowSize)));

    private void Click(in SDL_MouseButtonEvent click)
    {
        MouseButton? button = click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (button is null)
            return;

        // The window may have been resized under a mouse that has not moved since.
        MoveMouse(click.x, click.y);
        input.Send(DeviceEvent.MouseButton(button.Value, click.down));
    }

    private void Touch(in SDL_TouchFingerEvent finger, TouchPhase phase) =>
        input.Send(DeviceEvent.Touch((int)finger.fingerID, ToPixels(new Vector2(finger.x, finger.y)), phase));

    private Vector2 ToPixels(Vector2 fractionFromTopLeft) =>
        new Vector2(fractionFromTopLeft.X, 1 - fractionFromTopLeft.Y) * PixelSize;
}
