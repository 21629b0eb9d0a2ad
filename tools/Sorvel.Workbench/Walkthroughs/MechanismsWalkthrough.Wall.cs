using Sorvel.Content;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class MechanismsWalkthrough
{
    /// <summary>
    /// The three eggs are hatched and grown with creation and follow Verir. He brings them one at a time into the
    /// wall's sockets and sings destruction at each: the held one glides into the wall, and the wall tries to close,
    /// failing twice, with two empty and then one, before the third closes it and the way on opens.
    /// </summary>
    private static partial void Wall(Pilot pilot, MechanismsTrial level)
    {
        var (wall, way) = (level.Lipids, level.End.Entrance!);
        var eggs = level.Eggs.Select(egg => egg.Current!).ToArray();
        pilot.SwimTo(level.Wall.At(new Vector2(0, -3)), within: 0.5f);
        pilot.Expect(eggs.All(egg => egg.State == State.Egg), "three eggs wait");
        pilot.Milestone("Three eggs and a wall");
        pilot.MayRespawn("by the eggs");

        pilot.Play(MechanismsTrial.ChainNote);
        pilot.Until(() => eggs.All(egg => egg.State == State.Larva), "creation hatches the eggs", within: 3);
        pilot.Until(
            () => eggs.All(egg => !egg.Visuals.m_inTransitionAnimation.value),
            "the larvae come out",
            within: 5
        );
        pilot.Sing(MechanismsTrial.EggGrow.patterns[0].notes.Select(played => played.note));
        pilot.Until(() => eggs.All(egg => egg.IsFollowing), "the three grow and follow him", within: 12);
        pilot.Milestone("Three Varuva follow");

        // A follower that swims through one socket on its way to another may hold it, and join with the rest.
        for (var round = 1; wall.Settled < wall.Slots.Count; round++)
        {
            pilot.Expect(round <= wall.Slots.Count, "each round brings at least one more Varuva into the wall");
            var j = Enumerable.Range(0, wall.Slots.Count).First(index => !Joined(wall.Slots[index]));
            var slot = wall.Slots[j];
            var settled = wall.Settled;
            var failures = wall.Look.Failures;
            Bring(pilot, slot, j, () => wall.Settled > settled);
            pilot.SwimTo(slot.Transform.Position.XY + new Vector2(0, -2.2f), within: 0.5f);
            pilot.Until(
                () =>
                    wall.Slots.All(each => !Joined(each) || each.Subscription!.Get<LipidSubscription>()!.isInPosition),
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
            pilot.Expect(!way.IsOpen, "the way on stays shut");
            pilot.Milestone($"The wall fails with {empty} empty");
            pilot.MayRespawn($"with {empty} empty");
        }
        pilot.Until(
            () => wall.Look.IsClosed,
            "with all three in, the wall closes",
            within: LipidWalls.AttemptDelay + 1
        );
        pilot.Until(() => way.IsOpen, "the closed wall opens the way on", within: 2);
        pilot.Wait(0.6f);
        pilot.Milestone("The wall closes");
        Enter(pilot, level, level.End);
        pilot.Milestone("The end of the trial");
        TryBench(pilot, level);
    }

    private static bool Joined(LipidSlotSubscriber slot) =>
        slot.Subscription?.Get<LipidSubscription>() is { HasJoined: true };

    /// <summary>
    /// Stops in the socket until a follower holds it, and sings destruction at once, while it is there; a follower that
    /// swims out again before the wall hears lets the socket go, and then he tries again.
    /// </summary>
    private static void Bring(Pilot pilot, LipidSlotSubscriber slot, int j, Func<bool> settled)
    {
        var at = slot.Transform.Position.XY;
        for (var tries = 1; ; tries++)
        {
            pilot.SwimTo(at + new Vector2(0, -0.4f), within: 0.4f);
            pilot.Until(() => slot.Subscription is not null, $"a follower holds socket {j + 1}", within: 5);
            pilot.Wait(0.3f);
            pilot.Milestone($"A Varuva in socket {j + 1}");
            pilot.Play(MechanismsTrial.WallNote);
            for (var frame = 0; frame < 4 * 30 && !settled() && slot.Subscription is not null; frame++)
                pilot.WaitFrames(1);
            if (settled())
                return;
            var held = slot.Subscription?.Get<LipidSubscription>();
            pilot.Expect(
                tries < 3,
                $"destruction takes the Varuva held in socket {j + 1} into the wall (held: {held is not null}, moving {held?.isMoving}, turning {held?.isRotating}, in place {held?.isInPosition})"
            );
            pilot.SwimTo(at + new Vector2(0, -2.2f), within: 0.5f);
        }
    }
}
