using Sorvel.Content;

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
    private static void Enter(Pilot pilot, DawnLevel level, Room room) =>
        pilot.EnterOver(
            room,
            level.Checkpoints.Single(each => room.Holds(each.Transform.Position.XY)),
            DawnLevel.LevelNumber
        );

    // Each section plays its room by input alone, in a file of its own.
    private static partial void FirstNote(Pilot pilot, DawnLevel level);

    private static partial void Shadows(Pilot pilot, DawnLevel level);

    private static partial void Blocks(Pilot pilot, DawnLevel level);

    private static partial void Bells(Pilot pilot, DawnLevel level);

    private static partial void Elder(Pilot pilot, DawnLevel level);

    private static partial void Exit(Pilot pilot, DawnLevel level);

    /// <summary>
    /// A sprint across the drift, as its prompt asks; up against the shut way, which holds him; then onto the plate, and
    /// into the first note's room.
    /// </summary>
    private static void Drift(Pilot pilot, DawnLevel level)
    {
        var (plate, way, verir) = (level.DriftPlate, level.FirstNote.Entrance!, level.Verir);
        if (pilot.FindsDone(way.IsOpen, "the plate has opened the way"))
        {
            pilot.Sprint(true);
            pilot.SwimTo(level.Drift.At(45, 3));
            pilot.Sprint(false);
            pilot.SwimTo(level.Drift.At(100, 5.5f));
            Enter(pilot, level, level.FirstNote);
            return;
        }
        if (!level.SprintLearnt)
            pilot.Until(() => level.SprintPrompt.Card.m_Visible, "the drift asks for a sprint", within: 2);
        pilot.Wait(0.5f);
        pilot.Milestone("The drift");
        pilot.Sprint(true);
        pilot.SwimTo(level.Drift.At(45, 3));
        pilot.Sprint(false);
        pilot.Until(() => !level.SprintPrompt.Card.m_Visible, "a sprint puts the prompt away", within: 1);

        var pod = level.DriftPods[0];
        var spun = new Tally(pod.m_OnSpin);
        for (var frame = 0; frame < 60 && spun.Count == 0; frame++)
        {
            pilot.Steer(pod.Transform.Position.XY - verir.Transform.Position.XY);
            pilot.WaitFrames(1);
        }
        pilot.Steer(Vector2.Zero);
        pilot.Expect(spun.Count > 0, "a bump whirls the pod's propeller");
        pilot.Wait(0.3f);
        pilot.Milestone("A soft bump");

        pilot.SwimTo(way.NearSide);
        pilot.Steer(way.Outward);
        pilot.Wait(1);
        pilot.Steer(Vector2.Zero);
        pilot.Expect(level.Drift.Holds(verir.Transform.Position.XY), "the shut way holds him in the drift");
        pilot.Milestone("The way is shut");

        pilot.SwimTo(level.Drift.At(100, 5.5f));
        pilot.SwimTo(plate.Centre, within: plate.Radius * 0.5f);
        pilot.Until(() => level.FirstNote.Entrance!.IsOpen, "the plate opens the way", within: 1);
        pilot.Milestone("The plate opens the way");
        pilot.MayRespawn("off the plate, with the way open");
        Enter(pilot, level, level.FirstNote);
    }

    private static void DriftHolds(Pilot pilot, DawnLevel level, string after) =>
        pilot.Until(() => level.FirstNote.Entrance!.IsOpen, $"the plate's way stays open {after}", within: 1);
}
