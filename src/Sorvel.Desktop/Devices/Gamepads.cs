/*
 * Turns SDL's gamepad events into DeviceEvents on the shared InputState. GameLoop passes its
 * unclaimed events to Handle, which ignores types that are not about pads. A pad has to be opened
 * in Connect before SDL reports its buttons and axes, and its joystick id then marks whatever is
 * sent for it until Disconnect.
 */
using SDL;
using static SDL.SDL3;

namespace Sorvel.Desktop;

/// <summary>Opens pads as they come and passes on what they do. Those already plugged in announce themselves too.</summary>
internal sealed unsafe class Gamepads : IDisposable
{
    private readonly InputState input;
    /// <summary>
    /// Runs before the constructor's body, which can therefore test the result. A failure only
    /// costs the pads: the game goes on without them.
    /// </summary>
    private readonly bool isAvailable = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public Gamepads(InputState input)
    {
        this.input = input;
        if (!isAvailable)
            Log.Warning($"Pads will not work: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Connect(happening.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Disconnect(happening.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                Press(happening.gbutton);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                Move(happening.gaxis);
                break;
        }
    }

    public void Dispose()
    {
        // SDL counts the starts of a subsystem, so only a start that succeeded may be paired with
        // a quit.
        if (isAvailable)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private void Connect(SDL_JoystickID id)
    {
        var pad = SDL_OpenGamepad(id);
        if (pad is null)
        {
            Log.Warning($"A pad could not be opened: {SDL_GetError()}");
            return;
        }

        var name = SDL_GetGamepadName(pad) ?? "Pad";
        Log.Info($"Pad connected: {name}");
        input.Send(DeviceEvent.PadConnected((int)id, name));
    }

    private void Disconnect(SDL_JoystickID id)
    {
        SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        input.Send(DeviceEvent.PadDisconnected((int)id));
    }

    // The engine lists buttons and axes in the same order as SDL, which goes on to paddles and the like.
    private void Press(in SDL_GamepadButtonEvent press)
    {
        // Buttons numbered above Right have no counterpart in the engine and are dropped.
        if ((PadButton)press.button is <= PadButton.Right and var button)
            input.Send(DeviceEvent.PadButton((int)press.which, button, press.down));
    }

    private void Move(in SDL_GamepadAxisEvent motion)
    {
        var axis = (PadAxis)motion.axis;
        var value = motion.value / (float)short.MaxValue;
        // SDL's stick axes grow downwards and the engine's upwards, so a left stick pushed fully
        // up arrives as -32768 and leaves as about 1. Other axes keep their sign.
        input.Send(
            DeviceEvent.PadAxis((int)motion.which, axis, axis is PadAxis.LeftY or PadAxis.RightY ? -value : value)
        );
    }
}
