namespace Sorvel.Content;

/// <summary>
/// What the burst left of Verir's light in the wreck, drawn over and about the debris: slivers of dead crystal jutting
/// from the stones, cracks in them still faintly lit in his three broken colours, splinters of a shattered ring drifting
/// through the water, and a fan of gold rays behind the shard of creation, so that the one whole thing in the wreck is
/// what catches the eye.
/// </summary>
internal static class WreckArt
{
    private const float Light = 110;

    /// <summary>Over the stones, under the waves that break on them.</summary>
    private const int SliverOrder = Rocks.Order + 1;

    /// <summary>Over the scenery, under the waves.</summary>
    private const int DriftOrder = Rooms.WaterOrder + 7;

    /// <summary>Under the shard's own halo.</summary>
    private const int RaysOrder = VerirFigure.Order - 15;

    /// <summary>The colours of his broken lanes, as the wreck still shows them.</summary>
    private static Color[] Embers => [.. Notes.Broken.Select(note => note.mainColor)];

    /// <param name="stones">The debris and rubble of the wreck, from its centre.</param>
    public static void AddTo(Room room, IEnumerable<(Vector2 At, float Radius)> stones, SceneObject shard)
    {
        var palette = room.Palette;
        var look = room.Root.AddChild("Wreckage");
        foreach (var (index, (at, radius)) in stones.Index())
        {
            var stone = look.AddChild("Broken stone", at.WithZ(0));
            stone.Transform.LocalScale = new Vector3(radius);
            stone.AddSprite(Slivers(palette, seed: 40 + index), SliverOrder);
        }

        var chance = new RandomSource(4407);
        foreach (var (index, place) in Splinters.Index())
        {
            var splinter = look.AddChild("Splinter", place.At.WithZ(0));
            var turned = splinter.AddChild("Turned");
            turned.Transform.LocalEulerAngles = new Vector3(0, 0, place.Degrees);
            turned.AddSprite(Splinter(palette, Embers[index % 3], chance.Range(0.7f, 1.05f)), DriftOrder);
            splinter.Add(
                new Animator
                {
                    Controller = Drifting(chance.Range(5f, 8f), chance.Range(0.08f, 0.16f), chance.Range(6f, 14f)),
                    Phase = chance.Value(),
                }
            );
        }

        var rays = shard.AddChild("Rays");
        var fan = rays.AddSprite(Rays, RaysOrder);
        (fan.SharedMaterial, fan.Color) = (Blends.Additive, Hues.Creation.WithAlpha(0.45f));
        rays.Add(new Animator { Controller = Turning() });
    }

    /// <summary>Where the ring's splinters drift, and how each lies: strewn on either side of the ways across.</summary>
    private static readonly (Vector2 At, float Degrees)[] Splinters =
    [
        new(new(-6.8f, 1.2f), 20),
        new(new(-4.6f, -1.6f), 140),
        new(new(-5.2f, -5.6f), 75),
        new(new(-2.6f, -4.4f), 200),
        new(new(0.6f, -7.4f), 10),
        new(new(2.8f, -3.2f), 250),
        new(new(5.2f, -5.8f), 160),
        new(new(6.6f, -1.4f), 95),
        new(new(4.2f, 1.8f), 300),
        new(new(6.8f, 5.0f), 35),
        new(new(2.6f, 6.6f), 220),
        new(new(-3.4f, 6.8f), 120),
    ];

    /// <summary>For a stone of unit radius: two or three slivers of dead crystal jutting from it, and a lit crack.</summary>
    private static Artwork Slivers(Palette palette, int seed) =>
        new(
            3.2f,
            canvas =>
            {
                var chance = new RandomSource(seed);
                var glass = palette.Glow.Toward(palette.Light, 0.45f);
                var count = chance.Range(1, 4);
                var start = chance.Range(0f, 360f);
                for (var i = 0; i < count; i++)
                {
                    var heading = start + i * 360f / count + chance.Range(-30f, 30f);
                    var length = chance.Range(0.4f, 0.65f);
                    var width = chance.Range(0.12f, 0.2f);
                    using (canvas.At(Vectors.Direction(heading) * 0.72f, heading - 90))
                        PaintSliver(canvas, glass, palette, length, width);
                }

                // A crack across the face, its fire not yet out.
                var ember = Embers[seed % 3];
                var from = chance.Range(0f, 360f);
                Vector2[] crack =
                [
                    Vectors.Direction(from) * 0.8f,
                    Vectors.Direction(from + 30) * 0.35f + chance.OnUnitCircle() * 0.08f,
                    chance.OnUnitCircle() * 0.12f,
                    Vectors.Direction(from + 170) * 0.4f + chance.OnUnitCircle() * 0.08f,
                    Vectors.Direction(from + 200) * 0.78f,
                ];
                canvas.GlowingLine(Outline.Line(crack), ember.WithAlpha(0.85f), 0.035f);
                canvas.Stroke(
                    Outline.Line(crack[1], crack[1] + chance.OnUnitCircle() * 0.3f),
                    ember.WithAlpha(0.6f),
                    0.025f
                );
            }
        )
        {
            Name = $"Wreck slivers {seed}",
            Detail = 1.5f,
        };

    /// <summary>A sliver rooted at the origin and pointing up, broken off slantwise at its tip.</summary>
    private static void PaintSliver(ArtCanvas canvas, Color glass, Palette palette, float length, float width)
    {
        var sliver = Outline.Polygon(
            new(-width, -0.2f),
            new(width, -0.2f),
            new(width * 0.7f, length * 0.8f),
            new(-width * 0.2f, length),
            new(-width * 0.8f, length * 0.55f)
        );
        canvas.Glow(new Vector2(0, 0.5f * length), 0.6f * length, palette.Glow.WithAlpha(0.12f));
        canvas.Banded(
            sliver,
            Light,
            glass,
            (0.05f, palette.Light.Toward(palette.Glow, 0.25f)),
            (0.18f, palette.Light.Toward(palette.Mid, 0.3f))
        );
        canvas.Rim(sliver, Light, Color.White.WithAlpha(0.6f), 0.02f);
        // The facet where the break turned its two faces.
        canvas.Stroke(Outline.Line(new(0, -0.2f), new(-width * 0.2f, length)), Color.White.WithAlpha(0.35f), 0.012f);
    }

    /// <summary>
    /// A splinter of the shattered ring: a curved piece of its glass band, broken off jaggedly at both ends, with a dying
    /// line of light along its inner edge.
    /// </summary>
    private static Artwork Splinter(Palette palette, Color ember, float size) =>
        new(
            2.4f * size,
            canvas =>
            {
                using var scaled = canvas.At(default, scale: size);
                const float Radius = 2.6f;
                var centre = new Vector2(0, -Radius);
                var outer = new List<Vector2>();
                var inner = new List<Vector2>();
                for (var i = 0; i <= 8; i++)
                {
                    var heading = 90 + (i / 8f - 0.5f) * 44;
                    outer.Add(centre + Vectors.Direction(heading) * (Radius + 0.13f));
                    inner.Add(centre + Vectors.Direction(heading) * (Radius - 0.13f));
                }
                // The broken ends: each a notch cut in from one face.
                outer[0] = centre + Vectors.Direction(90 - 20) * (Radius + 0.13f);
                inner[^1] = centre + Vectors.Direction(90 + 18) * (Radius - 0.13f);
                inner.Reverse();
                var band = Outline.Polygon([
                    .. outer,
                    centre + Vectors.Direction(90 + 23) * Radius,
                    .. inner,
                    centre + Vectors.Direction(90 - 23) * Radius,
                ]);
                // Dimmer than anything that is for play: it is the glass of a light that has gone out.
                var glass = palette.Light.Toward(palette.Glow, 0.3f).WithAlpha(0.6f);

                canvas.Haze(default, 1.2f, palette.Deep.WithAlpha(0.3f));
                canvas.Glow(default, 1f, ember.WithAlpha(0.15f));
                canvas.Banded(band, Light, glass, (0.06f, palette.Light.Toward(palette.Mid, 0.45f).WithAlpha(0.6f)));
                canvas.Rim(band, Light, palette.Glow.WithAlpha(0.4f), 0.018f);
                canvas.GlowingLine(Outline.Arc(centre, Radius - 0.05f, 74, 106), ember.WithAlpha(0.5f), 0.03f);
            }
        )
        {
            Name = $"Wreck splinter {ember} {size:0.00}",
            Detail = 1.5f,
        };

    /// <summary>Eight soft rays, long and short in turn, white to be tinted.</summary>
    private static readonly Artwork Rays = new(
        6,
        canvas =>
        {
            for (var i = 0; i < 8; i++)
            {
                var length = i % 2 == 0 ? 2.9f : 1.9f;
                var ray = Outline.Polygon(new(-0.18f, 0), new(0.18f, 0), new(0.02f, length), new(-0.02f, length));
                using (canvas.At(default, i * 45))
                    canvas.Fill(
                        ray,
                        Brush.Linear(
                            default,
                            new Vector2(0, length),
                            Color.White.WithAlpha(0.6f),
                            Color.White.WithAlpha(0)
                        )
                    );
            }
            canvas.Glow(default, 1.6f, Color.White.WithAlpha(0.5f));
        }
    )
    {
        Name = "Wreck shard rays",
    };

    private static AnimatorController Drifting(float seconds, float height, float degrees) =>
        new(controller =>
            controller.State("Drift", AnimationClip.Loop(seconds, clip => clip.Bob(height).Sway(degrees)))
        );

    private static AnimatorController Turning() =>
        new(controller =>
            controller.State(
                "Turn",
                AnimationClip.Loop(24, clip => clip.Turn(0, (24, -360, Ease.Linear)).Pulse(0.12f, cycles: 3))
            )
        );
}
