using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the fifth level room by room, as a newcomer would: in each puzzle room the obvious try first, then the one
/// that works, and the two secrets on the way. Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class ReefWalkthrough : LevelWalkthrough<ReefLevel>
{
    public override SceneDefinition Scene => ReefLevel.Definition;

    protected override LevelFlow FlowOf(ReefLevel level) => level.Flow;

    protected override IReadOnlyList<Section<ReefLevel>> Sections =>
        [
            new(
                "Mouth",
                (pilot, level) => Mouth(pilot, level),
                (pilot, level, after) => MouthHolds(pilot, level, after)
            ),
            new(
                "Cradle",
                (pilot, level) => Cradle(pilot, level),
                (pilot, level, after) => CradleHolds(pilot, level, after)
            ),
            new(
                "Decoy",
                (pilot, level) => Decoy(pilot, level),
                (pilot, level, after) => DecoyHolds(pilot, level, after)
            ),
            new("Wall", (pilot, level) => Wall(pilot, level), (pilot, level, after) => WallHolds(pilot, level, after)),
            new(
                "Gates",
                (pilot, level) => Gates(pilot, level),
                (pilot, level, after) => GatesHolds(pilot, level, after)
            ),
            new("Elder", (pilot, level) => Elder(pilot, level)),
            new("Exit", (pilot, level) => Exit(pilot, level)),
        ];

    // Each section plays its room by input alone, and each room's holds say what stays true of it once solved.

    private static partial void Mouth(Pilot pilot, ReefLevel level);

    private static partial void MouthHolds(Pilot pilot, ReefLevel level, string after);

    private static partial void Cradle(Pilot pilot, ReefLevel level);

    private static partial void CradleHolds(Pilot pilot, ReefLevel level, string after);

    private static partial void Decoy(Pilot pilot, ReefLevel level);

    private static partial void DecoyHolds(Pilot pilot, ReefLevel level, string after);

    private static partial void Wall(Pilot pilot, ReefLevel level);

    private static partial void WallHolds(Pilot pilot, ReefLevel level, string after);

    private static partial void Gates(Pilot pilot, ReefLevel level);

    private static partial void GatesHolds(Pilot pilot, ReefLevel level, string after);

    private static partial void Elder(Pilot pilot, ReefLevel level);

    private static partial void Exit(Pilot pilot, ReefLevel level);

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, ReefLevel level, Room room) =>
        pilot.EnterOver(room, level.CheckpointOf(room), ReefLevel.LevelNumber);

    private static bool Reached(ReefLevel level, Room room) => room.Holds(level.Verir.Transform.Position.XY);
}
