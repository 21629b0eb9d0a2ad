using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// From the entrance the player sees the way on, on the right, shut by a melody door that asks for conservation,
/// destruction and creation, with threads of light running to it from three notes that fly about the room, each thread
/// leaving its note wherever it flies, each note with its sign on its face: a creation note that the physics carries, a
/// conservation note that steers itself off the walls it has met, and a destruction note sprung off whatever it meets;
/// three bouncers stand among them and throw notes and Verir back. The obvious try: sing the door's tune. The door
/// shivers grey at each note and hears none: its tune is the notes', and it sounds each one as Verir catches it. The
/// second: catch the nearest note first, which plays the door a wrong note and cracks its tune. The insight: catch
/// them in the order the door shows, the conservation note first, however they ricochet, and when one is caught out of
/// turn, start the tune again.
/// </summary>
public sealed partial class ClockworkLevel
{
    /// <summary>The door's tune, one note for each flier, each with time enough to chase down its note.</summary>
    public static readonly Melody RicochetTune = Melodies.Within(
        30,
        Notes.Conservation,
        Notes.Destruction,
        Notes.Creation
    );

    public BouncingNote RicochetSprung { get; private set; } = null!;

    public BouncingNote RicochetSteered { get; private set; } = null!;

    public BouncingNote RicochetCarried { get; private set; } = null!;

    /// <summary>The fliers in the order that the door's tune asks for them.</summary>
    public IReadOnlyList<BouncingNote> RicochetInTune => [RicochetSteered, RicochetSprung, RicochetCarried];

    public IReadOnlyList<Bouncer> RicochetBouncers { get; private set; } = [];

    public MelodyDoor RicochetDoor { get; private set; } = null!;

    /// <summary>From each flier to the door, in the order of <see cref="RicochetInTune"/>.</summary>
    public IReadOnlyList<MoveObjectThroughPath> RicochetLinks { get; private set; } = [];

    public VirtualCamera RicochetShot { get; private set; } = null!;

    /// <summary>What the fliers sound to the door as they are caught.</summary>
    public CatchTune RicochetCatches { get; private set; } = null!;

    private partial void AddRicochet()
    {
        var room = Ricochet;
        // The whole room at once: the door, and every note wherever it has flown.
        RicochetShot = room.AddAreaCamera("whole", room.Centre, size: 24, radius: room.Radius - 0.5f, easesOut: true);
        RicochetSprung = room.AddSprungNote(new Vector2(-3, 4), heading: new Vector2(1, 0.4f), Verir);
        RicochetSteered = room.AddSteeredNote(new Vector2(2, 5), heading: new Vector2(-0.5f, 1), Verir);
        RicochetCarried = room.AddCarriedNote(new Vector2(3, -3), heading: new Vector2(-1, -0.6f), Verir);
        // Brass, so that none is taken for the destruction note that ricochets off them.
        var brass = Palette.Light.Toward(Hues.Lamplight, 0.35f);
        RicochetBouncers =
        [
            room.AddBouncer(new Vector2(0, 0.5f), radius: 1.2f, skin: brass),
            room.AddBouncer(new Vector2(-5.5f, 2.5f), skin: brass),
            room.AddBouncer(new Vector2(4, 5.5f), skin: brass),
        ];

        var way = Wheel.Entrance!;
        RicochetDoor = room.AddMelodyDoor(way, RicochetTune, "door");
        // Deaf to waves, and seen to be: a wave that reaches it only makes it shiver grey. It hears only what the
        // fliers sound as they are caught.
        var deaf = room.Root.AddChild("Door deaf to waves");
        deaf.Active = false;
        RicochetDoor.Ear.BlockedBy(deaf, radius: Doors.EarRadius + 0.3f);
        var tune = RicochetCatches = room.AddCatchTune([
            (RicochetSprung, Notes.Destruction),
            (RicochetSteered, Notes.Conservation),
            (RicochetCarried, Notes.Creation),
        ]);
        RicochetDoor.Judge.m_noteToProcess.Reads(tune.Note);
        tune.Sung.Fires(RicochetDoor.Judge.m_processNote);
        way.KeptOpenBy(RicochetDoor.Door.m_OnDoorOpened, "door");
        // A thread of light leaves each flier, wherever it flies, for the door that its note is sounded to.
        RicochetLinks =
        [
            .. RicochetInTune
                .Zip(RicochetTune.patterns[0].notes)
                .Select(pair =>
                {
                    var (flier, note) = pair;
                    var link = flier.LinkTo(way.NearSide, note.note!.mainColor);
                    RicochetDoor.Door.m_OnDoorOpened.Fires(link.m_OnPuzzleSolved);
                    return link;
                }),
        ];
    }
}
