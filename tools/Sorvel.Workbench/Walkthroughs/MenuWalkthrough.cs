using Sorvel.Content;
using Sorvel.Save;
using VUR;

namespace Sorvel.Workbench;

/// <summary>
/// The menu opens on its main screen when the current slot holds a game, and on the slots when it is empty; either
/// way its first button goes on, through the loading scene, to the first level.
/// </summary>
internal sealed class MenuWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => MenuScene.Definition;

    protected override void Play(Pilot pilot)
    {
        var menu = pilot.Layout<MenuTemplate.Built>().Menu;
        StartGame(pilot, menu);
        pilot.Until(() => Scenes.Active.Path == ScenePaths.FirstLevel, "the first level opens", within: 5);
        pilot.Wait(0.5f);
        pilot.Milestone("The first level");
    }

    /// <summary>From the menu's first screen into a game: the first slot's button, or continue.</summary>
    public static void StartGame(Pilot pilot, MenuIntermediary menu)
    {
        pilot.Until(
            () => IsSettled(menu) && menu.MenuFSM.CurrentState is eMenuState.Main or eMenuState.Slots,
            "the menu opens",
            within: 10
        );
        var slots = menu.MenuFSM.CurrentState == eMenuState.Slots;
        pilot.Milestone(slots ? "The slots" : "The main screen");

        // The first slot, or continue. A pad starts on levels instead, whose screens each select the way on.
        if (pilot.Device == InputDevice.Gamepad)
        {
            for (var press = 0; press < 3 && Scenes.Active.Path == ScenePaths.Menu; press++)
            {
                pilot.Tap(PadButton.South);
                pilot.Until(
                    () => Scenes.Active.Path != ScenePaths.Menu || menu.IsLoading || IsSettled(menu),
                    "the next screen",
                    within: 3
                );
            }
        }
        else
            pilot.Click(menu.m_BubbleController.m_ButtonAligner.m_BubbleButtons[slots ? 1 : 0].Transform);
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Loading, "the menu starts a game", within: 3);
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 1, "the first slot is current");
        pilot.Expect(Files.Exists("GooglePlay/GameSave_1.save"), "the first slot has a file");
    }

    /// <summary>The screen is up and its buttons take input.</summary>
    public static bool IsSettled(MenuIntermediary menu) =>
        menu.HasStarted && !menu.IsStateMachineBusy() && !menu.m_ButtonManager.InputBlocked();
}
