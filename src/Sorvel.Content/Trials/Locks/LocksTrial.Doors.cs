using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two rooms north of the main one, each behind a door: a door that asks for a melody bars the way into the first,
/// a door that asks for one note the way on into the second, and from there a plain door leads straight back into
/// the main room, opened by a plate beside it. The note door stands beyond the reach of a note sung in the main room.
/// </summary>
public sealed partial class LocksTrial
{
    /// <summary>Seconds that the melody door waits for each next note.</summary>
    public const float DoorPatience = 3.5f;

    public static readonly Note GateNote = Notes.Conservation;
    public static readonly Note[] DoorTune = [Notes.Creation, Notes.Destruction, Notes.Conservation];

    public Room NorthRoom { get; private set; } = null!;
    public Room FarRoom { get; private set; } = null!;
    public NoteDoor NoteDoor { get; private set; } = null!;
    public MelodyDoor MelodyDoor { get; private set; } = null!;
    public RegularDoor BackDoor { get; private set; } = null!;
    public Plate BackPlate { get; private set; } = null!;

    private partial void AddDoors()
    {
        var palette = Palette.Levels[1];
        NorthRoom = scene.AddRoom("Antechamber", BubbleId.Bubble_2, palette, 7, beside: Room, at: 0, door: 4.8f);
        (FarRoom, var back) = scene.AddRoomBetween(
            "Inner chamber",
            BubbleId.Bubble_3,
            palette,
            7,
            first: NorthRoom,
            firstDoor: 3.4f,
            second: Room,
            secondDoor: 3.2f,
            onTheRight: false
        );
        NorthRoom.AddScenery(Grove.Levels[1], seed: 11);
        FarRoom.AddScenery(Grove.Levels[1], seed: 17);

        MelodyDoor = Room.AddMelodyDoor(NorthRoom.Entrance!, Melodies.Within(DoorPatience, DoorTune), "north door");
        NoteDoor = NorthRoom.AddNoteDoor(FarRoom.Entrance!, GateNote, "inner door");

        // The plate stands in the inner chamber, a little way from the door that it opens, so the line between them reads.
        var toDoor = Vector2.Normalize(back.Centre - FarRoom.Centre);
        BackPlate = FarRoom.AddPlate(FarRoom.Centre + 2.6f * toDoor + new Vector2(toDoor.Y, -toDoor.X) * 1.6f, back);
        BackDoor = Room.AddRegularDoor(back, BackPlate.Observer.m_onSurfaceEnter, "back door");
    }
}
