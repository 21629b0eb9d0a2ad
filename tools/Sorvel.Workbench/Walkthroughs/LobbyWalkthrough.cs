using Sorvel.Content;
using Sorvel.Save;
using Sorvel.UI;
using VUR;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the lobby over four sittings of one slot. A new game has found nothing: the lobby is empty, its way to the
/// sandbox shut, and in the menu the level selector's lobby control shows that the lobby is locked. Then the slot's file is one
/// that has found three secrets: the control leads to the lobby, where exactly those three live, grown, follow Verir
/// and sing when he calls, while the way stays shut; the menu button opens the menu over the lobby. Last, the slot has finished the story and has the sandbox but no
/// secret: the control still leads there, the lobby is empty and the way stands open. Each time the control's sign shows
/// what presses it with the device in use: the pad's back button, a tap, a click, or the Home key once a key is used.
/// </summary>
internal sealed class LobbyWalkthrough : Walkthrough
{
    /// <summary>The secrets that the second sitting's slot has found: the second level's first, the fourth's second, and the fifth's first.</summary>
    private static readonly int[] Found = [Secrets.Id(2, 0), Secrets.Id(4, 1), Secrets.Id(5, 0)];

    /// <summary>The furthest level of the second sitting's slot: Verir sings all three notes from the fourth on.</summary>
    private const int FurthestLevel = 5;

    public override SceneDefinition Scene => LobbyScene.Definition;

    protected override void Play(Pilot pilot)
    {
        var lobby = Begin(pilot);
        Nobody(pilot, lobby, "a new game");
        pilot.Expect(Stage(lobby) == 0, "a new game's Verir is the seed that the first level starts with");
        ShutThroughout(pilot, lobby, "without the sandbox");
        pilot.Expect(
            lobby.Music.Bed.running && !lobby.Music.Pulse.running && !lobby.Music.Melody.running,
            "an empty lobby hears its theme's bed alone"
        );
        pilot.Milestone("An empty lobby");

        // The menu of the same new game: the lobby is locked.
        pilot.Restart(MenuScene.Definition);
        pilot.UntilScreen(eMenuState.Main);
        var control = ToLevelSelector(pilot);
        pilot.Expect(control.m_Icon.Sprite == control.m_Locked, "the lobby control wears its lock");
        pilot.Milestone("The lobby control, locked");
        PressControl(pilot, control, mouse: false);
        pilot.Until(
            () => pilot.Popup is not null && CPS_Manager.Instance.m_CurrentPopup == CPS_Manager.ePopupType.LockedLobby,
            "the control says that the lobby is locked",
            within: 2
        );
        pilot.Wait(0.5f);
        LockedNotice(pilot);
        pilot.Milestone("The lobby is locked");
        pilot.Answer(0, "ok");
        pilot.Until(() => pilot.Popup is null, "ok takes the notice away", within: 2);
        pilot.UntilScreen(eMenuState.LevelSelector);
        pilot.Wait(1.2f);
        pilot.Expect(Scenes.Active.Path == ScenePaths.Menu, "a locked lobby loads nothing");

        var record = new SavePackage { unlockIdx = FurthestLevel, lastLvlIdx = FurthestLevel };
        record.secretIDs.AddRange(Found);
        lobby = ThroughTheMenu(pilot, record, mouse: true);
        Residents(pilot, lobby);
        pilot.Until(
            () => lobby.Music.Pulse.running && lobby.Music.Melody.running,
            "the whole theme plays where secrets live",
            within: 3
        );
        pilot.Expect(Stage(lobby) == LobbyVerirStage.StageFor(FurthestLevel), "Verir is as the fifth level made him");
        ShutThroughout(pilot, lobby, "while the slot lacks the sandbox");
        Swims(pilot, lobby);
        Sings(pilot, lobby);
        BackToTheMenu(pilot, lobby);

        var finished = new SavePackage
        {
            unlockIdx = CrownLevel.LevelNumber,
            lastLvlIdx = CrownLevel.LevelNumber,
            completionFlag = true,
            sandboxUnlocked = true,
        };
        lobby = ThroughTheMenu(pilot, finished, mouse: false);
        Nobody(pilot, lobby, "a slot that found no secret");
        pilot.Expect(Stage(lobby) == LevelRows.SingerStage, "after the story Verir sings all three notes");
        var way = lobby.Gateway.Entrance!;
        pilot.Until(() => way.IsOpen, "the way to the sandbox opens for a slot that has it", within: 2);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.Expect(
            Vector2.Distance(lobby.Verir.Transform.Position.XY, lobby.Gateway.Centre) < lobby.Gateway.Radius,
            "Verir swims through into the gateway's room"
        );
        pilot.Milestone("The way to the sandbox stands open");
    }

    /// <summary>
    /// The menu button opens the menu over the lobby, as in a level, whose level selector has the lobby control too;
    /// back on its main screen, continue goes back to the lobby.
    /// </summary>
    private static void BackToTheMenu(Pilot pilot, LobbyScene lobby)
    {
        pilot.OpenOverlay();
        // The bubble's core clears over the picture of the last level played, as the slot's record has it.
        pilot.UntilBubbleClears(FurthestLevel);
        pilot.Milestone("The menu over the lobby");
        var control = ToLevelSelector(pilot);
        pilot.Expect(control.m_Icon.Sprite == control.m_Open, "the overlay's lobby control is lit too");
        pilot.Back();
        pilot.UntilScreen(eMenuState.Main);
        pilot.Until(() => control.m_Group.Alpha <= 0, "the lobby control goes with the level selector", within: 1);
        pilot.Press(bubble => bubble.m_IR_Continue, "continue");
        pilot.Until(() => !lobby.Flow.Menu.Button.IsMenuVisible, "continue closes the menu", within: 2);
        pilot.Expect(Scenes.Active.Path == ScenePaths.Lobby, "the lobby goes on");
    }

    /// <summary>The locked lobby's notice sits in the middle of the screen, and says what opens the lobby.</summary>
    private static void LockedNotice(Pilot pilot)
    {
        var notice = CPS_PopupSystem.Instance.m_LobbyLocked!;
        pilot.ExpectCentred(notice, "the notice");
        var panel = notice.SceneObject.FindChild("Panel")!;
        var how = panel.FindChild("How")!.Get<Label>()!.Text;
        pilot.Expect(
            how.Contains("secret", StringComparison.Ordinal) && how.Contains("story", StringComparison.Ordinal),
            $"the notice says what opens the lobby, not \"{how}\""
        );
    }

    private static LobbyScene Begin(Pilot pilot)
    {
        var lobby = pilot.Layout<LobbyScene>();
        pilot.UntilUnderWay(lobby.Flow);
        pilot.Until(
            () => !lobby.Opening.Enabled,
            "the lobby comes out of the dark",
            within: LobbyOpening.DarkSeconds + 3
        );
        pilot.Wait(0.5f);
        return lobby;
    }

    private static int Stage(LobbyScene lobby) => lobby.Verir.Stages.verirStageValue;

    private static void Nobody(Pilot pilot, LobbyScene lobby, string slot) =>
        pilot.Expect(
            lobby.Residents.Values.All(home => home.Current is null),
            $"no secret lives in the lobby of {slot}"
        );

    private static void ShutThroughout(Pilot pilot, LobbyScene lobby, string when) =>
        pilot.ExpectThroughout(
            1.5f,
            () => !lobby.Gateway.Entrance!.IsOpen,
            $"the way to the sandbox stays shut {when}"
        );

    /// <summary>Quits, gives the slot the record as its file, starts at the menu, and takes the lobby control there.</summary>
    private static LobbyScene ThroughTheMenu(Pilot pilot, SavePackage record, bool mouse)
    {
        // Written as the game writes a slot: the record's own bytes in the slot's file.
        using (var bytes = new MemoryStream())
        {
            using (var writer = new BinaryWriter(bytes))
                record.Serialize(writer);
            var write = Files.Write(SaveSystemGlobals.GetLocalSaveFilePath(1), bytes.ToArray());
            pilot.Until(() => write.IsDone, "the slot's file is written", within: 2);
            pilot.Expect(write.Succeeded, "the slot's file could be written");
        }

        pilot.Restart(MenuScene.Definition);
        pilot.UntilScreen(eMenuState.Main);
        var control = ToLevelSelector(pilot);
        pilot.Until(() => control.m_Icon.Sprite == control.m_Open, "the lobby control is lit", within: 1);
        pilot.Milestone(mouse ? "The lobby control, lit" : "The lobby control, lit by the sandbox");
        PressControl(pilot, control, mouse);
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Lobby, "the control leads to the lobby", within: 8);
        return Begin(pilot);
    }

    /// <summary>From the main screen to the level selector, where the lobby control has come.</summary>
    private static MenuLobbyControl ToLevelSelector(Pilot pilot)
    {
        pilot.Press(bubble => bubble.m_IR_LevelSelector, "the level selector");
        pilot.UntilScreen(eMenuState.LevelSelector);
        return LobbyControlSigns(pilot);
    }

    /// <summary>
    /// On the level selector, the lobby control comes with the sign of the device that reached it: the pad's back
    /// button, a tap, or a click where the keyboard's run points and clicks.
    /// </summary>
    internal static MenuLobbyControl LobbyControlSigns(Pilot pilot)
    {
        var control = Scenes.FindAll<MenuLobbyControl>().Single(control => control.m_Menu == pilot.Menu);
        pilot.Until(() => control.m_Group.Alpha >= 1, "the level selector shows the lobby control", within: 1);
        ExpectSign(
            pilot,
            control,
            pilot.Device switch
            {
                InputDevice.Gamepad => (PadSign, "the pad's back button"),
                InputDevice.Touch => (TapSign, "a tap"),
                _ => (ClickSign, "a click"),
            }
        );
        return control;
    }

    private const int KeySign = 0;
    private const int ClickSign = 1;
    private const int PadSign = 2;
    private const int TapSign = 3;

    /// <summary>The control's sign shows what presses it with the device last used.</summary>
    private static void ExpectSign(Pilot pilot, MenuLobbyControl control, (int Index, string What) sign) =>
        pilot.Until(
            () => control.m_Sign.Sprite == control.m_Signs.m_Sprites[sign.Index],
            $"the lobby control's sign shows {sign.What}",
            within: 1
        );

    /// <summary>Home on the keyboard or a click of the mouse, the pad's back button, or a tap.</summary>
    private static void PressControl(Pilot pilot, MenuLobbyControl control, bool mouse)
    {
        var face = control.m_Icon.SceneObject;
        switch (pilot.Device)
        {
            case InputDevice.Gamepad:
                pilot.Tap(PadButton.Back);
                break;
            case InputDevice.Keyboard when !mouse:
                // A key that the menu does not hear, and the sign turns to the keyboard's.
                pilot.Tap(Key.LeftShift);
                ExpectSign(pilot, control, (KeySign, "the Home key"));
                pilot.Tap(Key.Home);
                break;
            default:
                var at = pilot.PixelOf(face, "the lobby control");
                if (pilot.Device == InputDevice.Keyboard)
                    pilot.MovePointer(at);
                pilot.Click(at);
                break;
        }
        pilot.WaitFrames(2);
    }

    /// <summary>Exactly the found secrets live in the lobby, each grown at once.</summary>
    private static void Residents(Pilot pilot, LobbyScene lobby)
    {
        foreach (var (id, home) in lobby.Residents)
        {
            if (!Found.Contains(id))
                pilot.Expect(home.Current is null, $"secret {id}, not found, is not in the lobby");
            else
                pilot.Expect(home.Current is { State: State.Minion }, $"secret {id}, found, lives in the lobby grown");
        }
        pilot.Until(
            () => Found.All(id => !lobby.Residents[id].Current!.Visuals.m_inTransitionAnimation.value),
            "the found ones come without growing",
            within: 1
        );
        pilot.Milestone("The found secrets live in the lobby");
    }

    /// <summary>They follow Verir about the room.</summary>
    private static void Swims(Pilot pilot, LobbyScene lobby)
    {
        var copies = Found.Select(id => lobby.Residents[id].Current!).ToArray();
        pilot.Until(() => copies.All(copy => copy.IsFollowing), "the found ones follow Verir", within: 4);
        foreach (var spot in new[] { new Vector2(3, 3), new Vector2(3, -3), new Vector2(-2, 0) })
            pilot.SwimTo(lobby.Hall.At(spot));
        pilot.Until(
            () =>
                copies.All(copy => Vector2.Distance(copy.Transform.Position.XY, lobby.Verir.Transform.Position.XY) < 4),
            "they swim after him and gather round him",
            within: 5
        );
        pilot.Milestone("They swim after Verir");
    }

    /// <summary>Called with conservation, each sings its note, and goes on living to sing again.</summary>
    private static void Sings(Pilot pilot, LobbyScene lobby)
    {
        var copies = Found.Select(id => lobby.Residents[id].Current!).ToArray();
        var sung = copies.Select(copy => new Tally(copy.Rorev.m_onNoteUseSuccess)).ToArray();
        for (var call = 1; call <= 2; call++)
        {
            pilot.Play(Notes.Conservation);
            var wanted = call;
            pilot.Until(() => sung.All(tally => tally.Count >= wanted), $"each sings at call {call}", within: 3);
            pilot.Wait(1.2f);
        }
        pilot.Expect(copies.All(copy => copy.State == State.Minion), "singing spends none of them");
        pilot.Milestone("They sing");
    }
}
