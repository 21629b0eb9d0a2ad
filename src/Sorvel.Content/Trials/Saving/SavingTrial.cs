using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A level of three rooms on the skeleton that every level stands on. A plate in the hall opens the way into the
/// ledge, where a checkpoint saves; the ledge opens into space, where Verir can drift until he dies and comes back at
/// the checkpoint with the way still open; and the last room ends the level through the loading scene.
/// </summary>
public sealed class SavingTrial
{
    /// <summary>It plays as the first level, so it also times the speed run.</summary>
    public const int LevelNumber = 1;

    private SavingTrial(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        var (grove, palette) = (Grove.Levels[0], Palette.Levels[0]);
        Hall = scene.AddRoom("Hall", BubbleId.Bubble_1, palette, radius: 7, at: new Vector2(-6, 2));
        Ledge = scene.AddRoom("Ledge", BubbleId.Bubble_2, palette, radius: 6, beside: Hall, at: 90, open: false);
        Last = scene.AddRoom("Last", BubbleId.Bubble_3, palette, radius: 6, beside: Ledge, at: 150);
        Room[] rooms = [Hall, Ledge, Last];
        for (var i = 0; i < rooms.Length; i++)
            rooms[i].AddScenery(grove, seed: i + 1);
        Plate = Hall.AddPlate(Hall.At(200, 4.5f), opens: Ledge.Entrance!);
        Opening = Ledge.AddOpening(at: 30);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        Verir = scene.AddVerir(Hall.At(270, 3), stage: 3, effects);
        scene.AddVerirCompany(palette);
        stage.Follow(Verir);
        var log = Verir.Transform.SceneObject.Add<SwimLog>();
        Verir.Voice.Played.Fires(log.m_sang);

        Flow = scene.AddLevelFlow(LevelNumber, Verir);
        Flow.AddAnalyticsZone(Hall, Hall.At(270, 3));
        Flow.AddAnalyticsZone(Ledge, Ledge.Entrance!.FarSide);
        Checkpoint = Ledge.AddCheckpoint(Ledge.Entrance!.FarSide + Ledge.Entrance.Outward, Verir);
        End = Last.AddLevelEnd(Last.At(150, 2.5f), nextScene: ScenePaths.Menu);
    }

    public Room Hall { get; }
    public Room Ledge { get; }
    public Room Last { get; }
    public Plate Plate { get; }

    /// <summary>Out of the ledge into space.</summary>
    public Gap Opening { get; }

    public Verir Verir { get; }
    public LevelFlow Flow { get; }
    public Checkpoint Checkpoint { get; }
    public TriggerLoadLevel End { get; }

    public static SceneDefinition Definition { get; } = new("trial-saving", scene => new SavingTrial(scene));
}
