/*
 * Builds the lighting data that turns a bell's mask textures into coloured metal. Each look names
 * only its mask and four colours; Look derives the remaining tints from those and adds the
 * settings that all looks share. The looks are built once, when the class is initialised, and
 * handed out again on each read, so treat them as constants.
 */
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// How the props' light bands the bells: gold for the new bell, copper for the old, and a pale gold for the clappers,
/// each in three hard bands toward violet with a thin warm rim, whatever the room.
/// </summary>
internal static class BellLooks
{
    /// <summary>
    /// Must stay above the looks: static initialisers run in textual order, and Look reads this
    /// while they are being built.
    /// </summary>
    private static readonly Vector4 Light = new(-0.45f, 0.75f, -0.5f, 0);

    /// <summary>
    /// Used by both the full bell and the small carried one, so a change here shows on both.
    /// </summary>
    public static PropIlluminationData NewBody { get; } =
        Look(
            "New bell",
            BellArt.NewBellMask,
            shade: Color.Hex(0x5A3440).Toward(Hues.Shade, 0.3f),
            band: Color.Hex(0x96603A),
            lit: Color.Hex(0xC89048),
            rim: BellArt.Gold
        );

    public static PropIlluminationData OldBody { get; } =
        Look(
            "Old bell",
            BellArt.OldBellMask,
            shade: Color.Hex(0x452438).Toward(Hues.Shade, 0.3f),
            band: Color.Hex(0x7A4038),
            lit: Color.Hex(0xAE6448),
            rim: BellArt.Copper
        );

    /// <summary>
    /// Unlike the bodies, the shade is not pulled toward Hues.Shade, which keeps even the darkest
    /// base band warm.
    /// </summary>
    public static PropIlluminationData Chimes { get; } =
        Look(
            "Bell clappers",
            BellArt.BeadMask,
            shade: Color.Hex(0xC08A50),
            band: Color.Hex(0xE8C080),
            lit: Color.Hex(0xFFF3D0),
            rim: Color.White
        );

    /// <summary>
    /// Each colour array holds three entries, matching m_MaxLayers, in the order shade, band, lit.
    /// The red set sits about half a step brighter and ends on the rim colour itself; the green set
    /// is darker, and its first entry ignores the arguments. Changing shade therefore also moves
    /// two green entries, and changing rim moves two red ones.
    /// </summary>
    internal static PropIlluminationData Look(
        string name,
        Texture mask,
        Color shade,
        Color band,
        Color lit,
        Color rim
    ) =>
        new()
        {
            Name = name,
            m_MaxLayers = 3,
            m_LightInformation = Light,
            m_UseTexture = true,
            m_BaseTexture = mask,
            m_BaseLayerColors = [shade, band, lit],
            m_RedChLayerColors = [band.Toward(lit, 0.5f), lit.Toward(rim, 0.5f), rim],
            m_GrnChLayerColors =
            [
                Hues.Ink.Toward(Hues.Shade, 0.4f),
                shade.Toward(Hues.Ink, 0.6f),
                shade.Toward(Hues.Ink, 0.4f),
            ],
            m_LayerSpread = [0.5f, 0.2f],
            m_LayerThreshold = [0, 0],
            m_RimLightColor = rim.WithAlpha(0.9f),
            m_RimLightSpotSpread = 0.45f,
            m_RimLightWidth = 0.035f,
            m_RimShadowColor = Hues.Shade.WithAlpha(0.7f),
            m_RimShadowSpotSpread = 0.4f,
            m_RimShadowWidth = 0.04f,
            m_GradientColor = new Color(0.5f, 0.5f, 0.5f, 1),
        };
}
