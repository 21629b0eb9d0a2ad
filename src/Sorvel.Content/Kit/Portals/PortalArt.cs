/*
 * Paints the dark basin and the three-armed spiral that NotePortals shows at each end of a portal,
 * both sized from the radius that also sets the end's hearing and its button.
 */
namespace Sorvel.Content;

internal static class PortalArt
{
    private const float Radius = NotePortals.Radius;
    private const float Water = Radius - 0.08f;

    /// <summary>A silver ring around deep water.</summary>
    public static Artwork Well { get; } = new(2.1f * Radius, PaintWell) { Detail = 1.6f };

    /// <summary>Arms of light that wind into the middle.</summary>
    public static Artwork Whirl { get; } = new(2.1f * Radius, PaintWhirl) { Detail = 1.6f };

    private static void PaintWell(ArtCanvas canvas)
    {
        canvas.Banded(Outline.Circle(Radius), 126, Color.Hex(0xF2EEFF), (0.04f, Color.Hex(0x9088CC)));
        canvas.Dot(default, Water, Brush.Radial(default, Water, Hues.Shade, Hues.Ink));
    }

    private static void PaintWhirl(ArtCanvas canvas)
    {
        // As t runs from 0 to 1 the arm turns 250 degrees and goes from 0.08 to 0.92 of the
        // water's radius, about 0.07 to 0.75, so its spine stops short of the rim.
        var spine = Spine.Of(t => Vectors.Direction(250 * t) * Water * (0.08f + 0.84f * t));
        // The sine is zero at both ends, so the arm tapers to a point there.
        var arm = Outline.Ribbon(spine, t => 0.075f * MathF.Sin(MathF.PI * t));
        var light = Brush.Radial(default, Water, (0.1f, Color.White), (0.5f, Hues.Rim), (1, Hues.VioletNebula));
        canvas.Haze(default, Water, Hues.BlueNebula.WithAlpha(0.9f));
        for (var degrees = 0; degrees < 360; degrees += 120)
            canvas.Fill(arm.Rotated(degrees), light);
        canvas.Glow(default, 0.4f * Water, Color.White);
    }
}
