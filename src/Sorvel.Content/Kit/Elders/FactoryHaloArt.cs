namespace Sorvel.Content;

/// <summary>
/// The halo of an Elder that gives Varuva: a soft light about it, edged by a bright ring with a dark rim and a crown of
/// short rays, so that it reads on pale water as on dark. Awake it breathes bright; resting it fades to almost nothing,
/// and the ring with it. Drawn at unit radius.
/// </summary>
internal static class FactoryHaloArt
{
    private static readonly Color Ring = Hues.Pearl.Toward(Hues.Creation, 0.35f);

    public static readonly Artwork Halo = new(
        2.2f,
        canvas =>
        {
            canvas.Haze(default, 0.95f, Ring.WithAlpha(0.16f));
            var ring = Outline.Circle(0.62f);
            canvas.Stroke(ring, Color.Hex(0x2A1030).WithAlpha(0.5f), 0.05f);
            canvas.GlowingLine(ring, Ring, 0.02f);
            for (var i = 0; i < 16; i++)
            {
                var heading = Vectors.Direction(i * 22.5f);
                canvas.GlowingLine(Outline.Line(heading * 0.67f, heading * 0.76f), Ring.WithAlpha(0.8f), 0.006f);
            }
        }
    )
    {
        Name = "Factory halo",
        Detail = 0.8f,
    };
}
