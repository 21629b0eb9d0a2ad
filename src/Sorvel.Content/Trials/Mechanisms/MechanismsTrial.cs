using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A small level in the clockwork's palette of the mechanisms that things in a room are made of: Verir catches three
/// bouncing notes, tows a seed pod onto a plate, strikes a chain of electromagnetic nodes whose signal runs to a
/// way, and fills a lipid wall with Varuva that he raises and brings to it; in the last room a key strikes a bench of
/// nodes. Six rooms in a row, each after the first entered over a checkpoint.
/// </summary>
public sealed partial class MechanismsTrial
{
    /// <summary>It plays as the sixth level, whose palette it shares.</summary>
    public const int LevelNumber = 6;

    private MechanismsTrial(Scene scene)
    {
        this.scene = scene;
        Stage = scene.AddLevelStage();

        Hall = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette, radius: 6);
        Notes = scene.AddRoom("Notes", BubbleId.Bubble_2, Palette, radius: 9, beside: Hall, at: 90);
        Tow = scene.AddRoom("Tow", BubbleId.Bubble_3, Palette, radius: 8, beside: Notes, at: 30, open: false);
        Chain = scene.AddRoom("Chain", BubbleId.Bubble_4, Palette, radius: 8, beside: Tow, at: 120, open: false);
        Wall = scene.AddRoom("Wall", BubbleId.Bubble_5, Palette, radius: 9, beside: Chain, at: 60, open: false);
        End = scene.AddRoom("End", BubbleId.Bubble_6, Palette, radius: 5, beside: Wall, at: 0, open: false);
        Room[] rooms = [Hall, Notes, Tow, Chain, Wall, End];
        rooms.AddScenery(Grove.Levels[LevelNumber - 1], seed: 601);

        var cast = scene.AddLevelCast(Stage, LevelNumber, start: Hall, at: Hall.At(new Vector2(-2, -1)), verirStage: 3);
        (Effects, Verir, Company, Flow) = (cast.Effects, cast.Verir, cast.Company!, cast.Flow);
        Checkpoints = cast.AddEntranceCheckpoints(rooms[1..]);

        AddNotes();
        AddTow();
        AddChain();
        AddWall();
        AddBench();
    }

    private readonly Scene scene;

    public static SceneDefinition Definition { get; } = new("trial-mechanisms", scene => new MechanismsTrial(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    public Stage Stage { get; }
    public Verir Verir { get; }
    public LevelFlow Flow { get; }
    public EffectPools Effects { get; }

    /// <summary>What every Varuva of the trial shares, and the formation they take behind Verir.</summary>
    public RorevGlobalConfiguration Company { get; }

    /// <summary>Verir starts here.</summary>
    public Room Hall { get; }

    /// <summary>Three bouncing notes fly about; the way on opens once Verir has caught each.</summary>
    public Room Notes { get; }

    /// <summary>A seed pod, and the plate across the room that it must be towed onto.</summary>
    public Room Tow { get; }

    /// <summary>A chain of nodes whose last one, by the way on, only a signal down the chain can strike.</summary>
    public Room Chain { get; }

    /// <summary>Three eggs, and a lipid wall with three slots for what hatches from them.</summary>
    public Room Wall { get; }

    /// <summary>Beyond the lipid wall: the trial ends here.</summary>
    public Room End { get; }

    /// <summary>One at the entrance of each room after the hall, in the order of the rooms.</summary>
    public List<Checkpoint> Checkpoints { get; }

    /// <summary>The checkpoint just inside the room's entrance.</summary>
    public Checkpoint CheckpointOf(Room room) =>
        Checkpoints.Single(checkpoint => checkpoint.SceneObject.Parent == room.Root);

    /// <summary>The last room's bench of nodes that a key strikes.</summary>
    private partial void AddBench();

    /// <summary>The three notes, and the puzzle that their catching makes up.</summary>
    private partial void AddNotes();

    /// <summary>The pod and its plate.</summary>
    private partial void AddTow();

    /// <summary>The chain of nodes and the way that its last node opens.</summary>
    private partial void AddChain();

    /// <summary>The eggs, the wall and the way that the closed wall opens.</summary>
    private partial void AddWall();
}
