using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The lure's beads, lit as the bells' clappers are, in a paler white gold; and the four-pointed star in its crown,
/// white for the renderer to tint.
/// </summary>
internal static class LureArt
{
    public static PropIlluminationData Bead { get; } =
        BellLooks.Look(
            "Lure bead",
            BellArt.BeadMask,
            shade: Color.Hex(0x8A6A58),
            band: Color.Hex(0xD8C098),
            lit: Color.Hex(0xFFF6E0),
            rim: Color.White
        );

    public static PropIlluminationData Crown { get; } =
        BellLooks.Look(
            "Lure crown",
            BellArt.BeadMask,
            shade: Color.Hex(0x9A7650),
            band: Color.Hex(0xE8C888),
            lit: Color.Hex(0xFFF0C8),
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
