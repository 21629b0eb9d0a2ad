using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The first level: Verir wakes mute in a cradle of amber light, learns to swim, is given his first note and uses it on
/// doors, switches, a block and a bell, and sings two melodies to the Elder, whose portal takes him on. Seven rooms in a
/// row, each shut until the one before it is solved, and each entered over a checkpoint.
/// </summary>
public sealed partial class DawnLevel
{
    public const int LevelNumber = 1;

    /// <summary>The rooms in the order that they are played, and the headings that they lie at from each other.</summary>
    private DawnLevel(Scene scene)
    {
        this.scene = scene;
        Stage = scene.AddLevelStage();

        Cradle = scene.AddRoom("Cradle", BubbleId.Bubble_1, Palette, radius: 7);
        Drift = scene.AddRoom("Drift", BubbleId.Bubble_2, Palette, radius: 10, beside: Cradle, at: 90);
        FirstNote = scene.AddRoom(
            "First note",
            BubbleId.Bubble_3,
            Palette,
            radius: 7,
            beside: Drift,
            at: 60,
            open: false
        );
        // A door stands across each way that is open from the start; the shut ones are opened by what their room holds.
        Shadows = scene.AddRoom("Shadows", BubbleId.Bubble_4, Palette, radius: 9, beside: FirstNote, at: 120);
        Blocks = scene.AddRoom("Blocks", BubbleId.Bubble_5, Palette, radius: 9, beside: Shadows, at: 60, open: false);
        Bells = scene.AddRoom("Bells", BubbleId.Bubble_6, Palette, radius: 10, beside: Blocks, at: 120, open: false);
        Elder = scene.AddRoom("Elder", BubbleId.Bubble_7, Palette, radius: 12, beside: Bells, at: 60);
        // No way leads out of the Elder's room: only its portal does, once the Elder is content.
        Exit = scene.AddRoom("Exit", BubbleId.Bubble_8, Palette, radius: 5, at: Elder.At(90, 22));
        Room[] rooms = [Cradle, Drift, FirstNote, Shadows, Blocks, Bells, Elder, Exit];
        rooms.AddScenery(Grove.Levels[0], seed: 11);

        // He wakes as a seed, and meets no Varuva before the second level.
        var cast = scene.AddLevelCast(
            Stage,
            LevelNumber,
            start: Cradle,
            at: Cradle.Centre + new Vector2(-2, -1),
            verirStage: 0,
            varuva: false
        );
        (effects, Verir, Flow) = (cast.Effects, cast.Verir, cast.Flow);
        Checkpoints = cast.AddEntranceCheckpoints(rooms[1..^1]);
        End = Exit.AddLevelEnd(Exit.Centre, nextScene: ScenePaths.SecondLevel);

        AddCradle();
        AddDrift();
        AddFirstNote();
        AddShadows();
        AddBlocks();
        AddBells();
        AddElder();
        AddExit();
        AddPrompts();
        AddTheme();
        // It hides no secrets, but shows the same panel as every story level.
        scene.AddSecretsPanel();
    }

    private readonly Scene scene;
    private readonly EffectPools effects;

    public static SceneDefinition Definition { get; } = new(ScenePaths.FirstLevel, scene => new DawnLevel(scene));

    public static Palette Palette => Content.Palette.Levels[0];

    public Stage Stage { get; }
    public Verir Verir { get; }
    public LevelFlow Flow { get; }

    /// <summary>Verir wakes here, as the level opens.</summary>
    public Room Cradle { get; }

    /// <summary>Swimming among soft things; a plate opens the way on.</summary>
    public Room Drift { get; }

    /// <summary>Verir is given creation, and a note door asks for it.</summary>
    public Room FirstNote { get; }

    /// <summary>Rocks stop the wave; the switch hears it only from one side.</summary>
    public Room Shadows { get; }

    /// <summary>A block to build and push onto a plate.</summary>
    public Room Blocks { get; }

    /// <summary>A bell that answers round a corner; a melody door needs both notes.</summary>
    public Room Bells { get; }

    /// <summary>The Elder, who asks for two melodies and then opens its portal.</summary>
    public Room Elder { get; }

    /// <summary>Where the portal leads: the level ends here.</summary>
    public Room Exit { get; }

    /// <summary>One at the entrance of each room after the first, in the order of the rooms.</summary>
    public List<Checkpoint> Checkpoints { get; }

    public TriggerLoadLevel End { get; }

    /// <summary>The opening cutscene, from which any input wakes Verir.</summary>
    private partial void AddCradle();

    /// <summary>Soft obstacles, fermata flowers and the plate that opens the first note's room.</summary>
    private partial void AddDrift();

    /// <summary>The cutscene that gives creation, and the note door that asks for it.</summary>
    private partial void AddFirstNote();

    private partial void AddShadows();

    private partial void AddBlocks();

    private partial void AddBells();

    /// <summary>The Elder and its two melodies.</summary>
    private partial void AddElder();

    /// <summary>The Elder's portal, which opens once the Elder is content and carries Verir to the exit.</summary>
    private partial void AddExit();

    /// <summary>The prompts that teach swimming, sprinting and singing, for whatever the player plays with.</summary>
    private partial void AddPrompts();

    /// <summary>The level's theme, whose layers join as rooms are solved.</summary>
    private partial void AddTheme();
}
