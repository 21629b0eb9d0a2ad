using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>Pictures the menu's art: the main screen, at a wide, a narrow and a very wide window, and the gallery of the rest.</summary>
internal sealed class MenuArtWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => MenuArtTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<MenuArtTrial>();
        pilot.Wait(1);
        pilot.Milestone("The main screen");

        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Resize(height * 4 / 3, height);
        pilot.Wait(0.5f);
        pilot.Milestone("The main screen at 4:3");
        Screen.Resize(height * 21 / 9, height);
        pilot.Wait(0.5f);
        pilot.Milestone("The main screen at 21:9");
        Screen.Resize(width, height);
        pilot.Wait(0.5f);

        pilot.Click(new Vector2(width / 2, height / 2));
        pilot.Until(() => trial.Gallery.IsActiveInHierarchy, "a click turns to the gallery", within: 1);
        pilot.Wait(0.5f);
        pilot.Milestone("The gallery");
    }
}
