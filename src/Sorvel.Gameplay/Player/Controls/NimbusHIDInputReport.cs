using System.Globalization;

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

    /// <summary>
    /// The report's controls. The pad sends one direction, counted clockwise from 0 at the top, in every byte of its
    /// cross, and each arm of the cross reads it against a range of directions; the face buttons are single bits.
    /// </summary>
    public static readonly IReadOnlyList<NimbusControl> Controls =
    [
        NimbusControl.Direction("dpad/up", PadButton.Up, offset: 1, "minValue=7,maxValue=1"),
        NimbusControl.Direction("dpad/right", PadButton.Right, offset: 2, "minValue=1,maxValue=3"),
        NimbusControl.Direction("dpad/down", PadButton.Down, offset: 3, "minValue=3,maxValue=5"),
        NimbusControl.Direction("dpad/left", PadButton.Left, offset: 4, "minValue=5, maxValue=7"),
        NimbusControl.Bit("buttonSouth", PadButton.South, offset: 5, bit: 5, "A"),
        NimbusControl.Bit("buttonEast", PadButton.East, offset: 6, bit: 6, "B"),
        NimbusControl.Bit("buttonWest", PadButton.West, offset: 7, bit: 4, "X"),
        NimbusControl.Bit("buttonNorth", PadButton.North, offset: 8, bit: 7, "Y"),
    ];

    /// <summary>Null for a block that was cut short.</summary>
    public static NimbusHIDInputReport? Decode(ReadOnlySpan<byte> block) =>
        block.Length < Size
            ? null
            : new(block[0], block[1], block[2], block[3], block[4], block[5], block[6], block[7], block[8]);

    public bool IsHeld(PadButton button)
    {
        foreach (var control in Controls)
            if (control.Button == button)
                return control.IsHeldIn(ByteAt(control.Offset));
        return false;
    }

    private byte ByteAt(int offset) =>
        offset switch
        {
            1 => dpadUp,
            2 => dpadRight,
            3 => dpadDown,
            4 => dpadLeft,
            5 => buttonA,
            6 => buttonB,
            7 => buttonX,
            8 => buttonY,
            _ => reportId,
        };
}

/// <summary>One control of the report: a byte, and how to read it.</summary>
/// <param name="Path">The control's name among a pad's controls.</param>
/// <param name="DisplayName">What is printed on it, if anything.</param>
public sealed record NimbusControl(
    string Path,
    PadButton Button,
    int Offset,
    string? DisplayName,
    Predicate<byte> IsHeldIn
)
{
    /// <param name="parameters">The range of directions, as "minValue=a,maxValue=b"; a range from 7 to 1 wraps over 0.</param>
    public static NimbusControl Direction(string path, PadButton button, int offset, string parameters)
    {
        var (first, last) = RangeOf(parameters);
        return new(path, button, offset, null, direction => IsWithin(direction, first, last));
    }

    public static NimbusControl Bit(string path, PadButton button, int offset, int bit, string displayName) =>
        new(path, button, offset, displayName, value => (value & (1 << bit)) != 0);

    private static (int First, int Last) RangeOf(string parameters)
    {
        var values = parameters
            .Split(',', StringSplitOptions.TrimEntries)
            .Select(parameter => parameter.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["minValue"], values["maxValue"]);
    }

    /// <summary>Above 7 is no direction: the pad's cross is at rest.</summary>
    private static bool IsWithin(byte direction, int first, int last) =>
        direction <= 7
        && (first <= last ? direction >= first && direction <= last : direction >= first || direction <= last);
}
