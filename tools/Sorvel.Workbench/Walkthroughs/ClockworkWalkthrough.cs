using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the sixth level room by room, as a newcomer would: in each puzzle room the obvious try first, then the one
/// that works, and the two secrets on the way. Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class ClockworkWalkthrough : LevelWalkthrough<ClockworkLevel>
{
    public override SceneDefinition Scene => ClockworkLevel.Definition;

    protected override LevelFlow FlowOf(ClockworkLevel level) => level.Flow;

    protected override IReadOnlyList<Section<ClockworkLevel>> Sections =>
        [
            new("Tow", (pilot, level) => Tow(pilot, level), (pilot, level, after) => TowHolds(pilot, level, after)),
            new(
                "Ricochet",
                (pilot, level) => Ricochet(pilot, level),
                (pilot, level, after) => RicochetHolds(pilot, level, after)
            ),
            new(
                "Wheel",
                (pilot, level) => Wheel(pilot, level),
                (pilot, level, after) => WheelHolds(pilot, level, after)
            ),
            new(
                "Lungs",
                (pilot, level) => Lungs(pilot, level),
                (pilot, level, after) => LungsHolds(pilot, level, after)
            ),
            new(
                "Chord",
                (pilot, level) => Chord(pilot, level),
                (pilot, level, after) => ChordHolds(pilot, level, after)
            ),
            new("Elder", (pilot, level) => Elder(pilot, level)),
            new("Exit", (pilot, level) => Exit(pilot, level)),
        ];

    // Each section plays its room by input alone, and each room's holds say what stays true of it once solved.

    private static partial void Tow(Pilot pilot, ClockworkLevel level);

    private static partial void TowHolds(Pilot pilot, ClockworkLevel level, string after);

    private static partial void Ricochet(Pilot pilot, ClockworkLevel level);

    private static partial void RicochetHolds(Pilot pilot, ClockworkLevel level, string after);

    private static partial void Wheel(Pilot pilot, ClockworkLevel level);

    private static partial void WheelHolds(Pilot pilot, ClockworkLevel level, string after);

    private static partial void Lungs(Pilot pilot, ClockworkLevel level);

    private static partial void LungsHolds(Pilot pilot, ClockworkLevel level, string after);

    private static partial void Chord(Pilot pilot, ClockworkLevel level);

    private static partial void ChordHolds(Pilot pilot, ClockworkLevel level, string after);

    private static partial void Elder(Pilot pilot, ClockworkLevel level);

    private static partial void Exit(Pilot pilot, ClockworkLevel level);

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, ClockworkLevel level, Room room) =>
        pilot.EnterOver(room, level.CheckpointOf(room), ClockworkLevel.LevelNumber);

    private static bool Reached(ClockworkLevel level, Room room) => room.Holds(level.Verir.Transform.Position.XY);
}
