using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The lure's beads, lit as the bells' clappers are, in a deep saturated gold that stands out from the room's pale
/// scenery; and the four-pointed star in its crown, white for the renderer to tint.
/// </summary>
internal static class LureArt
{
    public static PropIlluminationData Bead { get; } =
        BellLooks.Look(
            "Lure bead",
            BellArt.BeadMask,
            shade: Color.Hex(0x7A3E1C),
            band: Color.Hex(0xE8962E),
            lit: Color.Hex(0xFFD06A),
            rim: Color.White
        );

    public static PropIlluminationData Crown { get; } =
        BellLooks.Look(
            "Lure crown",
            BellArt.BeadMask,
            shade: Color.Hex(0x8A4818),
            band: Color.Hex(0xF2A636),
            lit: Color.Hex(0xFFDC80),
            rim: Color.White
        );

    public static readonly Artwork Star = new(
        1.8f,
        canvas =>
        {
            canvas.Haze(default, 0.9f, Color.White.WithAlpha(0.35f));
            canvas.Fill(Shapes.Sparkle.Scaled(0.5f), Color.White);
        }
    )
    {
        Name = "Lure star",
    };
}
