using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Content;

/// <summary>
/// A level of three rooms on the skeleton that every level stands on. A plate in the hall opens the way into the
/// ledge, where a checkpoint saves; the ledge opens into space, where Verir can drift until he dies and comes back at
/// the checkpoint with the way still open; and the last room ends the level through the loading scene. Off the way
/// through the last room lies a developer's corner of three pads: one writes the level into a file of its own, one sends
/// the level back to its last save, and one reads the level's own file back.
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

        var fileSave = AddPad(Last, Last.At(45, 3), "File save pad", Color.Hex(0x7FD4FF));
        FileSavePad = fileSave.Transform.Position.XY;
        fileSave.Fires(Last.Root.Add(new SaveGameState { m_levelName = FileName }).m_saveGame);
        var goBack = AddPad(Last, Last.At(90, 3), "Last save pad", Color.Hex(0xFF9F7F));
        GoBackPad = goBack.Transform.Position.XY;
        var controller = Last.Root.Add(new CheckpointController());
        controller.m_levelIndex.Is(LevelNumber);
        goBack.Fires(controller.m_restore);
        var fileRestore = AddPad(Last, Last.At(310, 2.4f), "File restore pad", Color.Hex(0xB6FF8F));
        FileRestorePad = fileRestore.Transform.Position.XY;
        fileRestore.Fires(Last.Root.Add(new RestoreGameState { m_levelName = FileName }).m_restore);
    }

    /// <summary>The name of the level's own file in the developers' folder.</summary>
    public const string FileName = "trial-saving";

    /// <summary>How near a pad's middle Verir has to come for it to act.</summary>
    public const float PadRadius = 0.8f;

    public Vector2 FileSavePad { get; }
    public Vector2 GoBackPad { get; }
    public Vector2 FileRestorePad { get; }

    private static PadTouch AddPad(Room room, Vector2 at, string name, Color color)
    {
        var root = room.Root.AddChild(name, (at - room.Centre).WithZ(0));
        root.Add(
            new SpriteRenderer
            {
                Sprite = RoomArt.PlateRing,
                Color = color,
                SortingOrder = Rooms.PlateOrder + 2,
            }
        );
        return new PadTouch(root.Transform, root.AddVerirZone(room.SaveId(name), PadRadius));
    }

    /// <summary>A pad, and what fires when Verir comes onto it.</summary>
    private sealed record PadTouch(Transform Transform, OutputEvent Entered)
    {
        public void Fires(InputEvent input) => Entered.Fires(input);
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
