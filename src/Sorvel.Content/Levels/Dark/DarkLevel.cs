namespace Sorvel.Content;

/// <summary>
/// The fourth level: after the burst that ended the storm, Verir comes to in a wreck adrift in the dark with all three
/// of his notes broken, and mends them one by one as he crosses the dark between the rooms: in mini bubbles, on
/// currents of wind, past the Obscure that hunts him there and behind a light that he sings on, until the Elder hears
/// him whole. Seven rooms, each entered over a checkpoint, and an exit room beyond the Elder's portal.
/// </summary>
public sealed partial class DarkLevel : StoryLevel
{
    public const int LevelNumber = 4;

    /// <summary>How much open space lies between the wreck's rim and the crossing's: too far to swim, not to sprint.</summary>
    public const float CrossingSpace = 17;

    /// <summary>The rooms in the order that they are played, and the headings that they lie at from each other.</summary>
    private DarkLevel(Scene scene)
        : base(scene, LevelNumber)
    {
        var row = new RoomRow(scene, Palette);
        Wreck = row.First("Wreck", radius: 9);
        Crossing = row.Across("Crossing", radius: 8, at: 90, space: CrossingSpace);
        Shelter = row.Beside("Shelter", radius: 9, at: 60, open: true);
        Hunter = row.Across("Hunter", radius: 10, at: 90, space: ShelterSpace, open: true);
        Lantern = row.Beside("Lantern", radius: 10, at: 60);
        Undertow = row.Beside("Undertow", radius: 9, at: 120);
        Elder = row.Beside("Elder", radius: 12, at: 60);
        Exit = row.Exit();

        // He comes in at his third stage, as the storm left him, but with every lane broken by its burst.
        Join(row, nextScene: ScenePaths.FifthLevel, brokenLanes: true);
        // Nothing here needs his followers on a plate under him or fused, so they hang behind him, where they are seen.
        Verir.HangBehindAtRest();

        AddLanes();
        AddWreck();
        AddCrossing();
        AddShelter();
        AddHunter();
        AddLantern();
        AddUndertow();
        AddElder();
        AddSecrets();
        AddPrompts();
        AddTheme();
    }

    public static SceneDefinition Definition { get; } = new(ScenePaths.FourthLevel, scene => new DarkLevel(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    /// <summary>Verir comes to here, his notes broken, and mends the first.</summary>
    public Room Wreck { get; }

    /// <summary>Across the dark from the wreck, over a gap that only a sprint crosses alive.</summary>
    public Room Crossing { get; }

    /// <summary>The manual mini bubble, and currents of wind.</summary>
    public Room Shelter { get; }

    /// <summary>The Obscure, and the light that a note swells to drive it off.</summary>
    public Room Hunter { get; }

    /// <summary>A light Rorev, sung on from stop to stop along its route.</summary>
    public Room Lantern { get; }

    /// <summary>The automatic mini bubble, and the black hole.</summary>
    public Room Undertow { get; }

    /// <summary>The Elder, who hears Verir with all his notes whole.</summary>
    public Room Elder { get; }

    /// <summary>Where the Elder's portal leads: the level ends here.</summary>
    public Room Exit { get; }

    /// <summary>The shards that mend his lanes, one in each of three rooms.</summary>
    private partial void AddLanes();

    private partial void AddWreck();

    private partial void AddCrossing();

    private partial void AddShelter();

    private partial void AddHunter();

    private partial void AddLantern();

    private partial void AddUndertow();

    /// <summary>Where the Elder floats, the shot that frames it, and the portal beside it.</summary>
    private partial void AddElder();

    /// <summary>The two secret Varuva off the main way, and the counter that shows them found.</summary>
    private partial void AddSecrets();

    private partial void AddPrompts();

    /// <summary>The level's theme, whose layers join as rooms are solved.</summary>
    private partial void AddTheme();
}
