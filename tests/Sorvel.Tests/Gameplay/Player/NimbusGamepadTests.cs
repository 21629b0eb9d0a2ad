/*
 * Tests how a gamepad's raw input report is decoded into held buttons, and how a device is
 * recognised as that pad.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class NimbusGamepadTests
{
    /// <summary>
    /// The fourth row sets every bit except the ones that the second and third rows use for the
    /// four face buttons. None of those may read as held, so the other bits must be ignored.
    /// </summary>
    [Theory]
    [InlineData("01 08080808 00000000", "")]
    [InlineData("01 00000000 20400000", "South East Up")]
    [InlineData("01 01010101 00001080", "West North Up Right")]
    [InlineData("01 03030303 DFBFEF7F", "Down Right")]
    [InlineData("01 07070707 00000000", "Up Left")]
    [InlineData("01 02040506 00000000", "Down Left")]
    public void A_report_reads_as_buttons(string bytes, string held)
    {
        // Pads the short hex text with zeros to the full report size, two digits to a byte.
        var block = Convert.FromHexString(bytes.Replace(" ", "").PadRight(2 * NimbusHIDInputReport.Size, '0'));

        var report = NimbusHIDInputReport.Decode(block)!.Value;

        Assert.Equal(held, string.Join(' ', Enum.GetValues<PadButton>().Where(report.IsHeld)));
        // A block cut to eight bytes is too short and gives null, not a partial report.
        Assert.Null(NimbusHIDInputReport.Decode(block.AsSpan(0, 8)));
    }

    /// <summary>
    /// Names alone or numbers alone are enough. The right maker with another product is refused,
    /// and so is a full match on another bus.
    /// </summary>
    [Theory]
    [InlineData("HID", "SteelSeries ApS", "nimbus", 0, 0, true)]
    [InlineData("HID", null, null, 4152, 5152, true)]
    [InlineData("HID", "SteelSeries", "Mouse", 4152, 1, false)]
    [InlineData("Serial", "SteelSeries", "Nimbus", 4152, 5152, false)]
    public void The_pad_is_known_by_its_names_or_its_numbers(
        string bus,
        string? maker,
        string? product,
        int vendorId,
        int productId,
        bool matches
    ) => Assert.Equal(matches, NimbusGamepadHID.Matches(new(bus, maker, product, vendorId, productId)));
}
