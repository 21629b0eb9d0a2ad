/*
 * Drives the engine scene through a beam that ends on a rock, a ball dropped into the star, and a
 * comet launched by button or key, each awaited before the next begins.
 */
using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed class EngineWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => EngineTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<EngineTrial>();
        pilot.Until(() => trial.Beam.Lit?.SceneObject.Name == "Rock", "the beam ends on a rock");
        pilot.Milestone("The beam meets a rock");

        pilot.Click(trial.Star.Transform);
        // Kept because the launch below replaces Latest; comparing the two shows that a new body
        // was thrown.
        var ball = trial.Thrower.Latest;
        pilot.Expect(ball is not null && trial.Star.Holds(ball), "the star feels the ball that was dropped into it");
        pilot.Wait(0.2f);
        pilot.Milestone("A ball lights the star");
        pilot.Until(() => !trial.Star.Holds(ball!), "the ball leaves the star");

        if (pilot.Device == InputDevice.Gamepad)
            pilot.Tap(PadButton.South);
        else
            pilot.Tap(Key.Space);
        var comet = trial.Thrower.Latest!;
        pilot.Expect(comet != ball, "a comet is launched");
        pilot.Wait(1.2f);
        pilot.Milestone("The comet flies");

        // Distance is measured from the world's origin, so the membrane must lie around it.
        pilot.ExpectThroughout(10, () => comet.Transform.Position.Length() < 8, "the membrane holds the comet in");
        pilot.Until(() => !comet.Exists(), "the comet burns out");
    }
}
