using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the fourth level room by room, as a newcomer would: in each puzzle room the obvious try first, then the one
/// that works, and the two secrets on the way. Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class DarkWalkthrough : LevelWalkthrough<DarkLevel>
{
    public override SceneDefinition Scene => DarkLevel.Definition;

    protected override LevelFlow FlowOf(DarkLevel level) => level.Flow;

    protected override IReadOnlyList<Section<DarkLevel>> Sections =>
        [
            new(
                "Wreck",
                (pilot, level) => Wreck(pilot, level),
                (pilot, level, after) => WreckHolds(pilot, level, after)
            ),
            new(
                "Crossing",
                (pilot, level) => Crossing(pilot, level),
                (pilot, level, after) => CrossingHolds(pilot, level, after)
            ),
            new(
                "Shelter",
                (pilot, level) => Shelter(pilot, level),
                (pilot, level, after) => ShelterHolds(pilot, level, after)
            ),
            new(
                "Hunter",
                (pilot, level) => Hunter(pilot, level),
                (pilot, level, after) => HunterHolds(pilot, level, after)
            ),
            new(
                "Lantern",
                (pilot, level) => Lantern(pilot, level),
                (pilot, level, after) => LanternHolds(pilot, level, after)
            ),
            new(
                "Undertow",
                (pilot, level) => Undertow(pilot, level),
                (pilot, level, after) => UndertowHolds(pilot, level, after)
            ),
            new("Elder", (pilot, level) => Elder(pilot, level)),
            new("Exit", (pilot, level) => Exit(pilot, level)),
        ];

    // Each section plays its room by input alone, and each room's holds say what stays true of it once solved.
    private static partial void Wreck(Pilot pilot, DarkLevel level);

    private static partial void WreckHolds(Pilot pilot, DarkLevel level, string after);

    private static partial void Crossing(Pilot pilot, DarkLevel level);

    private static partial void CrossingHolds(Pilot pilot, DarkLevel level, string after);

    private static partial void Shelter(Pilot pilot, DarkLevel level);

    private static partial void ShelterHolds(Pilot pilot, DarkLevel level, string after);

    private static partial void Hunter(Pilot pilot, DarkLevel level);

    private static partial void HunterHolds(Pilot pilot, DarkLevel level, string after);

    private static partial void Lantern(Pilot pilot, DarkLevel level);

    private static partial void LanternHolds(Pilot pilot, DarkLevel level, string after);

    private static partial void Undertow(Pilot pilot, DarkLevel level);

    private static partial void UndertowHolds(Pilot pilot, DarkLevel level, string after);

    private static partial void Elder(Pilot pilot, DarkLevel level);

    private static partial void Exit(Pilot pilot, DarkLevel level);

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, DarkLevel level, Room room) =>
        pilot.EnterOver(room, level.CheckpointOf(room), DarkLevel.LevelNumber);

    /// <summary>Once he has died, the level's respawn, and Verir back at the checkpoint of the room.</summary>
    private static void RespawnedIn(Pilot pilot, DarkLevel level, Room room, string what)
    {
        pilot.UntilRespawned(level.Flow);
        pilot.Expect(Reached(level, room), what);
    }

    private static bool Reached(DarkLevel level, Room room) => room.Holds(level.Verir.Transform.Position.XY);
}
