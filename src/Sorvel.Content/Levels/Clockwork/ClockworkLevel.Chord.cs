using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// One lock with three ears. From the way in the player sees the way on shut across the room, three flowers far apart,
/// one for each note, each with a pale link running from it to the shut way, and a switch of destruction low in the
/// middle. The obvious try is to sing the nearest flower its note: it is deaf, and shivers grey. The switch is timed
/// and wakes the flowers by turns: thrown, it wakes the two high flowers, a ring of light round each, for a while; then
/// they sleep again, and until they do the switch is deaf too, shivering at its note. The low flower sleeps through
/// that waking and shivers at its note. The insight, in order: the switch, the two high flowers before they fall
/// asleep, then the switch again, which this time wakes the low one. A flower once opened stays open; the third opens
/// the way on.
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

    /// <summary>Active while the switch keeps the low ear awake, after every second throw.</summary>
    public SceneObject ChordLowAwake { get; private set; } = null!;

    public Puzzle ChordLock { get; private set; } = null!;

    public VirtualCamera ChordShot { get; private set; } = null!;

    private static readonly (Vector2 At, Note Note)[] ChordEarPlaces =
    [
        (new(-4.5f, 4.5f), Notes.Creation),
        (new(3.5f, 7), Notes.Conservation),
        (new(5, -6), Notes.Destruction),
    ];

    private static readonly Vector2 ChordSwitchPlace = new(-0.5f, -3.5f);

    /// <summary>The ears below the switch wake at its even throws, the others at its odd ones.</summary>
    public static bool IsLowChordEar(Vector2 place) => place.Y < ChordSwitchPlace.Y;

    /// <summary>Not kept in a save: a restored room's ears sleep until the switch is thrown again.</summary>
    private ActivateDeactivateObject Waking(SceneObject marker)
    {
        var wake = ChordSwitch.Root.Add(new ActivateDeactivateObject { m_save = false });
        wake.m_target.Is(marker);
        return wake;
    }

    private partial void AddChord()
    {
        var room = Chord;
        var way = Elder.Entrance!;
        // The whole room in one shot while Verir is in it: all three ears, the switch and the way on.
        ChordShot = room.AddAreaCamera("whole", room.Centre, size: 2 * room.Radius + 2, radius: room.Radius);
        ChordLock = scene.AddPuzzle(ChordPuzzle, steps: ChordEarPlaces.Length);

        // While the switch keeps them awake, a ring of light stands round each ear that the throw woke; otherwise
        // they hear nothing, and shiver at a note.
        ChordAwake = room.Root.AddChild("Ears awake");
        ChordAwake.Active = false;
        SceneObject[] sides = [room.Root.AddChild("High ears awake"), room.Root.AddChild("Low ears awake")];
        foreach (var side in sides)
            side.Active = false;
        ChordLowAwake = sides[1];
        ChordEars =
        [
            .. ChordEarPlaces.Select(place =>
            {
                var at = room.At(place.At);
                var ear = scene.AddNoteLock(at, place.Note);
                var side = sides[IsLowChordEar(place.At) ? 1 : 0];
                ear.Ear.BlockedBy(side);
                ear.Ear.SceneObject.AddPuzzleStep(ChordPuzzle, ear.Opened);
                side.AddChild($"Ring {place.Note}", place.At.WithZ(0))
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

        ChordSwitch = room.AddNoteSwitch(ChordSwitchPlace, Notes.Destruction, toggle: true, "ears");
        // While a waking lasts the switch hears nothing, so that it never flips without waking anything, and one
        // waking never cuts another short; the filter keeps the same time behind it.
        ChordSwitch.Ear.BlockedBy(ChordAwake, inverted: true, radius: 1.6f);
        var timer = ChordSwitch.Root.Add(new EventTimeFilter { m_interval = ChordAwakeSeconds });
        ChordSwitch.Judge.m_onCorrectNote.Fires(timer.m_event);
        var sleep = ChordSwitch.Root.Add(new FlowEventTimedRelays { delay = ChordAwakeSeconds });
        var awake = Waking(ChordAwake);
        timer.m_onEvent.Fires(awake.m_activate, sleep.triggerEvent);
        sleep.delayedEvent.Fires(awake.m_deactivate);
        // The switch has flipped by the time the filter passes the throw: flipped on, the high ears wake; back off, the low.
        var flipped = ((MelodyObjectVisual_SwitchToggle_Note)ChordSwitch.Visual).m_isToggled;
        for (var i = 0; i < sides.Length; i++)
        {
            var wakes = Waking(sides[i]);
            var condition = ChordSwitch.Root.Add(new TriggerWithBoolCondition { m_expectedValue = i == 0 });
            condition.m_condition.Reads(flipped);
            timer.m_onEvent.Fires(condition.m_evaluateConditions);
            condition.m_OnValidateTriggered.Fires(wakes.m_activate);
            sleep.delayedEvent.Fires(wakes.m_deactivate);
        }

        var solved = room.Root.AddChild("Chord solved").AddPuzzleEvents(ChordPuzzle);
        way.KeptOpenBy(solved.m_onPuzzleComplete, "chord");
    }
}
