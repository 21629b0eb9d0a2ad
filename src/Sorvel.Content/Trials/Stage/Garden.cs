/*
 * Builds a planted, round room in layers: a sky, the painted distance and bank, a glowing rim,
 * motes, bubbles, swaying plants and two large fronds in front. AddGarden runs the whole build;
 * AddPlants sets out rows of plants along the rim through AddSwaying, which in turn rests on
 * AddPicture. Radius and Ground come from GardenArt, whose painters use them too, so the plants
 * stand on the edge of the bank as it is painted.
 */
namespace Sorvel.Content;

/// <summary>A dressed room for the trials that are about looks.</summary>
internal static class Garden
{
    /// <summary>
    /// Sorting orders, from the lowest, drawn first, to the highest. Plants lie under the ground,
    /// so the bank covers their feet. The gaps leave space for steps between, such as the second
    /// row at Plant + 1.
    /// </summary>
    public const int Backdrop = -40;
    public const int Plant = -30;
    public const int Ground = -20;
    public const int Actor = 0;
    public const int Effect = 10;
    public const int Foreground = 20;

    private static readonly AnimatorController Swaying = AnimatorController.Playing(
        AnimationClip.Loop(6, clip => clip.Sway(3.5f).Breathe(0.015f, cycles: 2))
    );

    public static void AddGarden(this Scene scene)
    {
        TrialStage.AddSky(scene);

        var room = scene.Add("Room");
        room.AddPicture("Distance", GardenArt.Distance, Backdrop);
        room.AddPicture("Bank", GardenArt.Bank, Ground);
        var membrane = GardenArt.Palette.Light.Toward(GardenArt.Palette.Glow, 0.4f);
        room.AddGlowingLine(Figures.Circle(GardenArt.Radius, 180), membrane, loop: true, core: 0.07f).SortingOrder =
            Ground + 1;
        room.AddMotes();
        room.AddChild("Vent", GardenArt.Ground(243).WithZ(0)).AddBubbles();
        AddPlants(room);

        var foreground = scene.Add("Foreground", new Vector3(0, 0, -7));
        foreach (var (x, y, lean) in new[] { (-17f, -13f, -25), (17, -13, 35) })
            foreground.AddSwaying(GardenArt.Frond, Foreground, new Vector2(x, y), lean).LocalScale = new Vector3(1.5f);
    }

    public static SceneObject AddPicture(
        this SceneObject parent,
        string name,
        Sprite art,
        int order,
        Vector2 at = default
    )
    {
        var picture = parent.AddChild(name, at.WithZ(0));
        picture.AddSprite(art, order);
        return picture;
    }

    public static SceneObject AddLight(this SceneObject parent, Color color, float radius, int order)
    {
        var light = parent.AddChild("Light");
        light.Transform.LocalScale = new Vector3(radius);
        light.Add(
            new SpriteRenderer
            {
                Sprite = ParticleArt.Glow,
                Color = color,
                SharedMaterial = Blends.Additive,
                SortingOrder = order,
            }
        );
        return light;
    }

    /// <summary>The phase follows the place, so that the sway runs through a row like a current.</summary>
    private static Transform AddSwaying(this SceneObject parent, Sprite art, int order, Vector2 at, float lean)
    {
        var plant = parent.AddPicture("Plant", art, order, at);
        plant.Transform.LocalRotation = Quaternion.AboutZ(lean);
        // The plants share one controller and differ in phase alone. A full cycle spans 14 units
        // of x: 7 gives 0.5, and 17 wraps round to about 0.21.
        plant.Add(new Animator { Controller = Swaying, Phase = Maths.Repeat(at.X / 14, 1) });
        return plant.Transform;
    }

    private static void AddPlants(SceneObject room)
    {
        var (deep, mid, light, glow) = GardenArt.Palette;
        // One seeded source feeds both the art and the placing, in the order of the calls, so a
        // draw added, dropped or moved changes the plants that come after it.
        var chance = new RandomSource(8);
        var (dark, far) = (deep.Toward(mid, 0.4f), mid.Toward(light, 0.1f));
        var (violet, teal, rose) = (
            light.Toward(glow, 0.1f),
            light.Toward(Color.Hex(0x3F8FA8), 0.6f),
            light.Toward(Color.Hex(0xB0608F), 0.6f)
        );

        AddRow(
            190,
            350,
            5,
            Plant,
            [Grown(Plants.Kelp, 4, far), Grown(Plants.Coral, 4, far), Grown(Plants.Kelp, 3.2f, far)]
        );
        AddRow(
            194,
            346,
            5.5f,
            Plant + 1,
            [
                Grown(Plants.Kelp, 3.4f, teal),
                Grown(Plants.Grass, 2.9f, violet),
                Grown(Plants.Coral, 3.3f, rose),
                Grown(Plants.Caps, 3.2f, violet),
                Grown(Plants.Lantern, 3.9f, violet),
                Grown(Plants.Grass, 2.2f, teal),
                Grown(Plants.Kelp, 2.4f, violet),
            ]
        );
        AddRow(
            46,
            136,
            3,
            Plant,
            [Grown(Plants.Kelp, 3, far), Grown(Plants.Grass, 2.6f, far), Grown(Plants.Kelp, 2.2f, teal)]
        );

        Artwork Grown(Plant kind, float height, Color lit) =>
            Plants.Grown(kind, chance.Range(0, 1000), height, dark, lit);

        void AddRow(float from, float to, float spacing, int order, Artwork[] kinds)
        {
            for (var i = 0; from + i * spacing <= to; i++)
            {
                // The shift is at most 0.3 of the spacing either way, so neighbours never swap
                // places.
                var heading = from + (i + chance.Range(-0.3f, 0.3f)) * spacing;
                // Plants below stand upright at 270 and lean inwards to either side: 230 gives
                // -24. Those above hang straight down at 90, and 46 gives 158.
                var lean = heading > 180 ? (heading - 270) * 0.6f : 180 + (heading - 90) * 0.5f;
                // The arch makes a row tallest in its middle: there a plant keeps 0.65 to 1 of its
                // size, but only about 0.39 to 0.6 at the ends.
                var size =
                    chance.Range(0.65f, 1) * (0.6f + 0.4f * MathF.Sin(MathF.PI * (heading - from) / (to - from)));
                var plant = room.AddSwaying(kinds[i % kinds.Length], order, GardenArt.Ground(heading), lean);
                plant.LocalScale = new Vector3(chance.Value() < 0.5f ? -size : size, size, 1);
            }
        }
    }
}
