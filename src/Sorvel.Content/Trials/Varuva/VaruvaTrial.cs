using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A Varuva's life by itself: a room where a leaf egg lies, which hatches to two notes of creation, grows to two of
/// conservation, and once a Minion follows Verir and sings to destruction or to a press; it has three notes to sing, and
/// after the last the egg comes back where it lay. Across the room a brood of eight ripple larvae, out of earshot of the
/// egg, which all grow at one note of creation and never run out of notes; a gate that takes Verir across the room, and
/// above it a pool beyond an open door.
/// </summary>
public sealed class VaruvaTrial
{
    /// <summary>Seconds that an egg or a larva waits for each next note.</summary>
    public const float Patience = 3.5f;

    public const int Notes = 3;

    public static readonly Note[] HatchTune = [Content.Notes.Creation, Content.Notes.Creation];
    public static readonly Note[] EvolveTune = [Content.Notes.Conservation, Content.Notes.Conservation];
    public static readonly Note Call = Content.Notes.Destruction;
    public static readonly Note[] BroodTune = [Content.Notes.Creation];

    /// <summary>From the room's centre; the brood lies more than a wave's reach from the egg.</summary>
    public static readonly Vector2 EggAt = new(3, 2);

    public static readonly Vector2 BroodAt = new(-10, -2.5f);

    private const float Radius = 12;

    private VaruvaTrial(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        var palette = Palette.Kelp;
        Room = scene.AddRoom("Varuva's hollow", BubbleId.Bubble_1, palette, Radius);
        Room.AddScenery(Grove.Levels[1], seed: 3);
        Pool = scene.AddRoom("Varuva's pool", BubbleId.Bubble_2, palette, radius: 7, beside: Room, at: 0);
        Pool.AddScenery(Grove.Levels[1], seed: 5);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        scene.AddMelodyVisuals(effects);

        Verir = scene.AddVerir(Room.At(new Vector2(1, -2)), stage: 3, effects);
        stage.Follow(Verir);
        scene.AddVaruvaCompany(Verir);

        var hatch = Melodies.Within(Patience, HatchTune);
        var evolve = Melodies.Within(Patience, EvolveTune);
        Egg = Room.AddRorevSpawnPoint(EggAt, VaruvaKinds.Leaf.Identifier, hatch, evolve, notes: Notes, call: Call);

        // The brood waits at the room's west side for its note.
        var grow = Melodies.Within(Patience, BroodTune);
        Brood =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(i =>
                    Room.AddRorevSpawnPoint(
                        BroodAt + new Vector2(i % 2 * 1.2f, i / 2 * 1.2f),
                        VaruvaKinds.Ripple.Identifier + 4 * (i + 1),
                        hatch,
                        grow,
                        Logic.Rorev.State.Larva,
                        infinite: true,
                        call: Call,
                        name: $"brood {i}"
                    )
                ),
        ];

        Gate = AddGate(scene, Room.At(new Vector2(7, -5)), Room.At(new Vector2(6, 7)));
    }

    public static SceneDefinition Definition { get; } = new("trial-varuva", scene => new VaruvaTrial(scene));

    public Room Room { get; }

    /// <summary>Above the room, through an open door.</summary>
    public Room Pool { get; }

    public Verir Verir { get; }

    /// <summary>The leaf Varuva, from egg to death and back.</summary>
    public VaruvaSpawn Egg { get; }

    /// <summary>Eight ripple Minions, each of an identifier of its own so that none fuses with another.</summary>
    public IReadOnlyList<VaruvaSpawn> Brood { get; }

    /// <summary>Takes Verir from where it lies to <see cref="GateExit"/>.</summary>
    public VerirTeleport Gate { get; }

    public Vector2 GateExit => Gate.m_teleportPoint;

    private static VerirTeleport AddGate(Scene scene, Vector2 at, Vector2 exit)
    {
        var gate = scene.Add("Gate", at.WithZ(0));
        gate.Add(new CircleCollider { Radius = 0.8f, IsTrigger = true });
        var teleport = gate.Add(
            new VerirTeleport
            {
                m_teleportPoint = exit,
                teleportPointObject = scene.Add("Gate's exit", exit.WithZ(0)).Transform,
                m_activeTeleport = true,
                updateEveryFrame = true,
            }
        );
        teleport.m_inputVerirTransform.Reads(new GlobalName<Transform?>("player/transform"));
        gate.Add(
            new SpriteRenderer
            {
                Sprite = ParticleArt.Glow,
                Color = Hues.Pearl.WithAlpha(0.5f),
                SharedMaterial = Blends.Additive,
                SortingOrder = VaruvaFigures.Order - 2,
            }
        ).Transform.LocalScale = new Vector3(2);
        return teleport;
    }
}
