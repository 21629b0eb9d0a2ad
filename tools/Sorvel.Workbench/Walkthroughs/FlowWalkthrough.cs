using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed class FlowWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => FlowTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<FlowTrial>();
        var (gold, teal, rose) = (trial.Lamps[0], trial.Lamps[1], trial.Lamps[2]);

        pilot.Click(gold.Pad);
        pilot.Click(gold.Pad);
        pilot.Expect(gold.IsLit, "a hasty second press is dropped");
        pilot.Wait(0.5f);
        pilot.Click(gold.Pad);
        pilot.Expect(!gold.IsLit, "a later one puts the lamp out");

        pilot.Click(teal.Pad);
        pilot.Wait(0.5f);
        pilot.Click(gold.Pad);
        pilot.Click(trial.Starter);
        pilot.ExpectThroughout(
            3,
            () => trial.Wheel.EulerAngles.Z == 0 && !trial.Beacon.Active,
            "two lamps start nothing"
        );
        pilot.Milestone("Two lamps are not enough");

        pilot.Click(rose.Pad);
        pilot.Click(trial.Starter);
        pilot.Until(() => !trial.Shutter.Active, "the shutter opens");
        pilot.Expect(MathF.Abs(trial.Wheel.EulerAngles.Z - 247.5f) < 0.01f, "the wheel has made exactly one turn");
        pilot.Expect(trial.Niche.SceneObject.FindChild("Pearl") is { Active: true }, "a pearl lies in the niche");
        pilot.Expect(!trial.Beacon.Active, "the beacon waits for its relay");
        pilot.Until(() => trial.Beacon.Active, "the beacon lights");
        pilot.Milestone("The machine has run");
    }
}
