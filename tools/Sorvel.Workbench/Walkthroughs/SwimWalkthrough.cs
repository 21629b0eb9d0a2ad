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
    }
}
