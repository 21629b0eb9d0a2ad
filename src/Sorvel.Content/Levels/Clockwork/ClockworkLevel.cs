namespace Sorvel.Content;

/// <summary>
/// The sixth level: a clockwork of brass and slate, where things must be moved to be heard. Verir tows a bell to where
/// it can be heard, bounces notes off bouncers, turns with a turning room, breathes with a room that grows and
/// shrinks, answers one lock with several ears, and plays back the sequence of the Elder of spinning parts. Six rooms,
/// each after the first entered over a checkpoint, and an exit room beyond the Elder's portal.
/// </summary>
public sealed partial class ClockworkLevel : StoryLevel
{
    public const int LevelNumber = 6;

    /// <summary>The rooms in the order that they are played, and the headings that they lie at from each other.</summary>
    private ClockworkLevel(Scene scene)
        : base(scene, LevelNumber)
    {
        var row = new RoomRow(scene, Palette);
        Tow = row.First("Tow", radius: 10);
        Ricochet = row.Beside("Ricochet", radius: 11, at: 60);
        Wheel = row.Beside("Wheel", radius: 10, at: 90);
        Lungs = row.Beside("Lungs", radius: 9, at: 120);
        Chord = row.Beside("Chord", radius: 11, at: 60);
        Elder = row.Beside("Elder", radius: 12, at: 90);
        Exit = row.Exit();

        Join(row, nextScene: ScenePaths.SeventhLevel);
        // Nothing here needs his followers on a plate under him or fused, so they hang behind him, where they are seen.
        Verir.HangBehindAtRest();

        AddTow();
        AddRicochet();
        AddWheel();
        AddLungs();
        AddChord();
        AddElder();
        AddSecrets();
        AddPrompts();
        AddTheme();
    }

    public static SceneDefinition Definition { get; } = new(ScenePaths.SixthLevel, scene => new ClockworkLevel(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    /// <summary>A bell dragged to where it can be heard.</summary>
    public Room Tow { get; }

    /// <summary>Bouncing notes of all three kinds, and bouncers.</summary>
    public Room Ricochet { get; }

    /// <summary>The room turns, and the controls with it.</summary>
    public Room Wheel { get; }

    /// <summary>A room that grows and shrinks; a slope in depth.</summary>
    public Room Lungs { get; }

    /// <summary>One lock with several ears, three steps of one puzzle, a timed switch.</summary>
    public Room Chord { get; }

    /// <summary>The Elder of spinning parts, with a note sequence to answer.</summary>
    public Room Elder { get; }

    /// <summary>Where the Elder's portal leads: the level ends here.</summary>
    public Room Exit { get; }

    private partial void AddTow();

    private partial void AddRicochet();

    private partial void AddWheel();

    private partial void AddLungs();

    private partial void AddChord();

    private partial void AddElder();

    /// <summary>The two secret Varuva off the main way, and the counter that shows them found.</summary>
    private partial void AddSecrets();

    private partial void AddPrompts();

    /// <summary>The level's theme, whose layers join as rooms are solved.</summary>
    private partial void AddTheme();
}
