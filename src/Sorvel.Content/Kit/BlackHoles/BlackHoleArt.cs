namespace Sorvel.Content;

/// <summary>
/// A black hole: a core darker than the dark, rimmed by a thin turning ring of hot light and a fainter one tilted
/// against it, with motes that spiral in and go out at its edge. Its undertow shows as a throbbing ring on the hook and
/// a thread of the same light back to the hole.
/// </summary>
internal static class BlackHoleArt
{
    /// <summary>Over the water and space, under Verir and the mini bubbles.</summary>
    public const int Order = 1;

    /// <summary>What the hole and its undertow glow with: a hot rose that reads as danger in the blue dark.</summary>
    public static readonly Color Glare = Hues.Destruction.Toward(Hues.Fuse, 0.35f);

    private static readonly Color Cool = Hues.VioletNebula.Toward(Hues.Rim, 0.3f);

    /// <summary>The core and the dark pool about it, at unit radius.</summary>
    public static readonly Artwork Core = new(
        3.2f,
        canvas =>
        {
            canvas.Haze(default, 1.5f, Hues.Foreground.WithAlpha(0.85f));
            canvas.Dot(default, 1, Hues.Foreground);
            canvas.Stroke(Outline.Circle(1), Hues.Shade.Toward(Glare, 0.3f).WithAlpha(0.9f), 0.05f);
        }
    )
    {
        Name = "Black hole core",
        Detail = 1.2f,
    };

    /// <summary>A ring of light at unit radius, brighter on one side, so that its turning is seen.</summary>
    public static readonly Artwork Ring = new(
        2.6f,
        canvas =>
        {
            using (canvas.Additive())
            {
                for (var i = 0; i < 24; i++)
                {
                    var (from, to) = (i * 15f, i * 15f + 16);
                    var strength = 0.35f + 0.65f * MathF.Pow(0.5f + 0.5f * MathF.Cos(float.DegreesToRadians(from)), 2);
                    var arc = Outline.Arc(default, 1, from, to);
                    Glowing(
                        canvas,
                        arc,
                        [
                            (Glare.WithAlpha(0.05f * strength), 0.16f),
                            (Glare.WithAlpha(0.09f * strength), 0.09f),
                            (Glare.Toward(Hues.Pearl, 0.4f).WithAlpha(0.25f * strength), 0.04f),
                            (Hues.Pearl.WithAlpha(0.8f * strength), 0.015f),
                        ]
                    );
                }
            }
        }
    )
    {
        Name = "Black hole ring",
        Detail = 1.2f,
    };

    /// <summary>
    /// Three arms of light that curl in toward the core, tapering as they go: the undertow's pull, seen. At unit size,
    /// the arms starting at three units out.
    /// </summary>
    public static readonly Artwork Arms = new(
        6.4f,
        canvas =>
        {
            using (canvas.Additive())
            {
                for (var arm = 0; arm < 3; arm++)
                {
                    var spine = Enumerable
                        .Range(0, 13)
                        .Select(i =>
                        {
                            var t = i / 12f;
                            var angle = float.DegreesToRadians(arm * 120 + 200 * t);
                            var radius = 3 - 1.9f * t;
                            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
                        })
                        .ToArray();
                    canvas.Fill(Outline.Ribbon(spine, t => 0.02f + 0.2f * t * (1 - t)), Glare.WithAlpha(0.4f));
                    canvas.Fill(Outline.Ribbon(spine, t => 0.01f + 0.06f * t * (1 - t)), Hues.Pearl.WithAlpha(0.5f));
                }
            }
        }
    )
    {
        Name = "Black hole arms",
        Detail = 0.8f,
    };

    /// <summary>Where the undertow will take hold: a ring of its light.</summary>
    public static readonly Artwork Mark = new(
        1.2f,
        canvas =>
        {
            using (canvas.Additive())
                Glowing(
                    canvas,
                    Outline.Circle(0.4f),
                    [(White(0.1f), 0.16f), (White(0.25f), 0.07f), (White(0.9f), 0.025f)]
                );
        }
    )
    {
        Name = "Undertow mark",
        Detail = 2,
    };

    /// <summary>A thread of light two units long along x, fading at its ends.</summary>
    public static readonly Artwork Thread = new(
        2,
        0.3f,
        canvas =>
        {
            using (canvas.Additive())
            {
                for (var i = 0; i < 10; i++)
                {
                    var (from, to) = (-1 + i * 0.2f, -1 + (i + 1) * 0.2f);
                    var fade = MathF.Sin(MathF.PI * (i + 0.5f) / 10);
                    var piece = Outline.Line([new(from, 0), new(to, 0)]);
                    Glowing(
                        canvas,
                        piece,
                        [(White(0.12f * fade), 0.12f), (White(0.8f * fade), 0.02f)],
                        roundEnds: false
                    );
                }
            }
        }
    )
    {
        Name = "Undertow thread",
        Detail = 2,
    };

    /// <summary>
    /// A line of light: the outline stroked once for each layer, from the widest and faintest, its halo, in to the
    /// thinnest and brightest, its core.
    /// </summary>
    private static void Glowing(
        ArtCanvas canvas,
        Outline line,
        ReadOnlySpan<(Color Color, float Width)> layers,
        bool roundEnds = true
    )
    {
        foreach (var (color, width) in layers)
            canvas.Stroke(line, color, width, roundEnds);
    }

    private static Color White(float alpha) => Color.White.WithAlpha(alpha);

    public static void AddLooks(SceneObject root)
    {
        var looks = root.AddChild("Looks");
        looks.Transform.LocalScale = new Vector3(BlackHoles.Core);
        var glow = looks
            .AddChild("Glow")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = Glare.Toward(Cool, 0.5f).WithAlpha(0.45f),
                    SortingOrder = Order - 2,
                }
            );
        glow.Transform.LocalScale = new Vector3(4.5f);
        var arms = looks.AddChild("Arms");
        arms.Add(new SpriteRenderer { Sprite = Arms, SortingOrder = Order - 1 });
        looks.AddChild("Core").Add(new SpriteRenderer { Sprite = Core, SortingOrder = Order });
        var ring = looks.AddChild("Ring");
        ring.Add(new SpriteRenderer { Sprite = Ring, SortingOrder = Order + 1 });
        var tilted = looks.AddChild("Tilted ring");
        tilted.Transform.LocalScale = new Vector3(1.45f, 0.55f, 1);
        tilted.Add(
            new SpriteRenderer
            {
                Sprite = Ring,
                Color = Color.White.WithAlpha(0.5f),
                SortingOrder = Order + 1,
            }
        );
        looks.Add(
            new Animator
            {
                Controller = new(controller =>
                    controller.State(
                        "Turning",
                        AnimationClip.Loop(
                            4,
                            clip =>
                                clip.On("Ring")
                                    .Turn(0, (4, -360, Ease.Linear))
                                    .On("Arms")
                                    .Turn(0, (4, -180, Ease.Linear))
                                    .On("Glow")
                                    .Pulse(0.08f)
                                    .On("Core")
                                    .Pulse(0.03f, cycles: 2)
                        )
                    )
                ),
            }
        );

        // Motes that drift in from well outside and go out at the core.
        root.AddParticles(
            "Infall",
            ParticleArt.Shining(ParticleArt.Dot, Order + 2),
            new()
            {
                Loop = true,
                Prewarm = true,
                PlayOnActivation = true,
                Space = ParticleSpace.Local,
                Shape = EmitterShape.Ring(4.2f),
                RateOverTime = 40,
                StartLifetime = (1.6f, 2),
                StartSpeed = (-2, -1.6f),
                StartSize = (0.1f, 0.2f),
                StartColor = (Glare.Toward(Hues.Pearl, 0.3f), Cool),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.3f),
            }
        );
    }
}
