using Sorvel.Content;
using Sorvel.Save;
using VUR;

namespace Sorvel.Workbench;

/// <summary>
/// The menu, played with one device: every screen and popup that the device reaches, each volume and the language
/// changed, a slot switched and another deleted, and a game begun. In the first level the overlay opens over a saved
/// room, shows the restart warning, closes, opens again, and the game is quit from it where the device can quit. The
/// game then starts again from the boot scene in the same data folder, and keeps the volumes and the language; and a
/// new game in the empty third slot, confirmed twice with the device's own press, opens the first level.
/// </summary>
internal sealed partial class MenuWalkthrough : Walkthrough
{
    /// <summary>Where the audio screen leaves the volumes, out of ten: each is changed, and none is where it began.</summary>
    private static readonly (int Master, int Music, int Effects) VolumesSet = (6, 6, 8);

    /// <summary>Seconds for a panel or a popup to fade in, which it starts once its screen has settled.</summary>
    private const float PanelFade = 0.5f;

    /// <summary>
    /// Seconds for the bubble's core to clear from solid to the level's picture at its slow pace, which a screen that
    /// shows a level's picture starts on entering.
    /// </summary>
    private const float CoreClearing = 2.5f;

    /// <summary>A milestone for a screen with a panel or a popup, once it is there to be seen.</summary>
    private static void Shown(Pilot pilot, string name)
    {
        pilot.Wait(PanelFade);
        pilot.Milestone(name);
    }

    /// <summary>A milestone for a screen whose bubble shows a level's picture, once the picture has come through.</summary>
    private static void Cleared(Pilot pilot, string name)
    {
        pilot.Wait(CoreClearing);
        pilot.Milestone(name);
    }

    public override SceneDefinition Scene => MenuScene.Definition;

    protected override void Play(Pilot pilot)
    {
        pilot.UntilScreen(eMenuState.Main);
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 1, "the first slot is current");
        Cleared(pilot, "The main screen");

        var language = Settings(pilot);
        Levels(pilot);
        if (CanQuit(pilot))
            QuitQuestion(pilot);
        Slots(pilot);
        BeginAGame(pilot);
        Overlay(pilot);
        StartAgain(pilot, language);
        NewGameConfirmedTwice(pilot);
    }

    /// <summary>A touch screen has no key to quit with, and the menu shows it no button for it.</summary>
    private static bool CanQuit(Pilot pilot) => pilot.Device != InputDevice.Touch;

    /// <summary>Asked from the main screen, and answered with cancel.</summary>
    private static void QuitQuestion(Pilot pilot)
    {
        AskToQuit(pilot);
        Shown(pilot, "The quit question");
        pilot.Answer(0, "cancel");
        pilot.Until(() => pilot.Popup is null, "cancel takes the question away", within: 2);
        pilot.UntilScreen(eMenuState.Main);
        pilot.Expect(!Runtime.Current.IsQuitRequested, "the game goes on");
    }

    /// <summary>Esc, or the pad's start button, on the main screen.</summary>
    private static void AskToQuit(Pilot pilot)
    {
        if (pilot.Device == InputDevice.Gamepad)
            pilot.Tap(PadButton.Start);
        else
            pilot.Tap(Key.Escape);
        pilot.Until(
            () => pilot.Popup is { } popup && popup == Sorvel.UI.CPS_PopupSystem.Instance.m_ExitGame,
            "the game asks whether to quit",
            within: 2
        );
    }

    /// <summary>The level selector and the first level's options, which has no save yet to restart.</summary>
    private static void Levels(Pilot pilot)
    {
        pilot.Press(bubble => bubble.m_IR_LevelSelector, "the level selector");
        pilot.UntilScreen(eMenuState.LevelSelector);
        LobbyWalkthrough.LobbyControlSigns(pilot);
        Cleared(pilot, "The level selector");
        pilot.Press(bubble => bubble.m_IR_Levels[0], "the first level");
        pilot.UntilScreen(eMenuState.LevelOptions);
        pilot.Expect(!HasButton(pilot, bubble => bubble.m_IR_Reboot), "a level with no save offers no restart");
        Cleared(pilot, "The first level's options");
        pilot.Back();
        pilot.UntilScreen(eMenuState.LevelSelector);
        pilot.Back();
        pilot.UntilScreen(eMenuState.Main);
    }

    /// <summary>
    /// From the menu's first screen into a game, for the walkthroughs that pass through the menu on their way: the
    /// first slot when the menu opens on the slots, and otherwise continue, confirmed as the device confirms (Enter on
    /// the keyboard).
    /// </summary>
    public static void StartGame(Pilot pilot, MenuIntermediary menu)
    {
        pilot.Until(
            () => IsSettled(menu) && menu.MenuFSM.CurrentState is eMenuState.Main or eMenuState.Slots,
            "the menu opens",
            within: 10
        );
        var slots = menu.MenuFSM.CurrentState == eMenuState.Slots;
        if (slots)
            pilot.Milestone("The slots");
        else
            Cleared(pilot, "The main screen");
        if (slots)
            pilot.Confirm(
                pilot.ButtonShowing(bubble => bubble.m_IR_SlotSelection, "the first slot", id: 1),
                "the first slot"
            );
        else
            pilot.Confirm(pilot.ButtonShowing(bubble => bubble.m_IR_Continue, "continue"), "continue");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Loading, "the menu starts a game", within: 3);
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 1, "the first slot is current");
        pilot.Expect(Files.Exists(SlotFile(1)), "the first slot has a file");
    }

    /// <summary>The screen is up and its buttons take input.</summary>
    public static bool IsSettled(MenuIntermediary menu) =>
        menu.HasStarted && !menu.IsStateMachineBusy() && !menu.m_ButtonManager.InputBlocked();

    private static bool HasButton(
        Pilot pilot,
        Func<Sorvel.UI.MenuBubbleController, Sorvel.UI.UIInputResource?> resource
    )
    {
        var wanted = resource(pilot.Menu.m_BubbleController);
        return pilot.Menu.m_BubbleController.m_ButtonAligner.m_BubbleButtons.Any(button =>
            button.IsVisible && wanted is not null && button.m_InputResource == wanted
        );
    }
}
