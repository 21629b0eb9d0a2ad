using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// An Elder by itself: a room where it floats and asks for two melodies of creation and conservation, one after the
/// other, with its transition between them; off the room a small rest room with a checkpoint, and an opening from it
/// into space. It plays as a level, so the Elder's phase is saved at the checkpoint.
/// </summary>
public sealed class ElderTrial
{
    /// <summary>It stands where the first level will, whose Elder asks the same.</summary>
    public const int LevelNumber = 1;

    /// <summary>Seconds that the Elder waits for each next note.</summary>
    public const float Patience = 3.5f;

    public static readonly Note[] FirstTune = [Notes.Creation, Notes.Conservation, Notes.Creation];
    public static readonly Note[] SecondTune = [Notes.Conservation, Notes.Creation, Notes.Conservation, Notes.Creation];

    private const float Radius = 10;

    /// <summary>Where the rest room lies from the main one, in degrees clockwise from straight up.</summary>
    private const float RestHeading = 225;

    private ElderTrial(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        var palette = Palette.Levels[0];
        Room = scene.AddRoom("Elder's hollow", BubbleId.Bubble_1, palette, Radius);
        Room.AddScenery(Grove.Levels[0], seed: 5);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        scene.AddMelodyVisuals(effects);

        Verir = scene.AddVerir(Room.At(200, 6.5f), stage: 3, effects);
        stage.Follow(Verir);
        Elder = Room.AddElder(
            new Vector2(0, 1.5f),
            new ElderLook("Dawn Elder", palette, Hues.Creation),
            [Tune(FirstTune), Tune(SecondTune)],
            Verir
        );

        Flow = scene.AddLevelFlow(LevelNumber, Verir);
        Flow.AddAnalyticsZone(Room, Verir.Transform.Position.XY);
        Rest = scene.AddRoom("Rest", BubbleId.Bubble_2, palette, radius: 3.5f, beside: Room, at: RestHeading);
        Rest.AddScenery(Grove.Levels[0], seed: 8);
        Checkpoint = Rest.AddCheckpoint(Rest.Centre, Verir);
        Opening = Rest.AddOpening(at: RestHeading);
    }

    public static SceneDefinition Definition { get; } = new("trial-elder", scene => new ElderTrial(scene));

    public Room Room { get; }

    public Verir Verir { get; }

    public ElderParts Elder { get; }

    public LevelFlow Flow { get; }

    /// <summary>Off the main room, so that Verir saves there only when he means to.</summary>
    public Room Rest { get; }

    public Checkpoint Checkpoint { get; }

    /// <summary>Out of the rest room into space.</summary>
    public Gap Opening { get; }

    /// <summary>A wrong or a late note takes the ring back to its first note, as it does the melody.</summary>
    private static Melody Tune(Note[] notes)
    {
        var melody = Melodies.Within(Patience, notes);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        return melody;
    }
}
