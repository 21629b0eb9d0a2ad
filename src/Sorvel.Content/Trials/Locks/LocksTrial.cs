using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Verir among the things that listen for notes and answer with light: a room and the rooms around it, each showing
/// some of them by themselves. It plays as a level, so what they hold is saved: a small room off the main one has a
/// checkpoint, and an opening into space where Verir can drift until he dies.
/// </summary>
public sealed partial class LocksTrial
{
    /// <summary>It stands where the second level will.</summary>
    public const int LevelNumber = 2;

    private const float Radius = 10;

    private readonly Scene scene;
    private readonly EffectPools effects;

    private LocksTrial(Scene scene)
    {
        this.scene = scene;
        var stage = scene.AddLevelStage();

        Room = scene.AddRoom(Grove.Levels[1].Name, BubbleId.Bubble_1, Palette.Levels[1], Radius);
        Room.AddScenery(Grove.Levels[1], seed: 6);

        effects = new EffectPools(scene);
        scene.AddWaves(effects);
        scene.AddMelodyVisuals(effects);
        AddRing();
        AddBlocks();
        AddDoors();
        AddDoorEffects();
        AddSwitches();
        AddBells();
        AddLinkers();

        Verir = scene.AddVerir(Room.Centre + new Vector2(-3, -1.5f), stage: 3, effects);
        stage.Follow(Verir);

        Flow = scene.AddLevelFlow(LevelNumber, Verir);
        Flow.AddAnalyticsZone(Room, Verir.Transform.Position.XY);
        Rest = scene.AddRoom("Rest", BubbleId.Bubble_8, Palette.Levels[1], radius: 3.5f, beside: Room, at: RestHeading);
        Rest.AddScenery(Grove.Levels[1], seed: 8);
        Checkpoint = Rest.AddCheckpoint(Rest.Centre, Verir);
        Opening = Rest.AddOpening(at: RestHeading);
    }

    /// <summary>Where the rest room lies from the main one, between the doors and the switches.</summary>
    private const float RestHeading = 315;

    /// <summary>The doors, north of the room.</summary>
    private partial void AddDoors();

    /// <summary>The doors that carry lines of light, south-east of the room.</summary>
    private partial void AddDoorEffects();

    /// <summary>The switches and trigger surfaces, west of the room.</summary>
    private partial void AddSwitches();

    /// <summary>The two bells, south of the room.</summary>
    private partial void AddBells();

    /// <summary>The links that follow a door and a switch.</summary>
    private partial void AddLinkers();

    public static SceneDefinition Definition { get; } = new("trial-locks", scene => new LocksTrial(scene));

    public Room Room { get; }

    public Verir Verir { get; }

    public LevelFlow Flow { get; }

    /// <summary>Off the main room, away from every other way, so that Verir saves there only when he means to.</summary>
    public Room Rest { get; }

    public Checkpoint Checkpoint { get; }

    /// <summary>Out of the rest room into space.</summary>
    public Gap Opening { get; }
}
