/*
 * Paints a flower in code, builds it as a closed bud and supplies the clips that shake and open
 * it. AddBlossom makes a stem, a neck that sways and a head that carries the petals; Open then
 * finds the head's children by name. Both go through Petals for names, whorls and angles, so the
 * built parts and the animated ones agree. Furl, BudSize and SeedSize set the bud's pose when it
 * is built, and Open applies what is missing to reach the full flower.
 */
namespace Sorvel.Content;

/// <summary>The flower that opens when the effects trial's three lamps are lit.</summary>
internal static class Blossom
{
    private const float StemLength = 7;

    /// <summary>The petals of a bud lie this much closer together than those of the open flower.</summary>
    private const float Furl = 0.24f;

    private const float SeedSize = 0.2f;

    private static readonly Color StemShade = Color.Hex(0x1B3D66);
    private static readonly Color StemLight = Color.Hex(0x3F9FB0);

    /// <summary>
    /// Runs from the outermost whorl to the innermost, and the index also sets petal names, drawing
    /// order and opening delay. Static fields initialise from top to bottom, so keeping this above
    /// Open guarantees that it is filled when the clip reads it through Petals.
    /// </summary>
    private static readonly Whorl[] Whorls =
    [
        new(12, PetalOf(2.9f, 0.72f, 0x1B3D66, 0x3F9FB0)),
        new(10, PetalOf(2.4f, 0.85f, 0x285A80, 0x7FDCCB)),
        new(8, PetalOf(1.85f, 1.15f, 0x7462B0, 0xF3C5DA)),
        new(6, PetalOf(1.3f, 1.3f, 0xC98F80, 0xFFF0CF)),
    ];

    /// <summary>
    /// The area reaches from 7 below the origin to 0.5 above it, because the plant's origin is the
    /// top of the stem, where the head sits.
    /// </summary>
    private static readonly Artwork Stem = new(new Rect(new(-2.5f, -StemLength), new(2.5f, 0.5f)), PaintStem)
    {
        Detail = 1.5f,
    };
    private static readonly Artwork Calyx = new(2.2f, PaintCalyx) { Detail = 2 };
    private static readonly Artwork Heart = new(1.2f, PaintHeart) { Detail = 2 };

    /// <summary>
    /// Ends back at scale 1, so that Open can follow without a jump.
    /// </summary>
    public static readonly AnimationClip Tremble = AnimationClip.Once(
        1.8f,
        clip => clip.Wobble(5, cycles: 7).Scale(1, (1.5f, 0.85f), (1.8f, 1))
    );

    public static readonly AnimationClip Open = AnimationClip.Once(
        1.6f,
        clip =>
        {
            // Clip values multiply the built pose: the heart starts at SeedSize, and 1 / 0.2 = 5
            // times that is full size.
            clip.On("Heart").Scale(1, (0.7f, 1 / SeedSize, Ease.Overshoot));
            clip.On("Calyx").Scale(1, (0.3f, 0, Ease.In));
            clip.On("Light").Scale(1, (0.5f, 2.2f, Ease.Out));
            foreach (var (name, whorl, angle) in Petals())
            {
                // Each whorl starts 0.12 seconds after the one outside it. The innermost, whorl 3,
                // runs from 0.36 to 1.46, within the clip's 1.6 seconds; more whorls or a longer
                // delay must still fit.
                var (start, end) = (0.12f * whorl, 0.12f * whorl + 1.1f);
                // The turn adds the part of the angle that the bud holds back. A petal at -165 is
                // built at -165 * 0.24 = -39.6 and turns by -125.4; its bud size is 0.9 - 0.4125 =
                // 0.4875, so it grows by about 2.05 to reach 1.
                clip.On(name)
                    .Turn((start, 0), (end, angle * (1 - Furl), Ease.Overshoot))
                    .Scale((start, 1), (end, 1 / BudSize(angle), Ease.Out));
            }
        }
    );

    /// <summary>Returns the head, which the clips move.</summary>
    public static SceneObject AddBlossom(this Scene scene, Vector2 at)
    {
        var plant = scene.Add("Blossom", at.WithZ(0));
        plant.AddPicture("Stem", Stem, Garden.Plant - 1);
        // The idle sway plays on the neck and the clips play on the head, so the two movements add
        // up and do not overwrite each other.
        var neck = plant.AddChild("Neck");
        neck.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(5, clip => clip.Sway(3).Pulse(0.02f, cycles: 2))
                ),
            }
        );

        var head = neck.AddChild("Head");
        head.AddLight(Color.Hex(0x7FE0D0, 0.35f), radius: 3.2f, Garden.Actor - 4);
        foreach (var (name, whorl, angle) in Petals().OrderByDescending(petal => MathF.Abs(petal.Angle)))
        {
            // The whorls take orders from Actor - 1 to Actor + 2, which keeps inner petals in
            // front of outer ones and leaves Actor + 3 to the heart and calyx.
            var petal = head.AddPicture(name, Whorls[whorl].Petal, Garden.Actor + whorl - 1).Transform;
            (petal.LocalRotation, petal.LocalScale) = (Quaternion.AboutZ(angle * Furl), new Vector3(BudSize(angle)));
        }
        head.AddPicture("Heart", Heart, Garden.Actor + 3).Transform.LocalScale = new Vector3(SeedSize);
        head.AddPicture("Calyx", Calyx, Garden.Actor + 3);
        return head;
    }

    /// <summary>The outer petals start shorter, which brings the bud to a point.</summary>
    private static float BudSize(float angle) => 0.9f - 0.45f * MathF.Abs(angle) / 180;

    /// <summary>
    /// The half step keeps the ring symmetric about upright, which is angle 0. Six petals give
    /// -150, -90, -30, 30, 90 and 150.
    /// </summary>
    private static IEnumerable<(string Name, int Whorl, float Angle)> Petals() =>
        Whorls.SelectMany(
            (whorl, index) =>
                Enumerable
                    .Range(0, whorl.Count)
                    .Select(i => ($"Petal{index}-{i}", index, 360 * (i + 0.5f) / whorl.Count - 180))
        );

    /// <summary>
    /// Width is a share of the length, not a size: 2.9 long at 0.72 gives a paint area of 0.6 *
    /// 0.72 * 2.9, about 1.25 across. The area extends 5% past both ends of the petal.
    /// </summary>
    private static Artwork PetalOf(float length, float width, int root, int tip) =>
        new(
            new Rect(new Vector2(-0.3f * width, -0.05f) * length, new Vector2(0.3f * width, 1.05f) * length),
            canvas =>
            {
                var (dark, lit) = (Color.Hex(root), Color.Hex(tip));
                // The petal shape lies along x from 0 to 1, so everything below is in those units;
                // this turns it upright and stretches it to size.
                using var upright = canvas.At(default, 90, new Vector2(length, length * width));
                canvas.Fill(Shapes.Petal, Brush.Linear(new Vector2(0.3f, 0), Vector2.UnitX, dark, lit));
                // Clips to the half below the axis, so that only one side of the petal is shaded.
                using (canvas.Inside(Outline.Box(new Rect(-Vector2.UnitY, Vector2.UnitX))))
                    canvas.Fill(Shapes.Petal, Hues.Shade.WithAlpha(0.22f));
                canvas.Stroke(Shapes.Petal, lit.Toward(Color.White, 0.35f).WithAlpha(0.7f), 0.01f);
                canvas.Glow(new Vector2(0.87f, 0), 0.08f, Hues.WarmStar.WithAlpha(0.7f));
                canvas.Dot(new Vector2(0.87f, 0), 0.014f, Hues.Pearl);
            }
        )
        {
            Detail = 2,
        };

    private static void PaintStem(ArtCanvas canvas)
    {
        var (dark, lit) = (StemShade, StemLight);
        // The spine starts at the flower and grows downwards, its heading swinging up to 16
        // degrees either side of -90.
        var spine = Spine.Grow(default, StemLength, t => -90 + 16 * MathF.Sin(6 * t));
        // The first number picks a point of the spine, so the spine must have at least 28 points.
        // Leaves are painted before the stem, which then covers their roots.
        foreach (var (joint, heading, size) in new[] { (14, 30, 1.5f), (20, 150, 1.8f), (27, 25, 2) })
        {
            using (canvas.At(spine[joint], heading, size))
                canvas.Banded(Shapes.Leaf, 90, lit, (0.02f, dark.Toward(lit, 0.5f)), (0.2f, dark));
        }
        canvas.Banded(
            Outline.Ribbon(spine, t => 0.09f + 0.12f * t),
            180,
            lit,
            (0.04f, dark.Toward(lit, 0.4f)),
            (0.14f, dark)
        );
    }

    private static void PaintCalyx(ArtCanvas canvas)
    {
        // Painted from the sides inwards, so the smaller middle sepal at 90 ends on top.
        foreach (var heading in new[] { 22, 158, 58, 122, 90 })
        {
            using (canvas.At(new Vector2(0, -0.2f), heading, heading == 90 ? 0.8f : 1))
                canvas.Banded(Shapes.Petal, 60, StemLight, (0.06f, StemShade.Toward(StemLight, 0.45f)));
        }
    }

    private static void PaintHeart(ArtCanvas canvas)
    {
        var amber = Hues.Creation.Toward(Hues.Shade, 0.35f);
        canvas.Banded(
            Outline.Circle(0.52f),
            120,
            Hues.Pearl,
            (0.04f, Hues.Creation),
            (0.5f, Hues.Creation.Toward(amber, 0.5f))
        );
        // Turning by the golden angle, with the radius growing as the square root, spreads the
        // seeds evenly. The last, seed 33, lies at 0.075 * 5.74 = 0.43, inside the disc of 0.52.
        for (var seed = 1; seed < 34; seed++)
            canvas.Dot(Vectors.Direction(137.5f * seed) * 0.075f * MathF.Sqrt(seed), 0.03f, amber);
    }

    private sealed record Whorl(int Count, Artwork Petal);
}
