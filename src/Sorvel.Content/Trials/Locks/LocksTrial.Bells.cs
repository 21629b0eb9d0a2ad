using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A hollow of two bells, south-west of the room, far enough apart that neither hears what is sung at the other. The
/// old copper bell by the way in wakes as Verir nears and rings to destruction. The new gold bell across the hollow
/// rings to conservation and gives out creation, which opens the flower below it that waits for creation.
/// </summary>
public sealed partial class LocksTrial
{
    public static readonly Note OldBellNote = Notes.Destruction;
    public static readonly Note NewBellNote = Notes.Conservation;
    public static readonly Note NewBellEmits = Notes.Creation;

    public Room BellRoom { get; private set; } = null!;

    public OldBell OldBell { get; private set; } = null!;

    public Bell NewBell { get; private set; } = null!;

    /// <summary>Waits for the note that the new bell gives out.</summary>
    public NoteLock BellFlower { get; private set; } = null!;

    /// <summary>Where the way into the hollow crosses the room's membrane.</summary>
    public Vector2 BellDoor => BellRoom.Entrance!.Centre;

    private partial void AddBells()
    {
        BellRoom = scene.AddRoom("Bell hollow", BubbleId.Bubble_7, Palette.Levels[3], radius: 9, beside: Room, at: 210);
        BellRoom.AddScenery(Grove.Levels[3], seed: 11);
        OldBell = scene.AddOldBell(BellRoom.At(new Vector2(5.5f, 1.5f)), OldBellNote);
        NewBell = scene.AddBell(BellRoom.At(new Vector2(-5.5f, 1.5f)), NewBellNote, emits: NewBellEmits);
        BellFlower = scene.AddNoteLock(BellRoom.At(new Vector2(-3, -3.2f)), NewBellEmits);
    }
}
