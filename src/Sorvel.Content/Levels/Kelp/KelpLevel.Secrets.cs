using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two small hollows lie behind the membrane, off the main way, each lit by the secret Varuva's egg that waits in it and
/// seen through the wall: one below the duet and one above the second note's room. No door shows the way in. Sung
/// against the wall nearest the hollow, creation parts the duet's, and conservation, once Verir has it, the other's;
/// inside, the egg hatches and grows to the note that opened its way, mixed in the second with creation. Grown, the
/// secret goes home to the lobby, and the panel counts it.
/// </summary>
public sealed partial class KelpLevel
{
    /// <summary>How far beyond its room's membrane the wall's ear lies: close enough that a note sung against the wall
    /// reaches it, and out of reach of one sung in the middle of the room.</summary>
    private const float WallEarBeyond = 0.3f;

    /// <summary>Straight down from the duet, clear of its way in and its way on.</summary>
    public const float DuetHollowHeading = 180;

    /// <summary>Straight up from the second note's room, between its two switches and far from its way on.</summary>
    public const float SecondNoteHollowHeading = 0;

    private const float HollowRadius = 5.5f;

    /// <summary>How far the egg lies past the hollow's middle, away from the wall: out of reach of the note that
    /// parts it, so that the egg hears only what is sung to it.</summary>
    private const float EggBeyond = 3;

    public static readonly Note[] DuetSecretHatch = [Notes.Creation, Notes.Creation];
    public static readonly Note[] DuetSecretGrowth = [Notes.Creation, Notes.Creation, Notes.Creation];

    // The leaf that follows Verir here answers conservation with its own note, which an egg hears as a wrong one: so
    // these melodies sing conservation only last, when the leaf's answer comes after the melody is whole.
    public static readonly Note[] SecondNoteSecretHatch = [Notes.Creation, Notes.Conservation];
    public static readonly Note[] SecondNoteSecretGrowth = [Notes.Creation, Notes.Creation, Notes.Conservation];

    /// <summary>Below the duet, where a leaf secret waits.</summary>
    public Room DuetHollow { get; private set; } = null!;

    /// <summary>Above the second note's room, where a ripple secret waits.</summary>
    public Room SecondNoteHollow { get; private set; } = null!;

    public VaruvaSpawn DuetSecret { get; private set; } = null!;
    public VaruvaSpawn SecondNoteSecret { get; private set; } = null!;

    /// <summary>Hears creation against the duet's wall by the hollow.</summary>
    public SingleNoteTrigger DuetWall { get; private set; } = null!;

    /// <summary>Hears conservation against the second note's wall by the hollow.</summary>
    public SingleNoteTrigger SecondNoteWall { get; private set; } = null!;

    public SecretsPanel SecretsPanel { get; private set; } = null!;

    private partial void AddSecrets()
    {
        SecretsPanel = scene.AddSecretsPanel();

        (DuetHollow, DuetWall) = AddHollow("Duet hollow", BubbleId.Bubble_9, Duet, DuetHollowHeading, Notes.Creation);
        DuetSecret = DuetHollow.AddSecretEgg(
            Rooms.Heading(DuetHollowHeading) * EggBeyond,
            LevelNumber,
            index: 0,
            DuetSecretHatch,
            DuetSecretGrowth
        );

        (SecondNoteHollow, SecondNoteWall) = AddHollow(
            "Second note hollow",
            BubbleId.Bubble_10,
            SecondNote,
            SecondNoteHollowHeading,
            Notes.Conservation
        );
        SecondNoteSecret = SecondNoteHollow.AddSecretEgg(
            Rooms.Heading(SecondNoteHollowHeading) * EggBeyond,
            LevelNumber,
            index: 1,
            SecondNoteSecretHatch,
            SecondNoteSecretGrowth
        );
    }

    /// <summary>
    /// A small room beside the host, its way shut, and an ear in the wall between them that opens the way for good when
    /// it hears the note.
    /// </summary>
    private (Room Hollow, SingleNoteTrigger Wall) AddHollow(
        string name,
        BubbleId id,
        Room host,
        float heading,
        Note note
    )
    {
        var hollow = scene.AddSecretHollow(
            name,
            id,
            LevelNumber,
            HollowRadius,
            beside: host,
            at: heading,
            seed: 271 + (int)id
        );

        var wall = host.Root.AddChild(
            $"{name} wall",
            (host.At(heading, host.Radius + WallEarBeyond) - host.Centre).WithZ(0)
        );
        var ear = wall.AddEar(Locks.Radius);
        var judge = wall.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_checkNote);
        hollow.Entrance!.KeptOpenBy(judge.m_onCorrectNote, "hollow");
        return (hollow, judge);
    }
}
