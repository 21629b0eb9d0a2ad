using static Sorvel.Engine.Binding;

namespace Sorvel.Content;

/// <summary>What every key and button does.</summary>
public static class Controls
{
    public static ActionMap Map { get; } =
        new()
        {
            StickDeadZone = 0.2f,
            Actions = new Dictionary<string, Binding[]>
            {
                ["Move_Horz"] = Sideways,
                ["Move_Vert"] = Upward,
                ["Aim_Horz"] = [PadAxis.RightX],
                ["Aim_Vert"] = [PadAxis.RightY],

                // The three notes. In the menus the first two also confirm, and the third goes back.
                ["Btn_CRE"] = [Key.J, Key.Digit1, PadButton.South],
                ["Btn_CON"] = [Key.K, Key.Digit2, PadButton.West],
                ["Btn_DES"] = [Key.L, Key.Digit3, PadButton.East],

                // Presses whatever the right stick has selected.
                ["Btn_ROR"] = [PadButton.North, PadButton.RightShoulder],

                // Sprint: the keyboard, the right trigger and the left one.
                ["Btn_SPK"] = [Key.LeftShift, Key.RightShift],
                ["Btn_SPR"] = [PadAxis.RightTrigger],
                ["Btn_SPL"] = [PadAxis.LeftTrigger],

                // No note button may be bound here as well: the menus would confirm twice.
                ["Btn_ENTER"] = [Key.Enter, Key.KeypadEnter, Key.Space],
                ["Btn_ESC"] = [Key.Escape, PadButton.Start],
                ["Btn_HOME"] = [Key.Home, PadButton.Back],
                ["Btn_LCLICK"] = [MouseButton.Left, AnyTouch],

                // For components that read the devices without going through the input service.
                ["Horizontal"] = Sideways,
                ["Vertical"] = Upward,
                ["Select Horizontal"] = [PadAxis.RightX],
                ["Select Vertical"] = [PadAxis.RightY],
                ["Sprint"] = [Key.LeftShift, Key.RightShift, PadAxis.LeftTrigger, PadAxis.RightTrigger],
            },
        };

    private static Binding[] Sideways =>
        [
            Key.D,
            Key.Right,
            PadButton.Right,
            Negative(Key.A),
            Negative(Key.Left),
            Negative(PadButton.Left),
            PadAxis.LeftX,
        ];

    private static Binding[] Upward =>
        [Key.W, Key.Up, PadButton.Up, Negative(Key.S), Negative(Key.Down), Negative(PadButton.Down), PadAxis.LeftY];
}
