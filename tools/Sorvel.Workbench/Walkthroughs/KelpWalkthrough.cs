using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the second level room by room, as a newcomer would: in each puzzle room the obvious try first, then the one
/// that works, and the two secrets on the way. Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class KelpWalkthrough : LevelWalkthrough<KelpLevel>
{
    public override SceneDefinition Scene => KelpLevel.Definition;

    protected override LevelFlow FlowOf(KelpLevel level) => level.Flow;

    protected override IReadOnlyList<Section<KelpLevel>> Sections =>
        [
            new(
                "Nursery",
                (pilot, level) => Nursery(pilot, level),
                (pilot, level, after) => NurseryHolds(pilot, level, after)
            ),
            new("Duet", (pilot, level) => Duet(pilot, level), (pilot, level, after) => DuetHolds(pilot, level, after)),
            new("Second note", (pilot, level) => SecondNote(pilot, level), SecondNoteHolds),
            new("Stay", (pilot, level) => Stay(pilot, level), (pilot, level, after) => StayHolds(pilot, level, after)),
            new(
                "Breath",
                (pilot, level) => Breath(pilot, level),
                (pilot, level, after) => BreathHolds(pilot, level, after)
            ),
            new(
                "Cauldron",
                (pilot, level) => Cauldron(pilot, level),
                (pilot, level, after) => CauldronHolds(pilot, level, after)
            ),
            new("Elder", (pilot, level) => Elder(pilot, level)),
            new("Exit", (pilot, level) => Exit(pilot, level)),
        ];

    // Each section plays its room by input alone, and each room's holds say what stays true of it once solved.
    private static partial void NurseryHolds(Pilot pilot, KelpLevel level, string after);

    private static partial void DuetHolds(Pilot pilot, KelpLevel level, string after);

    private static partial void StayHolds(Pilot pilot, KelpLevel level, string after);

    private static partial void Breath(Pilot pilot, KelpLevel level);

    private static partial void BreathHolds(Pilot pilot, KelpLevel level, string after);

    private static partial void Cauldron(Pilot pilot, KelpLevel level);

    private static partial void CauldronHolds(Pilot pilot, KelpLevel level, string after);

    private static partial void Elder(Pilot pilot, KelpLevel level);

    private static partial void Exit(Pilot pilot, KelpLevel level);

    /// <summary>The secret off the duet, found before Verir goes on into the second note's room.</summary>
    private static partial void DuetSecret(Pilot pilot, KelpLevel level);

    /// <summary>The secret off the second note's room, found once he has conservation and before the stay.</summary>
    private static partial void SecondNoteSecret(Pilot pilot, KelpLevel level);

    /// <summary>Secrets once found stay found, and never come again.</summary>
    private static partial void SecretsHold(Pilot pilot, KelpLevel level, string after);

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, KelpLevel level, Room room) =>
        pilot.EnterOver(room, level.CheckpointOf(room), KelpLevel.LevelNumber);
}
