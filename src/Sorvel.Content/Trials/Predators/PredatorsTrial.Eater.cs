using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// The eater's rooms. In the den an eater lies between the way in and the way on, whose plate only a Varuva presses:
/// Verir takes his Varuva the long way round, out of its reach. In the narrows an eater lies by the door itself: one of
/// two Varuva has to be fed to it, and while it rests the other is brought onto the plate. In the burrow an eater that
/// hunts leaves alone guards the way home: a leaf brought along is lost to it, but the ripple that waits there swims by
/// it unharmed, onto the plate that opens the way back into the hollow.
/// </summary>
public sealed partial class PredatorsTrial
{
    /// <summary>
    /// The rooms' Varuva wait as larvae until Verir sings them up with creation: a Minion would follow him from the
    /// level's start, through every wall that stops only him.
    /// </summary>
    public static readonly Melody GrowTune = Melodies.Of(Notes.Creation);

    public Room Den { get; private set; } = null!;
    public Room Narrows { get; private set; } = null!;
    public Room Burrow { get; private set; } = null!;

    public Checkpoint DenCheckpoint { get; private set; } = null!;
    public Checkpoint NarrowsCheckpoint { get; private set; } = null!;
    public Checkpoint BurrowCheckpoint { get; private set; } = null!;

    /// <summary>The eater of each room, in the order in which they are met.</summary>
    public Eater DenEater { get; private set; } = null!;
    public Eater NarrowsEater { get; private set; } = null!;
    public Eater BurrowEater { get; private set; } = null!;

    public VaruvaSpawn DenLeaf { get; private set; } = null!;
    public VaruvaSpawn[] NarrowsLeaves { get; private set; } = [];
    public VaruvaSpawn BurrowRipple { get; private set; } = null!;

    public Plate DenPlate { get; private set; } = null!;
    public Plate NarrowsPlate { get; private set; } = null!;
    public Plate BurrowPlate { get; private set; } = null!;

    public RegularDoor NarrowsDoor { get; private set; } = null!;
    public RegularDoor BurrowDoor { get; private set; } = null!;

    /// <summary>The way from the burrow back into the hollow.</summary>
    public Gap HomeWay { get; private set; } = null!;

    /// <summary>
    /// Points on the den's far side, from the way in to its plate, that keep Verir and the Varuva behind him out of the
    /// den's eater's reach.
    /// </summary>
    public IReadOnlyList<Vector2> LongWayRound { get; private set; } = [];

    private partial void AddEaterRooms()
    {
        Den = scene.AddRoom("Den", BubbleId.Bubble_2, Palette, radius: 9, beside: Hollow, at: 240);
        Den.AddScenery(Grove.Levels[LevelNumber - 1], seed: 402);
        Narrows = scene.AddRoom("Narrows", BubbleId.Bubble_3, Palette, radius: 7.5f, beside: Den, at: 150, open: false);
        Narrows.AddScenery(Grove.Levels[LevelNumber - 1], seed: 403);
        (Burrow, HomeWay) = scene.AddRoomBetween(
            "Burrow",
            BubbleId.Bubble_4,
            Palette,
            radius: 7,
            first: Narrows,
            firstDoor: Rooms.DoorWidth,
            second: Hollow,
            secondDoor: Rooms.DoorWidth,
            onTheRight: true
        );
        Burrow.AddScenery(Grove.Levels[LevelNumber - 1], seed: 404);

        AddDen();
        AddNarrows();
        AddBurrow();
    }

    /// <summary>The eater lies across the straight way from the entrance to the plate.</summary>
    private void AddDen()
    {
        var room = Den;
        DenCheckpoint = room.AddCheckpoint(room.At(60, 6.5f), Verir);
        DenLeaf = Larva(room, room.At(40, 7) - room.Centre, VaruvaKinds.Leaf, "leaf");
        DenEater = room.AddRorevEater(room.At(105, 4.5f) - room.Centre, reach: 4);
        DenPlate = room.AddPlate(room.At(160, 6.3f), opens: Narrows.Entrance!, pressedBy: TrackerTag.Rorev);
        LongWayRound = [.. new[] { 30f, 0, 330, 300, 270, 240, 210, 185 }.Select(heading => room.At(heading, 7.3f))];
    }

    /// <summary>The eater lies by the door and its plate: no Varuva reaches the plate unless the eater has just eaten.</summary>
    private void AddNarrows()
    {
        var room = Narrows;
        var way = Burrow.Entrance!;
        NarrowsCheckpoint = room.AddCheckpoint(room.At(330, 5.5f), Verir);
        NarrowsLeaves =
        [
            Larva(room, room.At(305, 5.2f) - room.Centre, VaruvaKinds.Leaf, "first leaf"),
            Larva(room, room.At(350, 5.4f) - room.Centre, VaruvaKinds.Leaf, "second leaf"),
        ];
        NarrowsEater = room.AddRorevEater(room.At(way.Degrees - 15, 3.8f) - room.Centre, reach: 4.5f);
        NarrowsPlate = room.AddPlate(room.At(way.Degrees + 28, 5), opens: way, pressedBy: TrackerTag.Rorev);
        NarrowsDoor = room.AddRegularDoor(way, NarrowsPlate.Observer.m_onSurfaceEnter, "door");
    }

    /// <summary>The eater hunts leaves only, and lies between the way in and the plate by the way home.</summary>
    private void AddBurrow()
    {
        var room = Burrow;
        var home = HomeWay.Degrees + 180;
        BurrowCheckpoint = room.AddCheckpoint(room.At(Burrow.Entrance!.Degrees + 180, 4.6f), Verir);
        // It waits beside the eater, which never looks at it.
        BurrowRipple = Larva(room, room.At(home + 90, 4.5f) - room.Centre, VaruvaKinds.Ripple, "ripple");
        BurrowEater = room.AddRorevEater(
            room.At(home + 35, 3.3f) - room.Centre,
            reach: 4.5f,
            hunts: [VaruvaKinds.Leaf.Identifier]
        );
        BurrowPlate = room.AddPlate(room.At(home - 30, 4.4f), opens: HomeWay, pressedBy: TrackerTag.Rorev);
        BurrowDoor = room.AddRegularDoor(HomeWay, BurrowPlate.Observer.m_onSurfaceEnter, "door home");
    }

    /// <summary>A larva that one creation grows into a follower; a new larva comes a little after it is eaten.</summary>
    private static VaruvaSpawn Larva(Room room, Vector2 local, VaruvaKind kind, string name) =>
        room.AddRorevSpawnPoint(local, kind.Identifier, GrowTune, GrowTune, State.Larva, name: name);
}
