namespace Sorvel.Core;

[Flags]
public enum InputSource
{
    /// <summary>The game's own doing. It passes every source mask and is not remembered as the last source.</summary>
    None = 0,
    Keyboard = 1,
    Pointer = 2,
    Gamepad = 4,
    UI = 8,
    Script = 16,
    All = -1,
}

[Flags]
public enum InputControl
{
    None = 0,
    Movement = 1,

    /// <summary>Notes, objects and the sprint.</summary>
    Press = 2,
    All = -1,
}

[Flags]
public enum MovementInput
{
    None = 0,

    /// <summary>Swimming towards the pointer.</summary>
    Position = 1,
    Joystick = 2,
    Both = Position | Joystick,
}
