using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// How Verir swims: light and exact. He reaches his top speed in about half a second, glides a little when let go,
/// and comes off a wall with a soft push.
/// </summary>
internal static class VerirFeel
{
    public const float BounceSeconds = 0.25f;

    /// <summary>Half the width of the band at a bubble's rim that holds him back, in world units.</summary>
    public const float RimHalfWidth = 1.2f;

    /// <summary>His top speed in that band, as a share of his swimming speed.</summary>
    public const float RimSpeed = 0.5f;

    public static MovementSettings Keyboard =>
        new()
        {
            maxSpeed = 7,
            acceleration = 14,
            deceleration = 24,
        };

    public static MovementSettings KeyboardSprint =>
        new()
        {
            maxSpeed = 11,
            acceleration = 22,
            deceleration = 24,
        };

    /// <summary>A stick is steered more finely, so it is given a touch more room to ease in.</summary>
    public static MovementSettings Gamepad =>
        new()
        {
            maxSpeed = 7,
            acceleration = 13,
            deceleration = 22,
        };

    public static MovementSettings GamepadSprint =>
        new()
        {
            maxSpeed = 11,
            acceleration = 20,
            deceleration = 22,
        };

    /// <summary>A finger or the mouse points where to go, and eases off as he nears it.</summary>
    public static MovementSettings Pointer =>
        new()
        {
            maxSpeed = 7,
            acceleration = 14,
            deceleration = 20,
        };

    public static MovementSettings PointerSprint =>
        new()
        {
            maxSpeed = 11,
            acceleration = 22,
            deceleration = 20,
        };

    public static PlayerMovementSettings Settings()
    {
        var settings = new PlayerMovementSettings
        {
            m_keyboardNormal = Keyboard,
            m_keyboardSprint = KeyboardSprint,
            m_gamepadNormal = Gamepad,
            m_gamepadSprint = GamepadSprint,
            m_pointerNormal = Pointer,
            m_pointerSprint = PointerSprint,
            m_uiNormal = Gamepad,
            m_uiSprint = GamepadSprint,
        };
        settings.m_normal.value = Keyboard;
        settings.m_sprint.value = KeyboardSprint;
        return settings;
    }
}
