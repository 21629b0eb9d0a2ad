using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Verir in one room with the things that listen for notes and answer with light: each section of the room shows
/// one of them by itself.
/// </summary>
public sealed partial class LocksTrial
{
    private const float Radius = 10;

    private readonly Scene scene;
    private readonly EffectPools effects;

    private LocksTrial(Scene scene)
    {
        this.scene = scene;
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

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

        Verir = scene.AddVerir(Room.Centre + new Vector2(-3, -1.5f), stage: 3, effects);
        stage.Follow(Verir);
    }

    /// <summary>The doors, north of the room.</summary>
    partial void AddDoors();

    /// <summary>The doors that carry lines of light, south-east of the room.</summary>
    partial void AddDoorEffects();

    /// <summary>The switches and trigger surfaces, west of the room.</summary>
    partial void AddSwitches();

    /// <summary>The two bells, south of the room.</summary>
    partial void AddBells();

    public static SceneDefinition Definition { get; } = new("trial-locks", scene => new LocksTrial(scene));

    public Room Room { get; }

    public Verir Verir { get; }
}
