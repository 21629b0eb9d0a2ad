namespace Sorvel.Game;

/// <summary>The bytes of a <see cref="NimbusGamepadHID"/>'s report that carry anything, in their order.</summary>
public readonly record struct NimbusHIDInputReport(
    byte reportId,
    byte dpadUp,
    byte dpadRight,
    byte dpadDown,
    byte dpadLeft,
    byte buttonA,
    byte buttonB,
    byte buttonX,
    byte buttonY
)
{
    public const string Format = "HID ";
    public const int Size = 32;

    /// <summary>Null for a block that was cut short.</summary>
    public static NimbusHIDInputReport? Decode(ReadOnlySpan<byte> block) =>
        block.Length < Size
            ? null
            : new(block[0], block[1], block[2], block[3], block[4], block[5], block[6], block[7], block[8]);

    public bool IsHeld(PadButton button) =>
        button switch
        {
            PadButton.Up => IsWithin(dpadUp, 7, 1),
            PadButton.Right => IsWithin(dpadRight, 1, 3),
            PadButton.Down => IsWithin(dpadDown, 3, 5),
            PadButton.Left => IsWithin(dpadLeft, 5, 7),
            PadButton.South => HasBit(buttonA, 5),
            PadButton.East => HasBit(buttonB, 6),
            PadButton.West => HasBit(buttonX, 4),
            PadButton.North => HasBit(buttonY, 7),
            _ => false,
        };

    /// <summary>Directions count clockwise from 0 at the top, so a range may wrap from 7 to 0. Above 7 is none.</summary>
    private static bool IsWithin(byte direction, int first, int last) =>
        direction <= 7
        && (first <= last ? direction >= first && direction <= last : direction >= first || direction <= last);

    private static bool HasBit(byte value, int bit) => (value & (1 << bit)) != 0;
}
