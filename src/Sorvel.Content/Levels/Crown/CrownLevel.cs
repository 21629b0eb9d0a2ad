namespace Sorvel.Content;

/// <summary>
/// The seventh level, the crown, in white gold: four rooms that each join two ideas met before (strings and followers;
/// lights and portals; bells and towing; the eater and attractors), then the great Elder, whose crust flies off stage
/// by stage as it is answered, and beyond its portal the ending. Each room after the first is entered over a checkpoint.
/// </summary>
public sealed partial class CrownLevel : StoryLevel
{
    public const int LevelNumber = 7;

    /// <summary>The rooms in the order that they are played, and the headings that they lie at from each other.</summary>
    private CrownLevel(Scene scene)
        : base(scene, LevelNumber)
    {
        var row = new RoomRow(scene, Palette);
        Harp = row.First("Harp", radius: 10);
        Lanterns = row.Beside("Lanterns", radius: 10, at: 60);
        Belfry = row.Beside("Belfry", radius: 10, at: 90);
        Lure = row.Beside("Lure", radius: 11, at: 120);
        Elder = row.Beside("Elder", radius: 13, at: 90);
        // Wide, for the finale's fireworks to fill.
        Exit = row.Exit(radius: ExitRadius, distance: 28);

        // The story's end leads on to the sandbox.
        Join(row, nextScene: ScenePaths.Sandbox);
        // Where a plate must take the follower that he brings onto it, they gather on him when he stops; elsewhere
        // they hang behind him, where they are seen.
        Verir.HangBehindAtRest(Lure);

        AddHarp();
        AddLanterns();
        AddBelfry();
        AddLure();
        AddElder();
        AddEnding();
        AddSecrets();
        AddTheme();
        AddScenery();
    }

    public static SceneDefinition Definition { get; } = new(ScenePaths.SeventhLevel, scene => new CrownLevel(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    /// <summary>Strings and followers.</summary>
    public Room Harp { get; }

    /// <summary>Lights and portals.</summary>
    public Room Lanterns { get; }

    /// <summary>Bells and towing.</summary>
    public Room Belfry { get; }

    /// <summary>The eater and attractors.</summary>
    public Room Lure { get; }

    /// <summary>The great Elder, crusted.</summary>
    public Room Elder { get; }

    /// <summary>Where the Elder's portal leads: the ending plays here.</summary>
    public Room Exit { get; }

    private partial void AddHarp();

    private partial void AddLanterns();

    private partial void AddBelfry();

    private partial void AddLure();

    private partial void AddElder();

    /// <summary>The finale beyond the Elder's portal, which completes the story.</summary>
    private partial void AddEnding();

    /// <summary>The two secret Varuva off the main way, and the counter that shows them found.</summary>
    private partial void AddSecrets();

    /// <summary>The level's theme, whose layers join as rooms are solved.</summary>
    private partial void AddTheme();
}
