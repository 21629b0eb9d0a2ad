using Sorvel.Content;
using VUR;

namespace Sorvel.Workbench;

/// <summary>
/// Starts the game as a player does: the splash film plays, a press in its first half second does nothing, a later one
/// cuts it short, and the menu plays its intro and then begins a new game in a fresh first slot.
/// </summary>
internal sealed class BootWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => BootScene.Definition;

    protected override void Play(Pilot pilot)
    {
        var boot = pilot.Layout<MenuHelper>();
        pilot.Until(() => boot.m_VideoPlayer.IsPlaying, "the splash film plays", within: 1);
        pilot.Wait(0.2f);
        pilot.Milestone("The splash film");

        var anyInput = boot.SceneObject.Get<BootDetectAnyInput>()!;
        pilot.Expect(!anyInput.m_Input, "no touch is noted before the first press");
        Skip(pilot);
        pilot.Wait(0.1f);
        // A pad's buttons are not keys, pointers or touches.
        pilot.Expect(anyInput.m_Input == (pilot.Device != InputDevice.Gamepad), "the first press is noted");
        pilot.Expect(boot.m_VideoPlayer.IsPlaying, "a press in the first half second does not cut the film");
        pilot.Wait(0.6f);
        pilot.Milestone("The film, later");
        Skip(pilot);
        pilot.Until(() => Scenes.Active.Path != ScenePaths.Boot, "a later press cuts the film short", within: 0.2f);

        // After boot the menu plays its intro, which a press ends.
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Menu, "the menu comes", within: 1);
        var menu = pilot.Layout<MenuTemplate.Built>().Menu;
        pilot.Until(() => menu.HasStarted, "the menu starts", within: 2);
        pilot.Wait(2.5f);
        pilot.Milestone("The menu's intro");
        Skip(pilot);
        MenuWalkthrough.StartGame(pilot, menu);
        pilot.Until(() => Scenes.Active.Path == ScenePaths.FirstLevel, "the first level opens", within: 5);
        pilot.Wait(1);
        pilot.Milestone("The first level");
    }

    /// <summary>With whatever the pilot holds: a note for the pad, a tap for touch, Enter for the keyboard.</summary>
    private static void Skip(Pilot pilot)
    {
        switch (pilot.Device)
        {
            case InputDevice.Gamepad:
                pilot.Tap(PadButton.South);
                break;
            case InputDevice.Touch:
                pilot.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
                break;
            default:
                pilot.Tap(Key.Enter);
                break;
        }
    }
}
