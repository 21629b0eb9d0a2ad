namespace Sorvel.Content;

/// <summary>
/// The second level: in a forest of kelp Verir hatches his first companion, learns to sing with it and is given his
/// second note, and then parks, fuses and mixes the Varuva that he meets, until the Elder hears the tune it asks for.
/// Seven rooms in a row, each entered over a checkpoint, and an exit room beyond the Elder's portal.
/// </summary>
public sealed partial class KelpLevel : StoryLevel
{
    public const int LevelNumber = 2;

    /// <summary>The rooms in the order that they are played, and the headings that they lie at from each other.</summary>
    private KelpLevel(Scene scene)
        : base(scene, LevelNumber)
    {
        var row = new RoomRow(scene, Palette);
        Nursery = row.First("Nursery", radius: 8);
        Duet = row.Beside("Duet", radius: 9, at: 90);
        SecondNote = row.Beside("Second note", radius: 9, at: 60);
        Stay = row.Beside("Stay", radius: 9, at: 120);
        Breath = row.Beside("Breath", radius: 9, at: 60);
        Cauldron = row.Beside("Cauldron", radius: 10, at: 120);
        Elder = row.Beside("Elder", radius: 12, at: 60);
        Exit = row.Exit();

        // He comes in with creation, as the first level left him.
        Join(row, nextScene: ScenePaths.ThirdLevel);
        // Followers gather on him when he stops, as in the reef: the leaf settles by him from its first room on,
        // plates take those he parks, and two alike must come together to fuse.
        AddNursery();
        AddDuet();
        AddSecondNote();
        AddStay();
        AddBreath();
        AddCauldron();
        AddElder();
        AddSecrets();
        AddPrompts();
        AddTheme();
    }

    public static SceneDefinition Definition { get; } = new(ScenePaths.SecondLevel, scene => new KelpLevel(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    /// <summary>Verir enters here, where an egg waits to hatch.</summary>
    public Room Nursery { get; }

    /// <summary>A follower sings when pressed, and a door asks for its note mixed with his.</summary>
    public Room Duet { get; }

    /// <summary>Verir is given conservation, and two toggle switches must both be lit.</summary>
    public Room SecondNote { get; }

    /// <summary>An attractor parks a follower on a plate.</summary>
    public Room Stay { get; }

    /// <summary>Varuva with few notes, fused to have enough; a conservation Rorev and its button.</summary>
    public Room Breath { get; }

    /// <summary>A mixer makes a new Rorev of two.</summary>
    public Room Cauldron { get; }

    /// <summary>The Elder, whose melody tracker shows whom to bring.</summary>
    public Room Elder { get; }

    /// <summary>Where the Elder's portal leads: the level ends here.</summary>
    public Room Exit { get; }

    /// <summary>The egg that hatches, grows and follows Verir, and the way that opens once it does.</summary>
    private partial void AddNursery();

    /// <summary>The door that asks for a follower's note mixed with Verir's.</summary>
    private partial void AddDuet();

    /// <summary>The cutscene that gives conservation, and the two switches that open the way on.</summary>
    private partial void AddSecondNote();

    /// <summary>The attractor, and the plate that a parked follower holds down.</summary>
    private partial void AddStay();

    /// <summary>The Varuva with few notes, and the conservation Rorev with its button.</summary>
    private partial void AddBreath();

    /// <summary>The mixer and what its new Rorev opens.</summary>
    private partial void AddCauldron();

    /// <summary>The two secret Varuva off the main way, and the counter that shows them found.</summary>
    private partial void AddSecrets();

    /// <summary>Where the Elder floats, the shot that frames it, and the portal beside it.</summary>
    private partial void AddElder();

    private partial void AddPrompts();

    /// <summary>The level's theme, whose layers join as rooms are solved.</summary>
    private partial void AddTheme();
}
