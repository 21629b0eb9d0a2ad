namespace Sorvel.Content;

/// <summary>
/// What lies behind the menu in its own scene: space with its nebula, stars and planets, small drifting bubbles, leaves in
/// the corners, and Verir with the three small creatures, at rest beside the logo.
/// </summary>
/// <remarks>
/// It is laid out in the units of the screen canvas (1280 by 720, y up, from the middle), so that it lines up with the
/// menu drawn over it, on a plane <see cref="CameraDistance"/> in front of the main camera, which looks along +z; it
/// keeps there, and to the camera's field of view, wherever the scene puts the camera. Everything moves on unscaled
/// time: the world may be paused while the menu is open.
/// </remarks>
internal static partial class MenuBackdrop
{
    /// <summary>How far in front of the camera the backdrop's plane lies.</summary>
    public const float CameraDistance = 10;

    /// <summary>
    /// A canvas unit in world units on the backdrop's plane, for a field of view of 60°: the plane shows twice the
    /// distance times tan 30° from top to bottom.
    /// </summary>
    private const float World = 2 * CameraDistance * 0.57735027f / 720;

    private const int Order = -100;

    /// <summary>The sky's width in canvas units: enough for a window of more than two and a half to one.</summary>
    private const float Widest = 1900;

    /// <summary>
    /// Verir's pearl, a shade down from full white: the picture's glow takes what is brightest, and would melt his
    /// outline into a haze.
    /// </summary>
    private static readonly Color Pearl = new(0.86f, 0.86f, 0.9f);

    /// <summary>Verir lies left of the middle, below the logo, with the creatures under him.</summary>
    private static readonly Vector2 VerirAt = new(-172, -86);

    private static readonly (Vector2 At, float Size, float Phase)[] Creatures =
    [
        (new(-252, -230), 18, 0),
        (new(-334, -204), 16, 0.33f),
        (new(-408, -220), 14, 0.66f),
    ];

    /// <summary>
    /// Where each small bubble floats, its size, and the level whose trees it holds: the low pair between the creatures
    /// and the circle of buttons, clear of the first slot's delete button and its name.
    /// </summary>
    private static readonly (Vector2 At, float Radius, int Level)[] Bubbles =
    [
        (new(-150, -268), 38, 2),
        (new(-198, -294), 18, 5),
        (new(60, 250), 22, 4),
    ];

    private static readonly AnimatorController Floating = Looping(6, clip => clip.Bob(7 * World).Sway(2.5f, lag: 0.2f));
    private static readonly AnimatorController Bobbing = Looping(2.6f, clip => clip.Bob(5 * World).Sway(6, lag: 0.3f));
    private static readonly AnimatorController Drifting = Looping(
        11,
        clip => clip.Bob(9 * World).Drift(6 * World, lag: 0.25f)
    );
    private static readonly AnimatorController Finning = Looping(1.8f, clip => clip.Sway(9));
    private static readonly AnimatorController Trailing = Looping(3, clip => clip.Sway(5, lag: 0.15f));
    private static readonly AnimatorController Nodding = Looping(9, clip => clip.Sway(3));
    private static readonly AnimatorController Blinking = Looping(
        4.6f,
        clip => clip.ScaleY((0, 0), (4.3f, 0), (4.42f, 1), (4.56f, 0))
    );

    /// <summary>Adds the backdrop under the given object, in the world, in front of a camera at the origin.</summary>
    public static SceneObject AddTo(SceneObject parent)
    {
        var backdrop = parent.AddChild("Backdrop");
        var sky = AddSky(backdrop);
        var figures = backdrop.AddChild("Figures");
        backdrop.Add(new MenuBackdropFit { Sky = sky.Transform, Figures = figures.Transform });
        figures
            .AddChild("Constellation")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Constellation,
                    SortingOrder = Order + 2,
                    SharedMaterial = Blends.Additive,
                }
            );
        var planet = figures.AddChild("Planet", Place(new Vector2(560, 282)));
        planet.Add(new SpriteRenderer { Sprite = Planet, SortingOrder = Order + 3 });
        Animate(planet, Drifting, phase: 0.5f);
        foreach (var (at, radius, level) in Bubbles)
        {
            var bubble = figures.AddChild("Bubble", Place(at));
            bubble.Add(new SpriteRenderer { Sprite = SmallBubble(radius, level), SortingOrder = Order + 10 });
            Animate(bubble, Drifting, phase: radius / 40);
        }
        AddVerir(figures);
        for (var kind = 0; kind < Creatures.Length; kind++)
        {
            var (at, size, phase) = Creatures[kind];
            var creature = figures.AddChild("Little one", Place(at));
            creature.Add(new SpriteRenderer { Sprite = LittleOne(kind, size), SortingOrder = Order + 30 });
            Animate(creature, Bobbing, phase);
        }
        AddLeaves(backdrop);
        return backdrop;
    }

    private static SceneObject AddSky(SceneObject backdrop)
    {
        var sky = backdrop.AddChild("Sky");
        sky.Add(
            new SpriteRenderer
            {
                Sprite = Nebula,
                SortingOrder = Order,
                SharedMaterial = new Material(blend: BlendMode.Opaque),
            }
        );
        AddLights(
            sky,
            "Stars",
            ParticleArt.Dot,
            Order + 1,
            new()
            {
                MaxParticles = 320,
                RateOverTime = 22,
                Shape = WholeSky(),
                StartLifetime = (9, 16),
                StartSize = (1.5f * World, 5 * World),
                StartColor = (Hues.ColdStar, Hues.WarmStar.WithAlpha(0.5f)),
                ColorOverLife = ColorOverLife.Fade(0.3f, 0.3f),
            }
        );
        AddLights(
            sky,
            "Sparkles",
            ParticleArt.Star,
            Order + 1,
            new()
            {
                MaxParticles = 40,
                RateOverTime = 3,
                Shape = WholeSky(),
                StartLifetime = (6, 11),
                StartSize = (8 * World, 18 * World),
                StartColor = (Color.Hex(0x9FB8FF), Hues.WarmStar.WithAlpha(0.6f)),
                ColorOverLife = ColorOverLife.Fade(0.35f, 0.4f),
            }
        );
        return sky;
    }

    /// <summary>
    /// Verir at rest, as his figure is drawn in the game but with nothing to steer it: his third form, with the three
    /// beads on his tail, a glow of his own and a wake of note-coloured light.
    /// </summary>
    private static void AddVerir(SceneObject figures)
    {
        const int Base = Order + 20;
        var verir = figures.AddChild("Verir", Place(VerirAt));
        verir.Transform.LocalRotation = Quaternion.AboutZ(11);
        Animate(verir, Floating);

        var wake = verir.AddChild("Wake");
        wake.Add(
            new SpriteRenderer
            {
                Sprite = Wake,
                SortingOrder = Base - 6,
                SharedMaterial = Blends.Additive,
            }
        );
        AddLights(
            wake,
            "Motes",
            ParticleArt.Sparkle,
            Base - 5,
            new()
            {
                MaxParticles = 40,
                RateOverTime = 9,
                Shape = EmitterShape.Box(220 * World, 80 * World),
                StartLifetime = (1.5f, 3),
                StartSize = (3 * World, 8 * World),
                StartColor = (Hues.Creation, Hues.Destruction),
                ColorOverLife = ColorOverLife.Fade(0.3f, 0.5f),
            }
        ).Transform.LocalPosition = Place(new Vector2(-190, -20));

        // The figure's parts in his own units, back to front, as his body in the game lays them out.
        var body = verir.AddChild("Body");
        body.Transform.LocalScale = new Vector3(40 * World);
        var form = VerirArt.Forms[2];
        var fin = form.FinSize;
        Part(body, VerirArt.Fin, Base - 3, new(-0.8f, 0.3f), -146, new(1.1f, 1.1f), Finning, 0.1f);
        Part(body, VerirArt.Fin, Base - 3, new(-0.8f, -0.35f), 146, new(1, -1), Finning, 0.6f);
        Part(body, VerirArt.Fin, Base - 2, new(-0.1f, 0.65f), 117, new(fin, fin), Finning, 0.3f);
        for (var i = 0; i < 2; i++)
        {
            var size = 1 - 0.15f * i;
            Part(
                body,
                VerirArt.Feeler,
                Base - 2,
                new(0.35f - i * 0.2f, 0.8f),
                -8 - 18 * i,
                new(size, size),
                Finning,
                0.5f * i
            );
        }
        var tail = Part(body, form.Tail, Base - 1, default, 0, Vector2.One, Trailing);
        for (var lane = 0; lane < 3; lane++)
            Part(tail, VerirArt.Beads[lane], Base + 1, form.BeadPlaces[lane], 0, new(1.7f, 1.7f));
        Part(body, form.Body, Base, default, 0, Vector2.One);
        Part(body, VerirArt.Fin, Base + 2, new(-0.3f, -0.55f), -120, new(fin * 0.85f, -fin * 0.85f), Finning, 0.8f);

        var eyes = body.AddChild("Eyes", new Vector3(0.47f, 0.04f, 0));
        foreach (var (x, size) in new[] { (-0.31f, 1f), (0.31f, 0.85f) })
        {
            var eye = Part(eyes, VerirArt.Eye, Base + 3, new(x, -0.05f), 0, new(size, size), tint: Color.White);
            Part(eye, VerirArt.Shine, Base + 4, new(0.04f, 0.02f), 0, Vector2.One, tint: Color.White);
            Part(eye, VerirArt.Lid, Base + 5, new(0, 0.05f), 0, new(1.1f, 1), Blinking);
        }
    }

    /// <summary>Dark leaves in three corners, close and soft, that keep to the corners whatever the window's shape.</summary>
    private static void AddLeaves(SceneObject backdrop)
    {
        var leaves = backdrop.AddChild("Leaves");
        (Vector2 Corner, float Lean, float Size, Color Rim)[] placed =
        [
            (new(-1.02f, -1.12f), -10, 0.62f, Color.Hex(0x2A4C80)),
            (new(-0.9f, -1.18f), -42, 0.5f, Color.Hex(0x2A4C80)),
            (new(1.02f, -1.12f), 16, 0.52f, Color.Hex(0x3A3078)),
            (new(0.9f, -1.18f), 48, 0.44f, Color.Hex(0x3A3078)),
            (new(-1.04f, 1.08f), -118, 0.42f, Color.Hex(0x40307A)),
        ];
        var corners = new (Transform, Vector2)[placed.Length];
        var paintings = new Dictionary<Color, Artwork>();
        for (var i = 0; i < placed.Length; i++)
        {
            var (corner, lean, size, rim) = placed[i];
            if (!paintings.TryGetValue(rim, out var art))
                paintings[rim] = art = SceneryArt.Frond(rim, seed: paintings.Count + 3);
            var frond = leaves.AddChild("Frond");
            frond.Add(new SpriteRenderer { Sprite = art, SortingOrder = Order + 40 });
            frond.Transform.LocalRotation = Quaternion.AboutZ(lean);
            frond.Transform.LocalScale = new Vector3(-MathF.Sign(corner.X) * size, size, 1);
            Animate(frond, Nodding, phase: 0.27f * i);
            corners[i] = (frond.Transform, corner);
        }
        leaves.Add(new FrondCorners { Distance = CameraDistance, Corners = corners });
    }

    private static SceneObject Part(
        SceneObject parent,
        Sprite art,
        int order,
        Vector2 at,
        float degrees,
        Vector2 scale,
        AnimatorController? motion = null,
        float phase = 0,
        Color? tint = null
    )
    {
        var part = parent.AddChild("Part", at.WithZ(0));
        part.Transform.LocalRotation = Quaternion.AboutZ(degrees);
        part.Transform.LocalScale = new Vector3(scale, 1);
        part.Add(
            new SpriteRenderer
            {
                Sprite = art,
                SortingOrder = order,
                Color = tint ?? Pearl,
            }
        );
        if (motion is not null)
            Animate(part, motion, phase);
        return part;
    }

    /// <summary>
    /// Lights that are always there: they run from the moment the menu opens, already spread as if they had been there
    /// a while, and on real time.
    /// </summary>
    private static ParticleSystem AddLights(
        SceneObject parent,
        string name,
        Artwork picture,
        int order,
        ParticleSystem lights
    )
    {
        lights.Loop = lights.PlayOnActivation = lights.Prewarm = lights.UseUnscaledTime = true;
        return parent.AddParticles(name, ParticleArt.Shining(picture, order), lights);
    }

    /// <summary>Where the sky's lights appear: all of it, however wide the window.</summary>
    private static EmitterShape WholeSky() => EmitterShape.Box(Widest * World, 720 * World);

    private static void Animate(SceneObject thing, AnimatorController motion, float phase = 0) =>
        thing.Add(
            new Animator
            {
                Controller = motion,
                Phase = phase,
                UsesUnscaledTime = true,
            }
        );

    private static AnimatorController Looping(float seconds, Action<ClipBuilder> write) =>
        AnimatorController.Playing(AnimationClip.Loop(seconds, write));

    /// <summary>A point given in canvas units, on the backdrop's plane.</summary>
    private static Vector3 Place(Vector2 at) => (at * World).WithZ(0);
}
