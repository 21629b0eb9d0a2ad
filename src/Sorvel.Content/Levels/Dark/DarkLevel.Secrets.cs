using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two secrets off the Elder's room, away from its way in and from the Elder itself. Above the Elder a window in the
/// membrane, which opens as Verir comes in, looks out on the open dark, and across a short stretch of it a small hollow
/// glows, its way in facing the window. Out there nothing turns him: he drifts on as he left, and only braking changes
/// that, so he leaves straight for it; the dark drains him while he is out, but a crossing this short leaves him well
/// alive, and the way back is the same. Low on the right a dim lamp hangs by the wall, where nothing shows behind the
/// membrane but the dark; sung to, its light swells across the wall and the dark lifts, showing a hollow with an egg in
/// it, and the membrane parts for good. In each hollow the egg hatches and grows to a melody of all three notes; grown,
/// the secret goes home to the lobby, and the panel counts it.
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>Straight up from the Elder's room, behind the Elder and far from its way in.</summary>
    public const float RiseHeading = 0;

    /// <summary>Low on the right of the Elder's room, well clear of its way in on the lower left.</summary>
    public const float DarkHollowHeading = 150;

    /// <summary>
    /// How much open space lies between the window and the hollow: a short drift, which a sprint makes well before the
    /// dark drains him, if he leaves straight for it.
    /// </summary>
    public const float RiseSpace = 6;

    private const float HollowRadius = 5;

    /// <summary>How far in from the membrane the lamp hangs, and how far it lights, at rest and swollen.</summary>
    private const float LampIn = 1.7f;

    /// <summary>Degrees round from the hollow's way to the lamp: beside the way, not in it.</summary>
    private const float LampAside = 14;

    public const float DimLampReach = 1.1f;
    private const float LampSwollen = 5;

    /// <summary>Over the hollow's plants and its egg, so that nothing in it shows until the light does.</summary>
    private const int VeilOrder = 36;

    /// <summary>How far the egg lies past the hollow's middle, away from its way in.</summary>
    private const float EggBeyond = 2;

    public static readonly Note[] RiseSecretHatch = [Notes.Conservation, Notes.Creation];
    public static readonly Note[] RiseSecretGrowth = [Notes.Destruction, Notes.Conservation, Notes.Creation];
    public static readonly Note[] DarkSecretHatch = [Notes.Destruction, Notes.Destruction];
    public static readonly Note[] DarkSecretGrowth = [Notes.Creation, Notes.Destruction, Notes.Conservation];

    /// <summary>Across the dark above the Elder's room, reached by a sprint drift out of its window.</summary>
    public Room Rise { get; private set; } = null!;

    /// <summary>Behind the Elder's membrane, low on the right, dark until the lamp lights it.</summary>
    public Room DarkHollow { get; private set; } = null!;

    /// <summary>The middle of the way out of the Elder's room into the dark, on its membrane.</summary>
    public Vector2 Window => Elder.At(RiseHeading, Elder.Radius);

    /// <summary>The middle of the way into the rise from the dark, on its membrane.</summary>
    public Vector2 RiseDoor => Rise.At(RiseHeading + 180, Rise.Radius);

    public Lamp DimLamp { get; private set; } = null!;

    /// <summary>Hides the dark hollow until the lamp's light first swells.</summary>
    public SceneObject Veil { get; private set; } = null!;

    public VaruvaSpawn RiseSecret { get; private set; } = null!;
    public VaruvaSpawn DarkSecret { get; private set; } = null!;

    public SecretsPanel SecretsPanel { get; private set; } = null!;

    private partial void AddSecrets()
    {
        SecretsPanel = scene.AddSecretsPanel();
        AddRise();
        AddDarkHollow();
    }

    private void AddRise()
    {
        Rise = scene.AddRoomAcross(
            "Rise",
            BubbleId.Bubble_9,
            Palette,
            HollowRadius,
            from: Elder,
            at: RiseHeading,
            space: RiseSpace,
            open: false
        );
        // The window opens as Verir comes into the Elder's room, and not before: until he has come the way that the
        // rooms before lead, no way through space reaches it. Only inside the membrane, so that he is never let in by
        // it; and whenever he comes in, since a death before the next save shuts it again.
        var inside = Elder.Root.AddChild("Inside the Elder's room").AddVerirZone("elder room", Elder.Radius - 0.5f);
        Rise.Entrance!.KeptOpenBy(inside, "window");
        Rise.AddScenery(Grove.Levels[LevelNumber - 1], seed: 491);
        RiseSecret = Rise.AddSecretEgg(
            Rooms.Heading(RiseHeading) * EggBeyond,
            LevelNumber,
            index: 0,
            RiseSecretHatch,
            RiseSecretGrowth
        );
    }

    private void AddDarkHollow()
    {
        DarkHollow = scene.AddSecretHollow(
            "Dark hollow",
            BubbleId.Bubble_10,
            LevelNumber,
            HollowRadius,
            beside: Elder,
            at: DarkHollowHeading,
            seed: 493
        );
        DarkSecret = DarkHollow.AddSecretEgg(
            Rooms.Heading(DarkHollowHeading) * EggBeyond,
            LevelNumber,
            index: 1,
            DarkSecretHatch,
            DarkSecretGrowth
        );

        var lampAt = Elder.At(DarkHollowHeading - LampAside, Elder.Radius - LampIn);
        DimLamp = scene.AddLamp(lampAt, DimLampReach, LampSwollen, Notes.Creation, "Dim lamp");
        var lit = DimLamp.Swelling.m_onCorrectNote;
        DarkHollow.Entrance!.KeptOpenBy(lit, "dark hollow", link: (lampAt, Palette.Glow));

        // The veil is put away for good as the light first swells, and a copy of it fades as it goes; a level restored
        // after that shows the fading copy once more, as the hollow comes back into the light.
        var veils = DarkHollow.Root.AddChild("Veils");
        Veil = veils.AddChild("Veil");
        AddVeilSprite(Veil);
        var lifts = veils.Add(new DeactivateObject { m_id = DarkHollow.SaveId("veil lifts") });
        lifts.m_target.Is(Veil);
        var lifting = veils.AddChild("Lifting");
        lifting.Active = false;
        AddVeilSprite(lifting.AddChild("Veil"));
        lifting.Add(new Animator { Controller = VeilMotions() });
        var shows = veils.Add(new ActivateObject { m_id = DarkHollow.SaveId("veil lifting") });
        shows.m_target.Is(lifting);
        lit.Fires(lifts.m_deactivate, shows.m_activate);
    }

    /// <summary>
    /// The dark of space over the whole hollow, softening at its rim into the membrane's glow: banks of ink that swirl
    /// about its middle, each a shade lighter than the one inside it, with a few cold motes caught in them.
    /// </summary>
    private static void AddVeilSprite(SceneObject owner) =>
        owner.Add(
            new SpriteRenderer
            {
                Sprite = new Artwork(2 * HollowRadius, PaintVeil) { Detail = 0.5f },
                SortingOrder = VeilOrder,
            }
        );

    private static void PaintVeil(ArtCanvas canvas)
    {
        const float R = HollowRadius;
        canvas.Dot(
            default,
            R,
            Brush.Radial(
                default,
                R,
                (0.5f, Hues.Foreground),
                (0.8f, Hues.Foreground.Toward(Palette.Deep, 0.6f)),
                (1, Palette.Deep.WithAlpha(0.5f))
            )
        );
        var chance = new RandomSource(4931);
        using (canvas.Inside(Outline.Circle(R * 0.97f)))
        using (canvas.Blurred(0.12f * R))
        {
            // Curls of ink, wound about the middle.
            for (var i = 0; i < 7; i++)
            {
                var from = i * 360f / 7 + chance.Range(-15f, 15f);
                var spine = Enumerable
                    .Range(0, 12)
                    .Select(k => Vectors.Direction(from + k * 14) * R * (0.88f - 0.045f * k))
                    .ToArray();
                canvas.Fill(
                    Outline.Ribbon(spine, t => R * 0.07f * MathF.Sin(MathF.PI * t)),
                    Palette.Mid.Toward(Hues.Shade, 0.4f).WithAlpha(0.55f)
                );
            }
        }
        for (var i = 0; i < 16; i++)
        {
            var at = chance.OnUnitCircle() * R * MathF.Sqrt(chance.Range(0.05f, 0.8f));
            canvas.Dot(at, R * chance.Range(0.006f, 0.012f), Palette.Glow.WithAlpha(chance.Range(0.15f, 0.4f)));
        }
    }

    /// <summary>The dark fades, spreading a little as it goes, and is gone in a second and a half for good.</summary>
    private static AnimatorController VeilMotions() =>
        AnimatorController.Playing(
            AnimationClip.Once(1.5f, clip => clip.On("Veil").Fade(1, (1.5f, 0, Ease.Smooth)).Scale(1, (1.5f, 1.15f)))
        );
}
