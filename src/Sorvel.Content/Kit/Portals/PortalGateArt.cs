/*
 * Paints the two pictures that PortalGates stacks into a gate, with the face kept apart from the
 * frame so that GateFace can scale, turn and fade it while the rim stays still.
 */
namespace Sorvel.Content;

internal static class PortalGateArt
{
    private const float Radius = PortalGates.Radius;
    private const float Mouth = Radius - 0.16f;

    /// <summary>A silver rim set with six pearls around still, dark water.</summary>
    public static Artwork Frame { get; } = new(2.3f * Radius, PaintFrame) { Detail = 1.4f };

    /// <summary>What shows in the mouth while the gate is open: arms of light winding in to a bright heart.</summary>
    public static Artwork Face { get; } = new(2.1f * Radius, PaintFace) { Detail = 1.4f };

    private static void PaintFrame(ArtCanvas canvas)
    {
        var rim = Outline.Circle(Radius);
        canvas.Banded(rim, 126, Color.Hex(0xF2EEFF), (0.05f, Color.Hex(0x9C94D4)), (0.12f, Color.Hex(0x5E5898)));
        canvas.Dot(default, Mouth, Brush.Radial(default, Mouth, Hues.Shade, Hues.Ink));
        canvas.Stroke(Outline.Circle(Mouth - 0.05f), Hues.ColdStar.WithAlpha(0.18f), 0.02f);
        for (var degrees = 0; degrees < 360; degrees += 60)
        {
            // The pearls sit at 30, 90 and on to 330 degrees. Centred 1.32 out with a radius of
            // 0.1, each spans 1.22 to 1.42, so it overlaps both the water's edge at 1.24 and the
            // rim's at 1.4.
            var at = Vectors.Direction(degrees + 30) * (Radius - 0.08f);
            var pearl = Outline.Circle(at, 0.1f);
            canvas.Banded(pearl, 126, Hues.Pearl, (0.04f, Color.Hex(0xBDB2E0)));
            canvas.Dot(at + new Vector2(-0.03f, 0.035f), 0.025f, Color.White);
        }
    }

    private static void PaintFace(ArtCanvas canvas)
    {
        var spine = Spine.Of(t => Vectors.Direction(300 * t) * Mouth * (0.06f + 0.9f * t));
        var arm = Outline.Ribbon(spine, t => 0.11f * MathF.Sin(MathF.PI * t));
        var light = Brush.Radial(default, Mouth, (0.05f, Color.White), (0.45f, Hues.Rim), (1, Hues.VioletNebula));
        canvas.Haze(default, Mouth, Hues.BlueNebula.WithAlpha(0.85f));
        // Quarter turns of one outline give four even arms. They go over the haze and under the
        // last glow, which brightens the middle where they meet.
        for (var degrees = 0; degrees < 360; degrees += 90)
            canvas.Fill(arm.Rotated(degrees), light);
        canvas.Glow(default, 0.45f * Mouth, Color.White);
    }
}
