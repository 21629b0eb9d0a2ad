namespace Sorvel.Content;

/// <summary>
/// The fifth level: a reef of coral bubbles where Varuva are born one at a time and an eater lies in wait for them.
/// Verir brings followers past the eater, feeds it one to bring another by, fills a lipid wall with them, takes them
/// through teleporters and a one-way passage, and wins back the lost from the Elder who spits them out again.
/// Six rooms, each after the first entered over a checkpoint, and an exit room beyond the Elder's portal.
/// </summary>
public sealed partial class ReefLevel : StoryLevel
{
    public const int LevelNumber = 5;

    /// <summary>The rooms in the order that they are played, and the headings that they lie at from each other.</summary>
    private ReefLevel(Scene scene)
        : base(scene, LevelNumber)
    {
        var row = new RoomRow(scene, Palette);
        Mouth = row.First("Mouth", radius: 10);
        Cradle = row.Beside("Cradle", radius: 11, at: 60);
        Decoy = row.Beside("Decoy", radius: 10, at: 90);
        Wall = row.Beside("Wall", radius: 10, at: 120);
        Gates = row.Beside("Gates", radius: 11, at: 60);
        Elder = row.Beside("Elder", radius: 12, at: 90);
        Exit = row.Exit();

        Join(row, nextScene: ScenePaths.SixthLevel);

        AddMouth();
        AddCradle();
        AddDecoy();
        AddWall();
        AddGates();
        AddElder();
        AddSecrets();
        AddPrompts();
        AddTheme();
        AddStands();
    }

    public static SceneDefinition Definition { get; } = new(ScenePaths.FifthLevel, scene => new ReefLevel(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    /// <summary>A RorevEater guards the short way.</summary>
    public Room Mouth { get; }

    /// <summary>The minion factory Elder, which gives one Varuva at a time.</summary>
    public Room Cradle { get; }

    /// <summary>The eater fed one Varuva, so that another goes by.</summary>
    public Room Decoy { get; }

    /// <summary>Varuva fill a lipid wall.</summary>
    public Room Wall { get; }

    /// <summary>Teleporters and portals that take the followers along; a one-way passage.</summary>
    public Room Gates { get; }

    /// <summary>The Elder, who spits back the Varuva that were lost.</summary>
    public Room Elder { get; }

    /// <summary>Where the Elder's portal leads: the level ends here.</summary>
    public Room Exit { get; }

    private partial void AddMouth();

    private partial void AddCradle();

    private partial void AddDecoy();

    private partial void AddWall();

    private partial void AddGates();

    private partial void AddElder();

    /// <summary>The two secret Varuva off the main way, and the counter that shows them found.</summary>
    private partial void AddSecrets();

    private partial void AddPrompts();

    /// <summary>The level's theme, whose layers join as rooms are solved.</summary>
    private partial void AddTheme();
}
