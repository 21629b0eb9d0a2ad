using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A small level in the dark's palette where the predators hunt. Verir starts in a hollow with every note; the eater's
/// rooms lie one way from it and the Obscure's the other, each entered over a checkpoint.
/// </summary>
public sealed partial class PredatorsTrial
{
    /// <summary>It plays as the fourth level, whose dark it shares.</summary>
    public const int LevelNumber = 4;

    private PredatorsTrial(Scene scene)
    {
        this.scene = scene;
        Stage = scene.AddLevelStage();

        Hollow = scene.AddRoom("Hollow", BubbleId.Bubble_1, Palette, radius: 8);
        Hollow.AddScenery(Grove.Levels[LevelNumber - 1], seed: 401);

        var cast = scene.AddLevelCast(
            Stage,
            LevelNumber,
            start: Hollow,
            at: Hollow.At(new Vector2(0, -2)),
            verirStage: 3
        );
        (Effects, Verir, Company, Flow) = (cast.Effects, cast.Verir, cast.Company!, cast.Flow);
        Crossroads = Hollow.AddCheckpoint(Hollow.At(new Vector2(4, 0)), Verir);

        AddEaterRooms();
        AddObscureRooms();
    }

    private readonly Scene scene;

    public static SceneDefinition Definition { get; } = new("trial-predators", scene => new PredatorsTrial(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    public Stage Stage { get; }
    public Verir Verir { get; }
    public LevelFlow Flow { get; }
    public EffectPools Effects { get; }

    /// <summary>What every Varuva of the trial shares, and the formation they take behind Verir.</summary>
    public RorevGlobalConfiguration Company { get; }

    /// <summary>Verir starts here; the eater's rooms open off its west side and the Obscure's off its east.</summary>
    public Room Hollow { get; }

    /// <summary>
    /// On the hollow's east side: the eater's rooms end by bringing Verir back over it, and the Obscure's start from it.
    /// </summary>
    public Checkpoint Crossroads { get; }

    /// <summary>The eater's rooms, west of the hollow; their bubbles are the second to the fourth.</summary>
    private partial void AddEaterRooms();

    /// <summary>The Obscure's rooms east of the hollow, and the dark between them; their bubbles are the fifth to the tenth.</summary>
    private partial void AddObscureRooms();
}
