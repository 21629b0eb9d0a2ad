using Sorvel.Content;
using Sorvel.LoadIntermediary;

namespace Sorvel.Workbench;

/// <summary>
/// The loading scene with nothing asked of it opens the first scene of its list, the menu, from which a game goes
/// through it again: the icon and the name stay a moment over the level and then go.
/// </summary>
internal sealed class LoadingWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => LoadingScene.Definition;

    protected override void Play(Pilot pilot)
    {
        pilot.Wait(0.6f);
        pilot.Milestone("The loading scene, asked for nothing");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Menu, "it opens the menu", within: 3);
        MenuWalkthrough.StartGame(pilot, pilot.Layout<MenuTemplate.Built>().Menu);
        pilot.Until(() => Scenes.Active.Path == ScenePaths.FirstLevel, "the menu begins a new game", within: 5);
        pilot.Wait(1);
        pilot.Expect(
            Scenes.Find<LoadIntermediaryController>() is { } controller && controller.SceneObject.Active,
            "the icon stays over the level"
        );
        pilot.Milestone("The first level, under the icon");
        pilot.Until(() => Scenes.Find<LoadIntermediaryController>() is null, "the loading screen goes", within: 6);
        pilot.Milestone("The first level");
    }
}
