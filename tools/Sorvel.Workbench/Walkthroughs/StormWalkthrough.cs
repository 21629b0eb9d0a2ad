using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the third level room by room, as a newcomer would: in each puzzle room the obvious try first, then the one
/// that works, and the two secrets on the way. Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class StormWalkthrough : LevelWalkthrough<StormLevel>
{
    /// <summary>Seconds for the on-screen controls to slide back in after a cutscene.</summary>
    private const float ControlsReturn = 1;

    public override SceneDefinition Scene => StormLevel.Definition;

    protected override LevelFlow FlowOf(StormLevel level) => level.Flow;

    protected override IReadOnlyList<Section<StormLevel>> Sections =>
        [
            new(
                "Wire",
                (pilot, level) =>
                {
                    WireSecret(pilot, level);
                    Wire(pilot, level);
                },
                (pilot, level, after) =>
                {
                    WireHolds(pilot, level, after);
                    SecretsHold(pilot, level, after);
                }
            ),
            new(
                "Third note",
                (pilot, level) => ThirdNote(pilot, level),
                (pilot, level, after) => ThirdNoteHolds(pilot, level, after)
            ),
            new(
                "Crossing",
                (pilot, level) => Crossing(pilot, level),
                (pilot, level, after) => CrossingHolds(pilot, level, after)
            ),
            new(
                "Turntable",
                (pilot, level) => Turntable(pilot, level),
                (pilot, level, after) =>
                {
                    TurntableHolds(pilot, level, after);
                    SecretsHold(pilot, level, after);
                }
            ),
            new(
                "Chain",
                (pilot, level) => Chain(pilot, level),
                (pilot, level, after) => ChainHolds(pilot, level, after)
            ),
            new(
                "Far away",
                (pilot, level) =>
                {
                    NookSecret(pilot, level);
                    FarAway(pilot, level);
                },
                (pilot, level, after) =>
                {
                    FarAwayHolds(pilot, level, after);
                    SecretsHold(pilot, level, after);
                }
            ),
            new("Elder", (pilot, level) => Elder(pilot, level)),
            new("Exit", (pilot, level) => Exit(pilot, level)),
        ];

    // Each section plays its room by input alone, and each room's holds say what stays true of it once solved.
    private static partial void Wire(Pilot pilot, StormLevel level);

    private static partial void WireHolds(Pilot pilot, StormLevel level, string after);

    private static partial void ThirdNote(Pilot pilot, StormLevel level);

    private static partial void ThirdNoteHolds(Pilot pilot, StormLevel level, string after);

    private static partial void Crossing(Pilot pilot, StormLevel level);

    private static partial void CrossingHolds(Pilot pilot, StormLevel level, string after);

    private static partial void Turntable(Pilot pilot, StormLevel level);

    private static partial void TurntableHolds(Pilot pilot, StormLevel level, string after);

    private static partial void Chain(Pilot pilot, StormLevel level);

    private static partial void ChainHolds(Pilot pilot, StormLevel level, string after);

    private static partial void FarAway(Pilot pilot, StormLevel level);

    private static partial void FarAwayHolds(Pilot pilot, StormLevel level, string after);

    private static partial void Elder(Pilot pilot, StormLevel level);

    private static partial void Exit(Pilot pilot, StormLevel level);

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, StormLevel level, Room room) =>
        pilot.EnterOver(room, level.CheckpointOf(room), StormLevel.LevelNumber);

    private static bool Reached(StormLevel level, Room room) => room.Holds(level.Verir.Transform.Position.XY);
}
