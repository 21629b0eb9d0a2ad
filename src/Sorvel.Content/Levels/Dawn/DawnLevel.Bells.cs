namespace Sorvel.Content;

/// <summary>
/// A melody door asks for creation and then conservation, which Verir cannot sing. A bell that answers creation with
/// conservation hangs round a boulder from the door: sung at the door, creation never reaches the bell and the door's
/// fuse burns out; sung from the nook between them, it reaches both, and the bell's answer finishes the melody.
/// </summary>
public sealed partial class DawnLevel
{
    public static readonly Melody BellTune = Melodies.Of(Notes.Creation, Notes.Conservation);

    public MelodyDoor BellDoor { get; private set; } = null!;

    public Bell AnsweringBell { get; private set; } = null!;

    /// <summary>Right before the door, out of the bell's hearing.</summary>
    public Vector2 DoorFront => Bells.At(60, 7.3f);

    /// <summary>Round the boulder, where a note reaches the door and the bell at once.</summary>
    public Vector2 Nook => Bells.At(85, 7);

    private partial void AddBells()
    {
        BellDoor = Bells.AddMelodyDoor(Elder.Entrance!, BellTune, Bells.SaveId("door"));
        AnsweringBell = scene.AddBell(Bells.At(115, 6), Notes.Creation, emits: Notes.Conservation);
        Bells.AddRock(new Vector2(5.5f, 1), radius: 1.1f, seed: 51);
        Bells.AddRock(at: 200, radius: 1.4f, seed: 52);
        Bells.AddRock(at: 250, radius: 1, seed: 53);
    }
}
