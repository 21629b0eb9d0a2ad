namespace VUR;

/// <summary>How the player works the menu: what it highlights and which prompts it shows follow from it.</summary>
public enum eControllerMode
{
    None = 0,
    MouseKeyboard = 1,
    Touch = 2,
    Gamepad = 3,

    /// <summary>The count of modes, never one itself.</summary>
    MAX = 4,
}
