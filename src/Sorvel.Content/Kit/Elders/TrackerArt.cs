/*
 * Builds one resource for each Varuva kind when the class is initialised, pairing a lit and an
 * unlit disc with a lit and an unlit sign, and hands out that same instance at each lookup.
 */
using Sorvel.Game.UI;

namespace Sorvel.Content;

/// <summary>The melody tracker's signs: each kind's glyph on a disc of its colour, dim and grey until it is near.</summary>
internal static class TrackerArt
{
    private const float Size = 0.6f;

    public static readonly Artwork Line = new(0.2f, 0.2f, canvas => canvas.Fill(Color.White)) { Name = "Tracker line" };

    /// <summary>
    /// Filled in the order of VaruvaKinds.All but read by kind.Index, so the two must agree or a
    /// kind would show another's sign.
    /// </summary>
    private static readonly UINoteResource[] ByKind = [.. VaruvaKinds.All.Select(Make)];

    public static UINoteResource Resource(VaruvaKind kind) => ByKind[kind.Index];

    private static UINoteResource Make(VaruvaKind kind) =>
        new()
        {
            m_ID = kind.Identifier,
            m_Background_On = Disc(kind, lit: true),
            m_Background_Off = Disc(kind, lit: false),
            m_Icon_On = Sign(kind, lit: true),
            m_Icon_Off = Sign(kind, lit: false),
        };

    private static Artwork Disc(VaruvaKind kind, bool lit) =>
        new(
            Size,
            canvas =>
            {
                // The glow's radius of 0.3 is half of Size, so widening it means enlarging Size
                // too.
                if (lit)
                    canvas.Glow(default, 0.3f, kind.Color.WithAlpha(0.7f));
                // Unlit, the disc keeps its kind's hue and only its alpha drops, from 1 to 0.55.
                canvas.Dot(default, 0.22f, kind.Color.WithAlpha(lit ? 1 : 0.55f));
                canvas.Stroke(Outline.Circle(0.22f), Color.White.WithAlpha(lit ? 0.9f : 0.4f), 0.02f);
            }
        )
        {
            Name = $"Tracker {kind.Name} {(lit ? "on" : "off")}",
            Detail = 2,
        };

    private static Artwork Sign(VaruvaKind kind, bool lit) =>
        new(Size, canvas => canvas.Fill(kind.Glyph.Scaled(0.12f), Color.White.WithAlpha(lit ? 1 : 0.7f)))
        {
            Name = $"Tracker {kind.Name} sign {(lit ? "on" : "off")}",
            Detail = 2,
        };
}
