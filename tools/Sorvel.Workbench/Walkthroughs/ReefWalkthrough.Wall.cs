using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    /// <summary>
    /// The three eggs by the wall are hatched and grown with creation and follow Verir. The obvious try first: one
    /// brought into a socket and the wall sung destruction, which takes it in and then fails, with the way on still shut.
    /// It fails again with one socket empty; the third Varuva closes it and opens the way to the gates.
    /// </summary>
    private static partial void Wall(Pilot pilot, ReefLevel level)
    {
        var (wall, way) = (level.Lipids, level.Gates.Entrance!);
        pilot.Expect(!way.IsOpen, "the way to the gates is shut");
        pilot.SwimTo(level.AmongTheEggs, within: 0.5f);
        pilot.Until(() => level.WallEggs.All(egg => egg.Current is not null), "three eggs lie by the wall", within: 4);
        var eggs = level.WallEggs.Select(egg => egg.Current!).ToArray();
        pilot.Milestone("Three eggs and a wall");
        pilot.MayRespawn("by the eggs");

        eggs = [.. level.WallEggs.Select(egg => egg.Current!)];
        if (!eggs.All(egg => egg.IsFollowing))
        {
            pilot.Play(ReefLevel.WallHatch.patterns[0].notes[0].note);
            pilot.Until(() => eggs.All(egg => egg.State != State.Egg), "creation hatches the eggs", within: 3);
            pilot.Until(
                () => eggs.All(egg => !egg.Visuals.m_inTransitionAnimation.value),
                "the larvae come out",
                within: 5
            );
            pilot.Sing(ReefLevel.WallGrow.patterns[0].notes.Select(played => played.note));
            pilot.Until(() => eggs.All(egg => egg.IsFollowing), "the three grow and follow him", within: 12);
        }
        pilot.Milestone("Three Varuva follow");

        // The obvious try is the first Varuva sung in alone; the wall fails while any socket is empty, and each next
        // round brings one more, until the last closes it.
        pilot.FillLipidWall(wall, ReefLevel.WallNote, WallAhead, way);
        pilot.Wait(0.6f);
        pilot.Milestone("The wall closes");
        Enter(pilot, level, level.Gates);
    }

    /// <summary>From the near side of the wall toward the way on.</summary>
    private static Vector2 WallAhead => Rooms.Heading(60);

    private static partial void WallHolds(Pilot pilot, ReefLevel level, string after) =>
        pilot.Until(() => level.Gates.Entrance!.IsOpen, $"the way to the gates stays open {after}", within: 1);
}
