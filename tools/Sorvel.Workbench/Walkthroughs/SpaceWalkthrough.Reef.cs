using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class SpaceWalkthrough
{
    /// <summary>
    /// Into the ferry outside the reef, where he keeps swimming until it breaks under him and he dies in the dark; back
    /// at the checkpoint, with the ferry waiting again; and into it a second time, still, so that it carries him along
    /// its route into the lantern room.
    /// </summary>
    private static partial void Reef(Pilot pilot, SpaceTrial level)
    {
        var (verir, ferry, way) = (level.Verir, level.Ferry, level.ReefOut);
        var deaths = new Tally(verir.Died);
        pilot.Expect(!ferry.IsDead && !ferry.IsVerirInside, "the ferry waits, empty");
        pilot.Milestone("The reef");

        BoardFerry(pilot, level);
        pilot.MayRespawn("in the ferry, before it breaks");

        // Swimming on without a pause breaks it: north, away from the rooms, so that he drifts on into the dark.
        pilot.SteerUntil(
            () => Vector2.UnitY,
            () => ferry.IsDead,
            "the ferry breaks as he keeps swimming in it",
            within: MiniBubbles.BreakSeconds + 2
        );
        pilot.Milestone("The ferry breaks");

        // Out in the dark there is no swimming, only braking: he stops himself, and waits for the end.
        pilot.SteerUntil(
            () => -Vector2.UnitY,
            () => verir.Rigidbody.Velocity.Length() < 0.3f,
            "he brakes to a stop in the dark",
            within: 4
        );
        pilot.Until(() => deaths.Count > 0, "he dies in the dark", within: 30);
        pilot.Milestone("Dead in space");
        pilot.UntilRespawned(level.Flow);
        pilot.Expect(
            Vector2.Distance(verir.Transform.Position.XY, level.ReefCheckpoint.Transform.Position.XY)
                < Checkpoints.Radius + 1,
            "he comes back at the reef's checkpoint"
        );
        pilot.Until(() => !ferry.IsDead, "the ferry is back", within: 2);
        pilot.Milestone("Back at the checkpoint, the ferry waiting");

        BoardFerry(pilot, level);
        pilot.Until(() => ferry.Position.X > way.Centre.X + 4, "the ferry sets off on its route", within: 4);
        pilot.Expect(ferry.Holds(verir.Transform.Position.XY), "he rides along in it");
        pilot.Milestone("Riding the ferry");
        pilot.MayRespawn("riding the ferry");

        // A little steering moves him in it, never out of it.
        pilot.Steer(new Vector2(0, 1));
        pilot.Wait(0.6f);
        pilot.Steer(Vector2.Zero);
        pilot.Expect(ferry.Holds(verir.Transform.Position.XY), "steering moves him within the ferry only");

        // Then, after a pause that keeps it whole, to its back: it bursts as it crosses the membrane, and whatever it
        // leaves short of the room, the draught through the way in takes.
        pilot.Wait(1);
        pilot.Steer(new Vector2(-1, 0));
        pilot.Wait(0.6f);
        pilot.Steer(Vector2.Zero);
        pilot.Expect(!ferry.IsDead, "the pause keeps the ferry whole");
        pilot.Until(() => ferry.IsDead, "the ferry bursts as it reaches the lantern room", within: 12);
        pilot.Until(
            () => level.Lantern.Holds(verir.Transform.Position.XY),
            "he is in the lantern room, drawn in by its draught if need be",
            within: 3
        );
        pilot.Milestone("The ferry lands");
        OverCheckpoint(pilot, level.LanternCheckpoint, "lantern room");
        pilot.Milestone("At the lantern room's checkpoint");
    }

    /// <summary>The ferry, once it has landed, stays spent.</summary>
    private static partial void ReefHolds(Pilot pilot, SpaceTrial level, string after) =>
        pilot.Expect(level.Ferry.IsDead, $"the ferry stays spent {after}");

    private static void BoardFerry(Pilot pilot, SpaceTrial level)
    {
        var (verir, ferry) = (level.Verir, level.Ferry);
        pilot.SwimTo(level.ReefOut.NearSide);
        pilot.SteerUntil(
            () => ferry.Position - verir.Transform.Position.XY,
            () => ferry.IsVerirInside,
            "he swims into the ferry",
            within: 4
        );
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.3f);
        pilot.Until(() => !verir.Health.m_isDying.value, "the ferry shelters him from the dark", within: 0.5f);
        pilot.Milestone("In the ferry");
    }
}
