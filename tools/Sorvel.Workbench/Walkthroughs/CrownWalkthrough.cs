using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the seventh level room by room, as a newcomer would: in each puzzle room the obvious try first, then the one
/// that works, the two secrets on the way, the great Elder, and the ending. Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class CrownWalkthrough : LevelWalkthrough<CrownLevel>
{
    public override SceneDefinition Scene => CrownLevel.Definition;

    protected override LevelFlow FlowOf(CrownLevel level) => level.Flow;

    protected override IReadOnlyList<Section<CrownLevel>> Sections =>
        [
            new("Harp", (pilot, level) => Harp(pilot, level), (pilot, level, after) => HarpHolds(pilot, level, after)),
            new(
                "Lanterns",
                (pilot, level) => Lanterns(pilot, level),
                (pilot, level, after) => LanternsHolds(pilot, level, after)
            ),
            new(
                "Belfry",
                (pilot, level) => Belfry(pilot, level),
                (pilot, level, after) => BelfryHolds(pilot, level, after)
            ),
            new("Lure", (pilot, level) => Lure(pilot, level), (pilot, level, after) => LureHolds(pilot, level, after)),
            new("Elder", (pilot, level) => Elder(pilot, level)),
            new("Ending", (pilot, level) => Ending(pilot, level)),
        ];

    // Each section plays its room by input alone, and each room's holds say what stays true of it once solved.

    private static partial void Harp(Pilot pilot, CrownLevel level);

    private static partial void HarpHolds(Pilot pilot, CrownLevel level, string after);

    private static partial void Lanterns(Pilot pilot, CrownLevel level);

    private static partial void LanternsHolds(Pilot pilot, CrownLevel level, string after);

    private static partial void Belfry(Pilot pilot, CrownLevel level);

    private static partial void BelfryHolds(Pilot pilot, CrownLevel level, string after);

    private static partial void Lure(Pilot pilot, CrownLevel level);

    private static partial void LureHolds(Pilot pilot, CrownLevel level, string after);

    private static partial void Elder(Pilot pilot, CrownLevel level);

    private static partial void Ending(Pilot pilot, CrownLevel level);

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, CrownLevel level, Room room) =>
        pilot.EnterOver(room, level.CheckpointOf(room), CrownLevel.LevelNumber);
}
