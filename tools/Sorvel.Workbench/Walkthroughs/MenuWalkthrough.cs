using Sorvel.Content;
using Sorvel.Save;

namespace Sorvel.Workbench;

/// <summary>The menu's stand-in readies the run once and goes on by itself, through the loading scene, to a new game.</summary>
internal sealed class MenuWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => MenuScene.Definition;

    protected override void Play(Pilot pilot)
    {
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 1, "a slot is current");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Loading, "the loading scene comes", within: 2);
        pilot.Wait(0.6f);
        pilot.Milestone("The loading scene");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.FirstLevel, "the first level opens", within: 5);
        pilot.Wait(0.5f);
        pilot.Milestone("The first level");
    }
}
