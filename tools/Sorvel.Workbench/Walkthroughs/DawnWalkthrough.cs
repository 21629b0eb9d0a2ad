using Sorvel.Content;
using Sorvel.Save;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the first level room by room, as a newcomer would: in each puzzle room the obvious try first, which fails,
/// then the one that works. Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class DawnWalkthrough : LevelWalkthrough<DawnLevel>
{
    public override SceneDefinition Scene => DawnLevel.Definition;

    protected override LevelFlow FlowOf(DawnLevel level) => level.Flow;

    protected override IReadOnlyList<Section<DawnLevel>> Sections =>
        [
            new("Cradle", (pilot, level) => Cradle(pilot, level)),
            new("Drift", (pilot, level) => Drift(pilot, level), DriftHolds),
            new("First note", (pilot, level) => FirstNote(pilot, level)),
            new("Shadows", (pilot, level) => Shadows(pilot, level)),
            new("Blocks", (pilot, level) => Blocks(pilot, level)),
            new("Bells", (pilot, level) => Bells(pilot, level)),
            new("Elder", (pilot, level) => Elder(pilot, level)),
            new("Exit", (pilot, level) => Exit(pilot, level)),
        ];

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(Pilot pilot, DawnLevel level, Room room)
    {
        var way = room.Entrance!;
        pilot.Expect(way.IsOpen, $"the way into {room} is open");
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        var checkpoint = level.Checkpoints.Single(each => room.Holds(each.Transform.Position.XY));
        pilot.SwimTo(checkpoint.Transform.Position.XY);
        pilot.Until(() => checkpoint.activated, $"the checkpoint of {room} is used", within: 2);
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(DawnLevel.LevelNumber - 1),
            "the level is saved",
            within: 2
        );
    }

    // Each section plays its room by input alone. Until its room is built, a section only walks on through.
    static partial void FirstNote(Pilot pilot, DawnLevel level);

    static partial void Shadows(Pilot pilot, DawnLevel level);

    static partial void Blocks(Pilot pilot, DawnLevel level);

    static partial void Bells(Pilot pilot, DawnLevel level);

    static partial void Elder(Pilot pilot, DawnLevel level);

    static partial void Exit(Pilot pilot, DawnLevel level);

    /// <summary>Onto the plate, and into the first note's room.</summary>
    private static void Drift(Pilot pilot, DawnLevel level)
    {
        var plate = level.DriftPlate;
        pilot.SwimTo(plate.Centre, within: plate.Radius * 0.5f);
        pilot.Until(() => level.FirstNote.Entrance!.IsOpen, "the plate opens the way", within: 1);
        pilot.Milestone("The plate opens the way");
        pilot.MayRespawn("off the plate, with the way open");
        Enter(pilot, level, level.FirstNote);
    }

    private static void DriftHolds(Pilot pilot, DawnLevel level, string after) =>
        pilot.Until(() => level.FirstNote.Entrance!.IsOpen, $"the plate's way stays open {after}", within: 1);
}
