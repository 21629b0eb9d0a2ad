namespace Sorvel.Content;

/// <summary>
/// A puffball that floats on a tether: a soft round pod lit from the upper left in hard bands of the room's colours,
/// with a pale seam, and the two blades of the little propeller on its crown. Drawn at unit radius; the template scales
/// it.
/// </summary>
internal static class SoftObstacleArt
{
    /// <summary>Over the plants and the boulders, under Verir.</summary>
    public const int Order = 3;

    private const float Light = 126;

    /// <summary>Where the propeller turns, from the pod's middle.</summary>
    public static readonly Vector2 HubAt = new(0, 0.95f);

    private static readonly Dictionary<Palette, (Artwork Pod, Artwork Blade)> Made = [];

    public static (Artwork Pod, Artwork Blade) For(Palette palette)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(palette, out var art))
                Made[palette] = art = (Pod(palette), Blade(palette));
            return art;
        }
    }

    private static Artwork Pod(Palette palette) =>
        new(
            2.3f,
            canvas =>
            {
                var skin = palette.Light.Toward(palette.Glow, 0.35f);
                var pod = Outline.Ellipse(Vector2.Zero, 0.95f, 0.88f);
                canvas.Banded(
                    pod,
                    Light,
                    skin.Toward(Hues.Pearl, 0.3f),
                    (0.18f, skin),
                    (0.45f, skin.Toward(palette.Deep, 0.45f))
                );
                canvas.Rim(pod, Light - 180, palette.Glow.Toward(Hues.Rim, 0.4f).WithAlpha(0.8f), 0.05f);
                using (canvas.Inside(pod))
                {
                    // Soft seams that curve round the pod, so that it reads as round and squashy.
                    foreach (var x in new[] { -0.45f, 0, 0.45f })
                        canvas.Stroke(
                            Outline.Smooth([new(x * 0.8f, -0.85f), new(x * 1.15f, 0), new(x * 0.8f, 0.85f)]),
                            Hues.Pearl.WithAlpha(0.14f),
                            0.06f
                        );
                }
                canvas.Dot(new Vector2(-0.36f, 0.38f), 0.1f, Color.White.WithAlpha(0.8f));
                canvas.Dot(new Vector2(-0.2f, 0.5f), 0.04f, Color.White.WithAlpha(0.6f));
            }
        )
        {
            Name = "Soft pod",
            Detail = 1.6f,
        };

    /// <summary>One blade from the hub out, rounded, its tip lit.</summary>
    private static Artwork Blade(Palette palette) =>
        new(
            2.2f,
            canvas =>
            {
                var blade = Outline.Svg("M0 -.12C.35 -.22 .8 -.24 1 -.1Q1.08 0 1 .1C.8 .24 .35 .22 0 .12Z");
                canvas.Banded(blade, Light, palette.Glow.Toward(Hues.Pearl, 0.2f), (0.35f, palette.Light));
                canvas.Dot(new Vector2(0.92f, 0), 0.05f, palette.Glow.Toward(Color.White, 0.5f));
                canvas.Dot(Vector2.Zero, 0.11f, palette.Mid.Toward(palette.Glow, 0.3f));
            }
        )
        {
            Name = "Propeller blade",
        };
}
