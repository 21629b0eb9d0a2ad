using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    /// <summary>
    /// The egg on the near side is grown and follows. On through the passage first, which holds Verir back below the ridge; then
    /// into the open gate with the Varuva, which sets him down beyond the ridge alone, and the plate stays dark. On the
    /// far side conservation wakes the dark gate; swimming into it fetches the Varuva left behind onto the plate, which
    /// opens the way to the Elder.
    /// </summary>
    private static partial void Gates(Pilot pilot, ReefLevel level)
    {
        var way = level.Elder.Entrance!;
        var verir = level.Verir.Transform;
        pilot.Expect(!way.IsOpen, "the way to the Elder is shut");
        pilot.SwimTo(level.ByTheGatesEgg, within: 0.5f);
        pilot.Until(() => level.GatesEgg.Current is not null, "an egg lies by the gate", within: 4);
        pilot.Milestone("The gates");
        pilot.MayRespawn("by the egg of the gates");
        var egg = level.GatesEgg.Current!;
        if (!egg.IsFollowing)
        {
            pilot.Play(ReefLevel.WallHatch.patterns[0].notes[0].note);
            pilot.Until(() => egg.State == State.Larva, "creation hatches the egg", within: 3);
            pilot.Until(() => !egg.Visuals.m_inTransitionAnimation.value, "the larva comes out", within: 5);
            pilot.Sing(ReefLevel.WallGrow.patterns[0].notes.Select(played => played.note));
            pilot.Until(() => egg.IsFollowing, "the Varuva grows and follows him", within: 12);
        }
        pilot.Milestone("A Varuva follows");

        // The first obvious try: on through the passage, which holds him back below the ridge.
        pilot.SwimTo(level.BeforeThePassage, within: 0.6f);
        var ridge = level.Gates.Centre.X + ReefLevel.RidgeX;
        for (var frame = 0; frame < 3 * 30; frame++)
        {
            pilot.Steer(level.BeyondThePassage - verir.Position.XY);
            pilot.WaitFrames(1);
        }
        pilot.Steer(Vector2.Zero);
        pilot.Expect(verir.Position.X < ridge, "he is held below the ridge");
        pilot.Milestone("The passage lets him no farther");

        // Nor does the ridge let him round either end, along the membrane.
        foreach (var end in new[] { 1, -1 })
        {
            var along = level.Gates.At(new Vector2(ReefLevel.RidgeX - 1.5f, end * 9.6f));
            pilot.SwimTo(along, within: 0.8f);
            var beyond = level.Gates.At(new Vector2(ReefLevel.RidgeX + 2, end * 10));
            for (var frame = 0; frame < 3 * 30; frame++)
            {
                pilot.Steer(beyond - verir.Position.XY);
                pilot.WaitFrames(1);
            }
            pilot.Steer(Vector2.Zero);
            pilot.Expect(verir.Position.X < ridge, "the ridge reaches the membrane at its end");
        }

        // The second: into the open gate with the Varuva, which he leaves behind.
        pilot.SwimTo(level.GatesGate, within: 0.7f);
        pilot.Until(() => verir.Position.X > ridge + 1, "the gate sets him down beyond the ridge", within: 4);
        pilot.Wait(1.5f);
        pilot.Expect(egg.Root.Transform.Position.X < ridge, "the Varuva is left behind the ridge");
        pilot.SwimTo(level.GatherGate, within: 0.4f);
        pilot.Wait(1.5f);
        pilot.Expect(!way.IsOpen, "the plate, which wants a Varuva, does not open the way");
        pilot.Milestone("Alone beyond the ridge");
        pilot.MayRespawn("beyond the ridge");

        // The insight: conservation wakes the dark gate, which fetches the Varuva left behind.
        pilot.SwimTo(level.ByTheGatherSwitch, within: 0.5f);
        pilot.Play(ReefLevel.GatherNote);
        pilot.Until(() => level.GathererAwake.IsActiveInHierarchy, "conservation wakes the dark gate", within: 3);
        pilot.Wait(0.8f);
        pilot.Milestone("The gathering gate wakes");
        var left = level.GatesEgg.Current!;
        pilot.SwimTo(level.GatherGate, within: 0.4f);
        pilot.Until(
            () => left.Root.Transform.Position.X > ridge,
            "the gate fetches the Varuva over the ridge",
            within: 3
        );
        pilot.Until(() => way.IsOpen, "the Varuva on the plate opens the way to the Elder", within: 4);
        pilot.Wait(0.6f);
        pilot.Milestone("The way to the Elder opens");
        Enter(pilot, level, level.Elder);
    }

    private static partial void GatesHolds(Pilot pilot, ReefLevel level, string after) =>
        pilot.Until(() => level.Elder.Entrance!.IsOpen, $"the way to the Elder stays open {after}", within: 1);
}
