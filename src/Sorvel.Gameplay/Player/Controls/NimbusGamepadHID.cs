namespace Sorvel.Game;

/// <summary>Recognises the pad for TV boxes that sends a <see cref="NimbusHIDInputReport"/>.</summary>
public static class NimbusGamepadHID
{
    public const string DisplayName = "Nimbus";

    private const int VendorId = 4152;
    private const int ProductId = 5152;

    /// <summary>By its names or by its numbers: a system may report only one of the two.</summary>
    public static bool Matches(DeviceDescription device) =>
        device.Interface == "HID"
        && (
            (Mentions(device.Manufacturer, "SteelSeries") && Mentions(device.Product, DisplayName))
            || device is { VendorId: VendorId, ProductId: ProductId }
        );

    /// <summary>What is printed on a face button; null for any other.</summary>
    public static string? LabelOf(PadButton button) =>
        NimbusHIDInputReport.Controls.FirstOrDefault(control => control.Button == button)?.DisplayName;

    private static bool Mentions(string? text, string name) =>
        text?.Contains(name, StringComparison.OrdinalIgnoreCase) == true;
}

/// <summary>What a system says of a connected device.</summary>
public readonly record struct DeviceDescription(
    string Interface,
    string? Manufacturer,
    string? Product,
    int VendorId,
    int ProductId
);
