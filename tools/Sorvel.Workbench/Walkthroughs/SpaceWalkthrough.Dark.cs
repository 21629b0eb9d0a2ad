using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed partial class SpaceWalkthrough
{
    /// <summary>
    /// Into the skiff outside the lantern room, and straight for the haven, through the lamp's light and out of it: the
    /// Obscure comes at him and winds up, and its blow costs the skiff a bead; out of the ring of the next, which misses;
    /// then still, until the blows burst the skiff and he dies in the dark. Back at the checkpoint, with the skiff and the
    /// Obscure as they were, he waits for it just past the lamp's light instead, slips back into the light as it winds up,
    /// and sings the lamp's note: the swollen light drives the Obscure into the haven's membrane, where it dies, and he
    /// crosses to the level's end.
    /// </summary>
    private static partial void Dark(Pilot pilot, SpaceTrial level)
    {
        var (verir, skiff, hunter) = (level.Verir, level.Skiff, level.Hunter);
        pilot.Expect(!skiff.IsDead && !skiff.IsVerirInside, "the skiff waits, empty");
        pilot.Milestone("The dark");
        if (!hunter.Alive)
        {
            // Played again after a respawn that came once the Obscure had died: it stays dead, since only a reload of the
            // level would bring it back.
            pilot.Milestone("The Obscure stays dead");
            BoardSkiff(pilot, level);
            pilot.MayRespawn(ObscureDead);
            CrossToHaven(pilot, level);
            return;
        }
        var lair = hunter.Position;
        var deaths = new Tally(verir.Died);

        BoardSkiff(pilot, level);
        pilot.MayRespawn("in the skiff, at the lantern room's door");

        WindUp(pilot, level, () => Vector2.UnitX);
        pilot.Wait(1);
        pilot.Milestone("The wind-up");
        pilot.Until(() => skiff.Health == skiff.MaxHealth - 1, "the blow costs the skiff a bead", within: 1.5f);
        pilot.Expect(skiff.IsVerirInside && deaths.Count == 0, "the skiff takes the blow for him");
        pilot.Milestone("A bead lost");
        pilot.MayRespawn("in the skiff, struck once");

        // The next wind-up, out of whose ring he swims aside.
        WindUp(pilot, level, () => Vector2.Zero);
        pilot.SteerUntil(
            () => -Vector2.UnitY,
            () => Vector2.Distance(skiff.Position, hunter.Obscure.strikePosition.XY) > SpaceTrial.SkiffBlowReach + 0.5f,
            "he swims out of the ring",
            within: 1.5f
        );
        pilot.Until(() => hunter.Obscure.state != Obscure.State.Striking, "the blow falls", within: 2);
        pilot.Expect(skiff.Health == skiff.MaxHealth - 1, "out of the ring, the blow misses the skiff");
        pilot.Milestone("Out of the ring");

        // Still under the blows, until the skiff bursts and leaves him in the dark, where the Obscure gives him up.
        pilot.Until(() => skiff.IsDead, "the blows burst the skiff", within: 25);
        pilot.Milestone("The skiff bursts");
        pilot.Until(
            () => hunter.Obscure.state != Obscure.State.Chasing,
            "out of the skiff, the Obscure gives him up",
            1
        );
        pilot.SteerUntil(
            () => -Vector2.UnitY,
            () => verir.Rigidbody.Velocity.Length() < 0.3f,
            "he brakes to a stop in the dark",
            within: 4
        );
        pilot.Until(() => deaths.Count > 0, "he dies in the dark", within: 30);
        pilot.UntilRespawned(level.Flow);
        // A checkpoint that random play used already saves nothing when he passes it again: he comes back where the
        // level was last saved, in the lantern's room, and swims back to the checkpoint.
        var checkpoint = level.DarkCheckpoint.Transform.Position.XY;
        if (
            pilot.FindsDone(
                Vector2.Distance(pilot.WhereVerirIs, checkpoint) >= Checkpoints.Radius + 1
                    && level.Lantern.Holds(pilot.WhereVerirIs),
                "he comes back where an earlier save put him"
            )
        )
            pilot.SwimTo(checkpoint);
        pilot.Expect(
            Vector2.Distance(verir.Transform.Position.XY, level.DarkCheckpoint.Transform.Position.XY)
                < Checkpoints.Radius + 1,
            $"he comes back at the checkpoint by the way out; he is at {pilot.WhereVerirIs}, it at {level.DarkCheckpoint.Transform.Position.XY}"
        );
        pilot.Until(() => !skiff.IsDead && skiff.Health == skiff.MaxHealth, "the skiff is back, whole", within: 2);
        pilot.Expect(
            hunter.Alive && Vector2.Distance(hunter.Position, lair) < Obscures.PatrolRadius + 1.5f,
            "the Obscure is back at its lair"
        );
        pilot.Milestone("Back at the checkpoint");

        // This time he waits for it just past the lamp's light, and as it winds up he slips back to the lamp.
        BoardSkiff(pilot, level);
        var lamp = level.Lamp;
        pilot.SwimTo(lamp.Position + new Vector2(SpaceTrial.LampReach + 0.8f, 0), within: 0.4f);
        WindUp(pilot, level, () => Vector2.Zero);
        pilot.SteerUntil(
            () => lamp.Position - verir.Transform.Position.XY,
            () => Vector2.Distance(verir.Transform.Position.XY, lamp.Position) < 0.4f,
            "he slips back to the lamp",
            within: 2
        );
        pilot.Milestone("Back at the lamp");
        pilot.Play(Notes.Creation);
        pilot.Until(() => lamp.Reach > SpaceTrial.LampSwollen - 0.5f, "the lamp's light swells", within: 3);
        pilot.Milestone("The light swells");
        pilot.Expect(skiff.Health == skiff.MaxHealth, "the blow missed him");
        pilot.Until(() => !hunter.Alive, "driven into the haven's membrane, the Obscure dies", within: 6);
        pilot.Milestone("The Obscure dies");
        pilot.Expect(!skiff.IsDead && skiff.IsVerirInside, "the skiff still holds him");
        pilot.MayRespawn(ObscureDead);

        CrossToHaven(pilot, level);
    }

    private const string ObscureDead = "in the skiff, the Obscure dead";

    /// <summary>Steers as he is told until the Obscure stops beside him and winds up.</summary>
    private static void WindUp(Pilot pilot, SpaceTrial level, Func<Vector2> toward) =>
        pilot.SteerUntil(
            toward,
            () => level.Hunter.Obscure.state == Obscure.State.Striking,
            "the Obscure comes at him and winds up",
            within: 12
        );

    private static void BoardSkiff(Pilot pilot, SpaceTrial level)
    {
        var (verir, skiff) = (level.Verir, level.Skiff);
        pilot.SwimTo(level.LanternOut.NearSide);
        pilot.SteerUntil(
            () => skiff.Position - verir.Transform.Position.XY,
            () => skiff.IsVerirInside,
            "he swims into the skiff",
            within: 4
        );
        pilot.Until(() => skiff.Holds(verir.Transform.Position.XY), "the skiff glides onto him", within: 2);
        pilot.Until(() => !verir.Health.m_isDying.value, "the skiff shelters him from the dark", within: 0.5f);
        pilot.Milestone("In the skiff");
    }

    /// <summary>Over the dark to the haven, where the skiff bursts on the membrane, and on to the level's end.</summary>
    private static void CrossToHaven(Pilot pilot, SpaceTrial level)
    {
        var (verir, skiff, way) = (level.Verir, level.Skiff, level.HavenIn);
        pilot.SteerUntil(
            () => way.NearSide - way.Outward * 2 - verir.Transform.Position.XY,
            () => skiff.IsDead,
            "the skiff bursts on the haven's membrane",
            within: 12
        );
        pilot.Expect(level.Haven.Holds(verir.Transform.Position.XY), "he is left inside the haven");
        pilot.Expect(!level.Hunter.Alive, "the Obscure is gone");
        pilot.Milestone("In the haven");
        pilot.SwimTo(level.End.Transform.Position.XY);
        pilot.Until(
            () => level.Flow.Manager.currentStateId == GameStateId.LevelComplete,
            "the level is completed",
            within: 3
        );
        pilot.Milestone("The level is completed");
    }
}
