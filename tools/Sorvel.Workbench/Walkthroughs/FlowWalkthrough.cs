/*
 * Works through the flow scene's contraptions: the bench and the gate first, then the lamps that
 * let the starter run the wheel, and last what watched the rider. The order matters, as each step
 * relies on the state the one before it left: the starter is tried with two lamps lit and again
 * with three, and Watchers reads where things stand after that run.
 */
using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed class FlowWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => FlowTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<FlowTrial>();
        var (gold, teal, rose) = (trial.Lamps[0], trial.Lamps[1], trial.Lamps[2]);
        pilot.Until(() => !trial.Spark.Active, "the spark hides as the scene starts", within: 0.2f);
        Bench(pilot, trial.Bench);
        Gate(pilot, trial.Gate);

        pilot.Click(gold.Pad);
        // Follows the first press with no wait. Had it counted, it would have put the lamp out
        // again, so a lit lamp shows that only one press was taken.
        pilot.Click(gold.Pad);
        pilot.Expect(gold.IsLit, "a hasty second press is dropped");
        pilot.Wait(0.5f);
        pilot.Click(gold.Pad);
        pilot.Expect(!gold.IsLit, "a later one puts the lamp out");

        pilot.Click(teal.Pad);
        // Parts the coming press on gold from the one that put it out; without the pause it could
        // be dropped as hasty.
        pilot.Wait(0.5f);
        pilot.Click(gold.Pad);
        pilot.Click(trial.Starter);
        // The angles and the speed are compared with exactly zero, so the slightest movement in
        // these three seconds fails.
        pilot.ExpectThroughout(
            3,
            () =>
                trial.Wheel.EulerAngles.Z == 0
                && !trial.Beacon.Active
                && trial.Gear.EulerAngles.Z == 0
                && trial.Rider.Speed.value == 0
                && !trial.Turning.Active,
            "two lamps start nothing"
        );
        pilot.Milestone("Two lamps are not enough");

        pilot.Click(rose.Pad);
        pilot.Click(trial.Starter);
        pilot.Until(() => trial.Turning.Active, "the hub glows as the wheel starts");
        pilot.Until(() => trial.Rider.Speed.value > 0.5f, "the rider is measured moving");
        pilot.Until(() => !trial.Shutter.Active, "the shutter opens");
        // The shutter's opening marks the end of the wheel's run, so the hub, the angle, the pearl
        // and the still dark beacon are read right after it, before the beacon's own wait.
        pilot.Expect(!trial.Turning.Active, "the hub is dark once the wheel has stopped");
        // The wheel stood at 0 before the start, so one turn here ends at 247.5 degrees, not at a
        // full circle.
        pilot.Expect(MathF.Abs(trial.Wheel.EulerAngles.Z - 247.5f) < 0.01f, "the wheel has made exactly one turn");
        pilot.Expect(trial.Niche.SceneObject.FindChild("Pearl") is { Active: true }, "a pearl lies in the niche");
        pilot.Expect(!trial.Beacon.Active, "the beacon waits for its relay");
        pilot.Until(() => trial.Beacon.Active, "the beacon lights");
        pilot.Milestone("The machine has run");
        Watchers(pilot, trial);
    }

    /// <summary>The held pad works once the scene has started: it hooks the bead, then lets it go home.</summary>
    private static void Bench(Pilot pilot, FlowTrial.BenchParts bench)
    {
        pilot.Click(bench.Pad);
        // The same pad hooks and lets go by turns, so the bead must have arrived before the second
        // press.
        pilot.Until(
            () => Near(bench.Bead.Transform.Position, bench.Hook.Position, 0.05f),
            "the bead glides to the hook"
        );
        pilot.Expect(bench.Bead.Kind == BodyKind.Kinematic, "a hooked bead is carried");
        pilot.Expect(!bench.Released.Active, "nothing is released yet");
        pilot.Wait(0.5f);
        pilot.Click(bench.Pad);
        pilot.Expect(bench.Released.Active, "the bus hears that all followers are let go");
        pilot.Until(
            () => Near(bench.Bead.Transform.Position, bench.Home, 0.01f),
            "the bead is put back home",
            within: 1
        );
        pilot.Expect(bench.Bead.Kind == BodyKind.Dynamic && !bench.Glide.Enabled, "a bead let go is free");
        pilot.Milestone("The bead was hooked and let go");
    }

    /// <summary>The gate's pad turns the bar into a ghost, half a second later and never at once.</summary>
    private static void Gate(Pilot pilot, FlowTrial.GateParts gate)
    {
        pilot.Click(gate.Pad);
        // Read straight after the press, while collider, body and solid look must all still be on;
        // the wait below then outlasts the delay by 0.2 seconds.
        pilot.Expect(gate.Collider.Enabled && gate.Body.Simulated && gate.Solid.Enabled, "the bar waits");
        pilot.Wait(0.7f);
        pilot.Expect(!gate.Collider.Enabled && !gate.Body.Simulated, "the bar is out of the physical world");
        pilot.Expect(!gate.Solid.Enabled && gate.Ghost.Enabled, "the bar shows as a ghost");
        pilot.Milestone("The bar is a ghost");
    }

    /// <summary>What watched the rider on its turn.</summary>
    private static void Watchers(Pilot pilot, FlowTrial trial)
    {
        // Comes first because the checks below compare resting places, which mean nothing while
        // the rider still moves.
        pilot.Until(() => trial.Rider.Speed.value == 0, "the rider is measured still");
        // The berth's depth is set to zero, so the rider must also lie at depth zero to count as
        // there.
        pilot.Expect(
            Near(trial.Rider.Transform.Position, FlowTrial.Berth.WithZ(0), 0.01f),
            "the rider is in its berth"
        );
        pilot.Expect(
            MathF.Abs(trial.Gear.EulerAngles.Z - trial.Wheel.EulerAngles.Z) < 0.01f,
            "the gear turned with the wheel"
        );
        pilot.Expect(
            trial.Spark.Active && Near(trial.Spark.Transform.Position, trial.Sockets[1].Position, 0.01f),
            "the spark is at the socket nearest the rider"
        );
        pilot.Expect(trial.Halo.Active, "the berth lights");
        pilot.Until(() => trial.Drops.Any(), "the berth drops a bubble");
        pilot.Expect(trial.Gate.Body.CollisionDetection == CollisionDetection.Continuous, "the berth tells the bar");
        var gaze = Vector2.Normalize((trial.Pupil.Position - trial.Eye.Position).XY);
        var toRider = Vector2.Normalize((trial.Rider.Transform.Position - trial.Eye.Position).XY);
        // Both directions have length one, so their dot product is the cosine of the angle between
        // them; above 0.999 allows a little over two and a half degrees.
        pilot.Expect(Vector2.Dot(gaze, toRider) > 0.999f && trial.Pupil.Position.Z == 0, "the eye looks at the rider");
        pilot.Milestone("The watchers saw the turn");
    }

    /// <summary>
    /// Depth counts in the distance too, and a point exactly at the limit is still near.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b, float within) => Vector3.Distance(a, b) <= within;
}
