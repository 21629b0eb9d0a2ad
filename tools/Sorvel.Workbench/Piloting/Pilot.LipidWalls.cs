using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>What a lipid wall asks of a walkthrough once the Varuva that fill it follow Verir.</summary>
public sealed partial class Pilot
{
    /// <summary>
    /// Brings the followers into the wall's sockets one at a time, singing the wall's note at each: the held one glides
    /// into the wall, and the wall tries to close, failing while any socket is empty and leaving the way on shut, until
    /// the last closes it.
    /// </summary>
    /// <param name="toward">From where Verir waits before the wall toward it.</param>
    /// <param name="respawns">Whether a respawn is tried after each failure.</param>
    /// <param name="rounds">Stops after this many failed rounds, the wall still open, to bring the rest later.</param>
    public void FillLipidWall(
        LipidWall wall,
        Note note,
        Vector2 toward,
        Gap way,
        bool respawns = false,
        int? rounds = null
    )
    {
        // A follower that swims through one socket on its way to another may hold it, and join with the rest.
        for (var round = 1; wall.Settled < wall.Slots.Count; round++)
        {
            Expect(round <= wall.Slots.Count, "each round brings at least one more Varuva into the wall");
            var j = Enumerable.Range(0, wall.Slots.Count).First(index => !InTheWall(wall.Slots[index]));
            var slot = wall.Slots[j];
            var (settled, failures) = (wall.Settled, wall.Look.Failures);
            BringInto(slot, j, note, toward, () => wall.Settled > settled);
            SwimTo(slot.Transform.Position.XY - toward * 2.2f, within: 0.5f);
            Until(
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
            Until(
                () => wall.Look.Failures == failures + 1,
                $"the wall tries with {empty} empty, and fails",
                within: LipidWalls.AttemptDelay + 1
            );
            Expect(!way.IsOpen && !wall.Look.IsClosed, "the way on stays shut");
            Milestone($"The wall fails with {empty} empty");
            if (respawns)
                MayRespawn($"with {empty} empty");
            if (round == rounds)
                return;
        }
        Until(() => wall.Look.IsClosed, "with all three in, the wall closes", within: LipidWalls.AttemptDelay + 1);
        Until(() => way.IsOpen, "the closed wall opens the way on", within: 2);
    }

    private static bool InTheWall(LipidSlotSubscriber slot) =>
        slot.Subscription?.Get<LipidSubscription>() is { HasJoined: true };

    /// <summary>
    /// Stops in the socket until a follower holds it, and sings the wall's note at once, while it is there; a follower
    /// that swims out again before the wall hears lets the socket go, and then he tries again.
    /// </summary>
    private void BringInto(LipidSlotSubscriber slot, int j, Note note, Vector2 toward, Func<bool> settled)
    {
        var at = slot.Transform.Position.XY;
        for (var tries = 1; ; tries++)
        {
            SwimTo(at - toward * 0.4f, within: 0.4f);
            Until(() => slot.Subscription is not null, $"a follower holds socket {j + 1}", within: 5);
            Wait(0.3f);
            Milestone($"A Varuva in socket {j + 1}");
            Play(note);
            for (var frame = 0; frame < 4 * 30 && !settled() && slot.Subscription is not null; frame++)
                WaitFrames(1);
            if (settled())
                return;
            var held = slot.Subscription?.Get<LipidSubscription>();
            Expect(
                tries < 3,
                $"the note takes the Varuva held in socket {j + 1} into the wall (held: {held is not null}, moving {held?.isMoving}, turning {held?.isRotating}, in place {held?.isInPosition})"
            );
            SwimTo(at - toward * 2.2f, within: 0.5f);
        }
    }
}
