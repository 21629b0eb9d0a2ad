using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// One lock with three ears. From the way in the player sees the way on shut across the room, three flowers far apart,
/// one for each note, each with a pale link running from it to the shut way, and a switch of destruction low in the
/// middle. The obvious try is to sing the nearest flower its note: it is deaf, and nothing stirs. The switch is timed:
/// thrown, it wakes every flower at once, a ring of light round each, for a while; then they sleep again. The insight,
/// in order: first the switch, then each flower its own note before they fall asleep, one step of the lock's puzzle
/// each. A flower once opened stays open; the ears stand far apart, so a newcomer reaches two in one waking and
/// throws the switch again for the last. The third opens the way on.
/// </summary>
public sealed partial class ClockworkLevel
{
    /// <summary>The name of the lock's puzzle, whose steps its ears finish.</summary>
    public const string ChordPuzzle = "chord";

    /// <summary>Seconds that the switch keeps the ears awake: time enough to swim to two of them and sing.</summary>
    public const float ChordAwakeSeconds = 11;

    /// <summary>The three ears, one for each note, in the order that they stand from the way in.</summary>
    public IReadOnlyList<NoteLock> ChordEars { get; private set; } = [];

    public NoteSwitch ChordSwitch { get; private set; } = null!;

    /// <summary>Active while the switch keeps the ears awake.</summary>
    public SceneObject ChordAwake { get; private set; } = null!;

    public Puzzle ChordLock { get; private set; } = null!;

    public VirtualCamera ChordShot { get; private set; } = null!;

    private static readonly (Vector2 At, Note Note)[] ChordEarPlaces =
    [
        (new(-4.5f, 4.5f), Notes.Creation),
        (new(3.5f, 7), Notes.Conservation),
        (new(5, -6), Notes.Destruction),
    ];

    private partial void AddChord()
    {
        var room = Chord;
        var way = Elder.Entrance!;
        // The whole room in one shot while Verir is in it: all three ears, the switch and the way on.
        ChordShot = room.AddAreaCamera("whole", room.Centre, size: 2 * room.Radius + 2, radius: room.Radius);
        ChordLock = scene.AddPuzzle(ChordPuzzle, steps: ChordEarPlaces.Length);

        // While the switch keeps them awake, a ring of light stands round each ear; otherwise they hear nothing.
        ChordAwake = room.Root.AddChild("Ears awake");
        ChordAwake.Active = false;
        ChordEars =
        [
            .. ChordEarPlaces.Select(place =>
            {
                var at = room.At(place.At);
                var ear = scene.AddNoteLock(at, place.Note);
                ear.Ear.m_ExternalBlocker = ChordAwake;
                ear.Ear.SceneObject.AddPuzzleStep(ChordPuzzle, ear.Opened);
                ChordAwake
                    .AddChild($"Ring {place.Note}", place.At.WithZ(0))
                    .AddGlowingLine(Figures.Circle(1.1f, points: 48), place.Note.mainColor.WithAlpha(0.8f), loop: true);
                var link = scene.AddPuzzleLink(
                    $"Chord {place.Note} link",
                    at + Vector2.Normalize(way.Centre - at) * (Locks.Radius + 0.4f),
                    way.NearSide,
                    place.Note.mainColor
                );
                ear.Opened.Fires(link.m_OnPuzzleSolved);
                return ear;
            }),
        ];

        ChordSwitch = room.AddNoteSwitch(new Vector2(-0.5f, -3.5f), Notes.Destruction, toggle: true, "ears");
        // A throw wakes the ears for a while, and the switch cannot be thrown again until they sleep, so that one
        // waking never cuts another short.
        var timer = ChordSwitch.Root.Add(new EventTimeFilter { m_interval = ChordAwakeSeconds });
        ChordSwitch.Judge.m_onCorrectNote.Fires(timer.m_event);
        // Not kept in a save: a restored room's ears sleep until the switch is thrown again.
        var wake = ChordSwitch.Root.Add(new ActivateDeactivateObject { m_save = false });
        wake.m_target.Is(ChordAwake);
        var sleep = ChordSwitch.Root.Add(new FlowEventTimedRelays { delay = ChordAwakeSeconds });
        timer.m_onEvent.Fires(wake.m_activate, sleep.triggerEvent);
        sleep.delayedEvent.Fires(wake.m_deactivate);

        var solved = room.Root.AddChild("Chord solved").AddPuzzleEvents(ChordPuzzle);
        way.KeptOpenBy(solved.m_onPuzzleComplete, "chord");
    }
}
