using Sorvel.Content;
using Sorvel.Game;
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
        for (var round = 1; wall.Settled < wall.Slots.Count; round++)
        {
            pilot.Expect(round <= wall.Slots.Count, "each round brings at least one more Varuva into the wall");
            var j = Enumerable.Range(0, wall.Slots.Count).First(index => !InTheWall(wall.Slots[index]));
            var slot = wall.Slots[j];
            var (settled, failures) = (wall.Settled, wall.Look.Failures);
            BringInto(pilot, slot, j, () => wall.Settled > settled);
            pilot.SwimTo(slot.Transform.Position.XY - WallAhead * 2.4f, within: 0.5f);
            pilot.Until(
                () =>
                    wall.Slots.All(each =>
                        !InTheWall(each) || each.Subscription!.Get<LipidSubscription>()!.isInPosition
                    ),
                "every Varuva taken in settles",
                within: 3
            );
            var empty = wall.Slots.Count - wall.Settled;
            if (empty == 0)
                break;
            pilot.Until(
                () => wall.Look.Failures == failures + 1,
                $"the wall tries with {empty} empty, and fails",
                within: LipidWalls.AttemptDelay + 1
            );
            pilot.Expect(!way.IsOpen && !wall.Look.IsClosed, "the way on stays shut");
            pilot.Milestone($"The wall fails with {empty} empty");
        }
        pilot.Until(
            () => wall.Look.IsClosed,
            "with all three in, the wall closes",
            within: LipidWalls.AttemptDelay + 1
        );
        pilot.Until(() => way.IsOpen, "the closed wall opens the way to the gates", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone("The wall closes");
        Enter(pilot, level, level.Gates);
    }

    /// <summary>From the near side of the wall toward the way on.</summary>
    private static Vector2 WallAhead => Rooms.Heading(60);

    private static bool InTheWall(LipidSlotSubscriber slot) =>
        slot.Subscription?.Get<LipidSubscription>() is { HasJoined: true };

    private static partial void WallHolds(Pilot pilot, ReefLevel level, string after) =>
        pilot.Until(() => level.Gates.Entrance!.IsOpen, $"the way to the gates stays open {after}", within: 1);

    /// <summary>
    /// Stops in the socket until a follower holds it, and sings the wall's note while it is there; a follower that swims
    /// out again before the wall hears lets the socket go, and then he tries again.
    /// </summary>
    private static void BringInto(Pilot pilot, LipidSlotSubscriber slot, int j, Func<bool> settled)
    {
        var at = slot.Transform.Position.XY;
        for (var tries = 1; ; tries++)
        {
            pilot.SwimTo(at - WallAhead * 0.4f, within: 0.4f);
            pilot.Until(() => slot.Subscription is not null, $"a follower holds socket {j + 1}", within: 5);
            pilot.Wait(0.3f);
            pilot.Milestone($"A Varuva in socket {j + 1}");
            pilot.Play(ReefLevel.WallNote);
            for (var frame = 0; frame < 4 * 30 && !settled() && slot.Subscription is not null; frame++)
                pilot.WaitFrames(1);
            if (settled())
                return;
            var held = slot.Subscription?.Get<LipidSubscription>();
            pilot.Expect(
                tries < 3,
                $"destruction takes the Varuva held in socket {j + 1} into the wall (held: {held is not null}, moving {held?.isMoving}, turning {held?.isRotating}, in place {held?.isInPosition})"
            );
            pilot.SwimTo(at - WallAhead * 2.4f, within: 0.5f);
        }
    }
}
