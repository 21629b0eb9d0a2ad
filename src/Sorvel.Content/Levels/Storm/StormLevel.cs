namespace Sorvel.Content;

/// <summary>
/// The third level: in a violet storm Verir finds strings that carry a note wherever they run, is given destruction,
/// and learns to route his notes along strings, round the sparks that cut them off and through a portal to a place he
/// cannot swim to, until the Elder hears its three tunes and the power it wakes in him bursts out of him. Seven rooms
/// in a row, each entered over a checkpoint, and an exit room beyond the Elder's portal.
/// </summary>
public sealed partial class StormLevel : StoryLevel
{
    public const int LevelNumber = 3;

    /// <summary>The rooms in the order that they are played, and the headings that they lie at from each other.</summary>
    private StormLevel(Scene scene)
        : base(scene, LevelNumber)
    {
        var row = new RoomRow(scene, Palette);
        Wire = row.First("Wire", radius: 8);
        ThirdNote = row.Beside("Third note", radius: 9, at: 90);
        Crossing = row.Beside("Crossing", radius: 10, at: 60);
        Turntable = row.Beside("Turntable", radius: 9, at: 120);
        Chain = row.Beside("Chain", radius: 10, at: 60);
        FarAway = row.Beside("Far away", radius: 10, at: 120);
        Elder = row.Beside("Elder", radius: 12, at: 60);
        Exit = row.Exit();

        // He comes in with creation and conservation, as the second level left him.
        Join(row, nextScene: ScenePaths.FourthLevel);
        // Nothing here needs his followers on a plate under him or fused, so they hang behind him, where they are seen.
        Verir.HangBehindAtRest();

        AddWire();
        AddThirdNote();
        AddCrossing();
        AddTurntable();
        AddChain();
        AddFarAway();
        AddElder();
        AddSecrets();
        AddPrompts();
        AddTheme();
    }

    public static SceneDefinition Definition { get; } = new(ScenePaths.ThirdLevel, scene => new StormLevel(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    /// <summary>Verir enters here, where a string runs through a wall that his waves cannot pass.</summary>
    public Room Wire { get; }

    /// <summary>Verir is given destruction, and breakable rocks bar the way on.</summary>
    public Room ThirdNote { get; }

    /// <summary>Strings hand notes on to each other, and electro obstacles cut them off.</summary>
    public Room Crossing { get; }

    /// <summary>A string that turns, to choose who hears it.</summary>
    public Room Turntable { get; }

    /// <summary>Electro obstacles switched by note listeners, and the electromagnetic nodes that show it.</summary>
    public Room Chain { get; }

    /// <summary>A note portal, and a Rorev at its other end to sing with.</summary>
    public Room FarAway { get; }

    /// <summary>The Elder, whose three tunes wake the power that bursts out of Verir.</summary>
    public Room Elder { get; }

    /// <summary>Where the Elder's portal leads: the level ends here.</summary>
    public Room Exit { get; }

    private partial void AddWire();

    private partial void AddThirdNote();

    private partial void AddCrossing();

    private partial void AddTurntable();

    private partial void AddChain();

    private partial void AddFarAway();

    /// <summary>Where the Elder floats, the shot that frames it, its portal, and the burst that ends the level.</summary>
    private partial void AddElder();

    /// <summary>The two secret Varuva off the main way, and the counter that shows them found.</summary>
    private partial void AddSecrets();

    private partial void AddPrompts();

    /// <summary>The level's theme, whose layers join as rooms are solved.</summary>
    private partial void AddTheme();
}
