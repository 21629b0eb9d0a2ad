namespace Sorvel.Content;

/// <summary>
/// Pressed, the follower sings its note, and the door on the way to the second note's room asks for creation and then
/// the leaf's note: Verir alone cannot sing it, so he sings his and presses the leaf.
/// </summary>
public sealed partial class KelpLevel
{
    public static readonly Melody DuetTune = Melodies.Of(Notes.Creation, Notes.Leaf);

    public MelodyDoor DuetDoor { get; private set; } = null!;

    private partial void AddDuet()
    {
        DuetDoor = Duet.AddMelodyDoor(SecondNote.Entrance!, DuetTune, "door");
        SecondNote.Entrance!.KeptOpenBy(DuetDoor.Door.m_OnDoorOpened, "door");
    }
}
