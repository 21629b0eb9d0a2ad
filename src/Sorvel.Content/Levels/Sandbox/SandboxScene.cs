using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The sandbox, opened by the story's end: one calm, wide bubble in pale sea green under a soft lilac glow, with growth
/// from every level along its floor. From where Verir comes in the shot takes in the whole upper bubble: the endless
/// Elder floating high in it, its ring showing the melody that it asks for; four large eggs lying apart in soft pools
/// of shade, two on each side, one of each kind of Varuva, each in its kind's own colour and with its own short tune in
/// its ring; and below him a ring of light under the menu button's sign, the way out to the main menu. There is nothing
/// to solve and nothing that harms: the Elder asks for melody after melody for ever and counts each one played in the
/// slot, which the menu's slot card shows; the eggs hatch to their tunes and grow to follow him, so that he can sing
/// with all four kinds, as often as he likes: here their notes are never spent. Escape, or the menu button that comes
/// as the sandbox starts, opens the menu over the sandbox. It comes out of the dark as the loading scene's icon fades.
/// </summary>
public sealed class SandboxScene
{
    /// <summary>The number that its game states go by, whose stage is the sandbox's own in the slot.</summary>
    public const int LevelNumber = 102;

    /// <summary>Its own colours: a pale sea green over a deep blue, under a lilac glow.</summary>
    public static Palette Palette { get; } =
        new(Color.Hex(0x0A1628), Color.Hex(0x1F4A5C), Color.Hex(0x5FA39A), Color.Hex(0xE8DDFB));

    /// <summary>The Elder's own: periwinkle and lilac, so that even asleep it stands out from the sea green about it.</summary>
    public static Palette ElderPalette { get; } =
        new(Color.Hex(0x2A3F66), Color.Hex(0x5B6FA8), Color.Hex(0xA9B8E8), Color.Hex(0xF2EAFF));

    /// <summary>Something of every level's growth.</summary>
    public static Grove Grove { get; } =
        new(
            "Sandbox",
            Plants.Coral,
            [Flora.MushroomTree, Plants.Kelp, Flora.PaletteLantern, Flora.Tubes, Plants.Coral, Flora.Spire],
            Plants.Kelp
        );

    public const float Radius = 14;

    /// <summary>Where the Elder floats, from the bubble's centre.</summary>
    public static readonly Vector2 ElderPlace = new(0, 7);

    /// <summary>Where Verir comes in, from the bubble's centre: below the Elder, between the eggs.</summary>
    public static readonly Vector2 Start = new(0, -1.5f);

    /// <summary>Where the way out to the menu glows, from the bubble's centre: below where Verir comes in.</summary>
    public static readonly Vector2 WayOutPlace = new(0, -7.2f);

    /// <summary>
    /// Where each kind's egg lies, from the bubble's centre, in the order of the kinds: two on each side, above the
    /// growth and far enough apart that their rings of notes stay clear of one another and of the Elder's, and beyond
    /// the reach of a note sung to the Elder from below it.
    /// </summary>
    public static readonly Vector2[] EggPlaces =
    [
        new(-8.8f, -1.5f),
        new(-4.6f, -6.4f),
        new(4.6f, -6.4f),
        new(8.8f, -1.5f),
    ];

    /// <summary>Where the first shot looks, and how much it takes in: the Elder and its ring, the eggs and the way out.</summary>
    public static readonly Vector2 ShotPlace = new(0, 2.5f);

    public const float ShotSize = 24;

    /// <summary>How far from <see cref="ShotPlace"/> the wide shot holds: the start and the Elder, not the eggs.</summary>
    public const float ShotRadius = 7.5f;

    /// <summary>
    /// Asked for once, as the sandbox first opens: the first level's call, then a turn on it. The Elder's melodies hold
    /// no conservation, which calls the Varuva that follow Verir to sing their own notes, so that he can bring them to
    /// it and still be heard.
    /// </summary>
    public static readonly Melody[] Sequence =
    [
        Melodies.Of(Notes.Creation, Notes.Creation, Notes.Creation),
        Melodies.Of(Notes.Creation, Notes.Destruction, Notes.Creation),
    ];

    /// <summary>Asked for round after round, in an order drawn anew each round.</summary>
    public static readonly Melody[] Loop =
    [
        Melodies.Of(Notes.Destruction, Notes.Creation, Notes.Destruction),
        Melodies.Of(Notes.Creation, Notes.Creation, Notes.Destruction, Notes.Destruction),
        Melodies.Of(Notes.Destruction, Notes.Destruction, Notes.Creation, Notes.Destruction, Notes.Creation),
    ];

    /// <summary>Each kind's own tune to hatch to: none of them starts another's, so that the four hatch one by one.</summary>
    public static readonly Melody[] Hatches =
    [
        Melodies.Of(Notes.Creation, Notes.Creation),
        Melodies.Of(Notes.Conservation, Notes.Conservation),
        Melodies.Of(Notes.Destruction, Notes.Destruction),
        Melodies.Of(Notes.Destruction, Notes.Conservation, Notes.Creation),
    ];

    /// <summary>
    /// What grows a larva of any kind: without conservation, which would call those already grown to sing over it.
    /// </summary>
    public static readonly Melody Grow = Melodies.Of(Notes.Creation, Notes.Destruction);

    private SandboxScene(Scene scene)
    {
        Stage = scene.AddLevelStage();
        Garden = scene.AddRoom("Garden", BubbleId.Bubble_1, Palette, Radius);
        Garden.AddScenery(Grove, seed: 1011);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        scene.AddMelodyVisuals(effects);
        Verir = scene.AddVerir(Garden.At(Start), LevelRows.SingerStage, effects);
        scene.AddVerirCompany(Palette);
        Company = scene.AddVaruvaCompany(Verir);
        Verir.HangBehindAtRest();
        Stage.Follow(Verir);
        Flow = scene.AddLevelFlow(LevelNumber, Verir);
        Flow.AddAnalyticsZone(Garden, Verir.Transform.Position.XY);

        var look = new ElderLook("Endless Elder", ElderPalette, Hues.Pearl)
        {
            Crown = ElderCrown.Spikes,
            Petals = 14,
            Rings = 4,
            Tendrils = 10,
        };
        Elder = Garden.AddEndlessElder(ElderPlace, look, Sequence, Loop, Verir);
        // From the start and before the Elder, the shot widens over the whole of it and its ring, and the eggs.
        ElderShot = Garden.AddAreaCamera(
            "elder",
            at: Garden.At(ShotPlace),
            size: ShotSize,
            radius: ShotRadius,
            easesOut: true
        );
        Eggs =
        [
            .. VaruvaKinds.All.Select(
                (kind, i) =>
                    Garden
                        .AddRorevSpawnPoint(
                            EggPlaces[i],
                            kind.Identifier,
                            Hatches[i],
                            Grow,
                            infinite: true,
                            name: $"{kind.Name.ToLowerInvariant()} egg"
                        )
                        // Its tune may ask for conservation, at which those that follow Verir sing along.
                        .HearsOnly(Verir.Transform.SceneObject)
            ),
        ];
        foreach (var egg in Eggs)
        {
            var shell = Shell(egg);
            shell.Sprite = VaruvaArt.KindEggShell(egg.Kind);
            Enlarge(shell);
        }

        WayOut = Garden.AddLevelEnd(Garden.At(WayOutPlace), ScenePaths.Menu, leaving: true);
        WayOut.AddMenuSign();

        // Calm: the first level's bed and its tune, without its pulse.
        Music = scene.AddMusic(Themes.Dawn);
        Flow.Started.Fires(Music.Melody.m_start);
        Opening = scene.AddOpeningDark();
    }

    /// <summary>
    /// The egg's shell, which wears its kind's colour here, so that the four tell themselves apart from across the
    /// bubble.
    /// </summary>
    private static SpriteRenderer Shell(VaruvaSpawn egg) =>
        egg
            .Template.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Single(renderer => renderer.SceneObject is { Name: "Shell", Parent.Name: "Egg" });

    /// <summary>How much larger the eggs lie here than anywhere else, so that each reads at once across the bubble.</summary>
    public const float EggGrowth = 1.8f;

    /// <summary>
    /// The egg drawn <see cref="EggGrowth"/> times larger, about the same middle so that it stays in the middle of its
    /// ring, and lying in a soft shade pool that sets it on the bubble's floor; the pool is the egg's, and goes as it
    /// hatches.
    /// </summary>
    private static void Enlarge(SpriteRenderer shell)
    {
        var group = shell.SceneObject.Parent!.Transform;
        var middle = group.LocalPosition + group.LocalScale * EggMiddle.WithZ(0);
        group.LocalScale *= EggGrowth;
        group.LocalPosition = middle - group.LocalScale * EggMiddle.WithZ(0);

        var pool = group.SceneObject.AddChild("Shade pool", new Vector3(0, -0.55f, 0));
        pool.Transform.LocalScale = new Vector3(1.5f, 0.45f, 1);
        pool.Add(new SpriteRenderer { Sprite = VaruvaArt.EggShade, SortingOrder = shell.SortingOrder - 2 });
    }

    /// <summary>The middle of an egg's shell, from the base that it stands on.</summary>
    private static readonly Vector2 EggMiddle = new(0, 1.2f);

    public static SceneDefinition Definition { get; } = new(ScenePaths.Sandbox, scene => new SandboxScene(scene));

    public Stage Stage { get; }

    /// <summary>The one bubble.</summary>
    public Room Garden { get; }

    public Verir Verir { get; }

    public RorevGlobalConfiguration Company { get; }

    public LevelFlow Flow { get; }

    /// <summary>The dark that the sandbox opens in, switched off once it has cleared.</summary>
    public Image Opening { get; }

    public EndlessElderParts Elder { get; }

    public VirtualCamera ElderShot { get; }

    /// <summary>One of each kind, in the order of the kinds.</summary>
    public IReadOnlyList<VaruvaSpawn> Eggs { get; }

    public ThemeLayers Music { get; }

    /// <summary>Leaves the sandbox for the menu; nothing is lost, since every melody was saved as it was played.</summary>
    public TriggerLoadLevel WayOut { get; }

    /// <summary>Below the Elder, where the whole ring is in view and the Elder hears him, and no egg does.</summary>
    public Vector2 BeforeTheElder => Garden.At(ElderPlace + new Vector2(0.6f, -4.6f));

    /// <summary>Between the eggs, below the wide shot, where all four are in view.</summary>
    public Vector2 AmidTheEggs => Garden.At(new Vector2(0, -4));
}
