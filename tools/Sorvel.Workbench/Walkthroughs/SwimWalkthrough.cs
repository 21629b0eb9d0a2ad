using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed class SwimWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => SwimTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<SwimTrial>();
        pilot.Wait(0.5f);
        pilot.Milestone("The first bubble");

        if (pilot.Device == InputDevice.Touch)
        {
            pilot.Steer(Vectors.Direction(35));
            pilot.Sprint(true);
            pilot.Wait(0.2f);
            pilot.Milestone("A thumb on the stick and one on the sprint button");
            pilot.Sprint(false);
            pilot.Steer(Vector2.Zero);
        }
    }
}
