/*
 * Runs a level with a menu over it and checks that opening pauses the level and closing gives it
 * back, also when the two come at awkward moments. The constructor builds the touch controls, the
 * menu button and a switched-off overlay, Enter loads a slot and starts the level, and Open
 * presses Escape and waits. The level's state machine needs an update to leave InGame after the
 * menu is shown, and many tests act inside that gap. Closing goes through HideMenu, which may
 * refuse, so the tests check the overlay and not the call.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;
using Sorvel.Game.UI;
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Tests;

/// <summary>Level 3 with its menu overlay, which pauses the world behind it, and a phone's or a desktop's controls.</summary>
public sealed class OverlayTests : LevelTest
{
    private readonly LevelMenuButton button;
    private readonly SceneObject overlay;
    private readonly SceneObject touchButtons;
    private readonly FakeGameSaveService levelSaves;
    /// <summary>
    /// Null until Enter has run, so Open and the menu checks depend on it.
    /// </summary>
    private MenuRig rig = null!;

    public OverlayTests()
        : this(mobile: false) { }

    /// <summary>
    /// The device has to be chosen before the base class builds its platform, so the flag is passed
    /// through the constructor.
    /// </summary>
    private OverlayTests(bool mobile)
        : base(
            new GameDefinition { Controls = Controls.Map },
            new Platform { Device = new DeviceInfo { IsMobile = mobile } }
        )
    {
        levelSaves = FakeGameSaveService.Install();
        FakeSceneService.Install();
        Root.AddChild("Camera").Add(new Camera { IsMain = true });

        // A small tree of touch controls. VirtualControls gets the right-hand group, whose object
        // the tests watch to see whether the controls are on.
        var canvas = Root.AddChild("Canvas").AsScreenCanvas();
        var holder = canvas.AddRect("Controls", anchors: Anchors.Fill);
        touchButtons = holder.AddRect("Right");
        var group = touchButtons.Add<CanvasGroup>();
        var fade = holder.Add(new UIAnimation_CanvasGroupAlpha { m_Target = group, m_AnimPkgs = [] });
        holder.Add(
            new VirtualControls
            {
                m_CanvasGroup_Controls_Right = group,
                m_CanvasGroup_Controls_Left = holder.AddRect("Left").Add<CanvasGroup>(),
                m_AnimComponent_Controls = holder.Add(new UIAnimatableComponent { m_Animatables = [fade] }),
                m_CinematicBars = Letterbox.AddTo(canvas),
            }
        );

        button = Root.AddChild("Menu button").Add(new LevelMenuButton());
        var inGame = manager.SceneObject.GetInChildren<GameStateInGame>()!;
        // These links tell the menu button when the level enters and leaves its InGame state,
        // which it needs to know whether the level has stopped for the menu.
        inGame.m_onEnter.Fires(button.m_stateInGame);
        inGame.m_onExit.Fires(button.m_stateInCinematic);

        overlay = Root.AddChild("Overlay");
        // Switched off before the pause controller is added, so the level starts unpaused.
        overlay.Active = false;
        overlay.Add<GamePauseController>();
        button.m_menu = overlay;
    }

    private GameStateId LevelState => manager.currentStateId;

    private void Enter()
    {
        LoadSlot();
        // The menu is built below an inactive overlay, so it does not start until the overlay is
        // first opened.
        rig = MenuRig.AddTo(overlay, inGame: true, levelButton: button);
        Begin();
        Assert.Equal(GameStateId.InGame, LevelState);
    }

    /// <summary>Escape, then until the level holds still for the menu and the menu has settled on its main screen.</summary>
    private void Open()
    {
        Press(Key.Escape);
        Assert.True(overlay.Active);
        // Waits 120 frames at most. If the menu has not settled by then, the state check below
        // fails.
        for (
            var frame = 0;
            frame < 120
                && (
                    rig.Machine.CurrentState != eMenuState.Main
                    || rig.Machine.IsTransitioning
                    || rig.Buttons.InputBlocked()
                );
            frame++
        )
            Frames();
        Updates(1);
        Assert.Equal((eMenuState.Main, GameStateId.Cinematic), (rig.Machine.CurrentState, LevelState));
    }

    [Fact]
    public void The_menu_opens_over_the_level_pauses_it_and_gives_it_back_when_closed()
    {
        Enter();
        Open();
        // While the menu is open the time scale is 0, no main camera is found and the game input
        // is off. Closing has to undo the time scale and the input.
        Assert.Equal(
            (0f, false, false),
            (Time.Scale, Camera.Main is not null, Service<IInputService>().isInputEnabled)
        );

        Press(Key.L);
        Updates(2);
        Assert.Equal((false, 1f, GameStateId.InGame), (overlay.Active, Time.Scale, LevelState));
        Assert.True(Service<IInputService>().isInputEnabled);
    }

    [Fact]
    public void A_close_before_the_level_has_stopped_for_the_menu_is_refused_and_leaves_no_level_without_input()
    {
        Enter();
        Open();
        // Opens and closes once beforehand, so the quick show and hide below meet a menu that has
        // already started.
        Press(Key.L);
        Updates(2);

        button.ShowMenu();
        // No update has passed since ShowMenu, so the level is still InGame and the close is
        // refused. Two updates later the same call works.
        button.HideMenu();
        Assert.True(overlay.Active);

        Updates(2);
        button.HideMenu();
        Updates(2);
        Assert.Equal((false, GameStateId.InGame), (overlay.Active, LevelState));
        Assert.True(Service<IInputService>().isInputEnabled);
    }

    [Fact]
    public void A_death_that_takes_the_level_before_the_menu_can_stop_it_leaves_the_menu_free_to_close()
    {
        Enter();
        button.ShowMenu();
        // Sent before any update, so the level goes to PlayerDead and never stops for the menu.
        // Closing must not wait for a stop that will not come.
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.VerirDeath, null));
        Updates(2);
        Assert.Equal(GameStateId.PlayerDead, LevelState);

        Seconds(1.5f);
        button.HideMenu();
        Assert.False(overlay.Active);
        // Gives the level time to bring the player back to life and return to InGame with time
        // running.
        Seconds(2);
        Assert.Equal((GameStateId.InGame, 1f), (LevelState, Time.Scale));
        Assert.True(Service<IInputService>().isInputEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_close_that_happens_gives_the_touch_controls_back_and_only_where_they_are_on(bool touch)
    {
        // Set before Enter, because the level start decides whether the controls are shown. The
        // search includes inactive objects.
        Scenes.Find<VirtualControls>(includeInactive: true)!.m_forceEnable = touch;
        Enter();
        Assert.Equal(touch, touchButtons.Active);
        Press(Key.Escape);
        Assert.False(touchButtons.Active);
        // This close comes too early and is refused, so the controls must stay hidden. Only the
        // later one, which really closes the overlay, brings them back, and only if they were on
        // before.
        button.HideMenu();
        Assert.False(touchButtons.Active);

        Seconds(1.5f);
        button.HideMenu();
        Assert.False(overlay.Active);
        Assert.Equal(touch, touchButtons.Active);
    }

    [Fact]
    public void Behind_the_menu_nothing_happens_to_the_level_and_after_a_slot_switch_the_menu_only_loads()
    {
        Enter();
        Listen(GameMessageId.VerirDeath);
        Listen(GameMessageId.RequestSave);
        // Both messages fall due after one second of game time, on an object outside the overlay.
        // The pause has to hold them back, or Heard would return them at the end.
        var clock = Root.AddChild("Pending").Add(new CanvasGroup());
        clock.CallAfter(
            1,
            () => Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.VerirDeath, null))
        );
        clock.CallAfter(
            1,
            () => Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.RequestSave, null))
        );
        Open();

        rig.Button(2).Handle_OnHighlight();
        rig.Button(2).Handle_OnClick();
        Seconds(1.5f);
        Assert.Equal(eMenuState.Slots, rig.Machine.CurrentState);
        // On the slots screen button 2 chooses slot 2, which becomes the current slot.
        rig.Button(2).Handle_OnClick();
        Seconds(2);
        Assert.Equal(2, SaveSystem.Instance.CurrentSlot);

        // The level behind no longer matches the chosen slot, so closing is refused and the
        // overlay is still open five seconds later.
        button.HideMenu();
        Seconds(5);
        Assert.True(overlay.Active);
        Assert.Equal("", Heard());
        Assert.Equal("", levelSaves.Asked());
    }

    /// <summary>
    /// On a second opening the menu is already on its main screen, where Escape opens the exit
    /// popup. The press that opens the overlay must not be read there as well.
    /// </summary>
    [Fact]
    public void The_escape_that_opens_the_menu_a_second_time_does_not_also_act_inside_it()
    {
        Enter();
        Open();
        Press(Key.L);
        Updates(2);

        Press(Key.Escape);
        Frames(3);
        Assert.True(overlay.Active);
        Assert.False(rig.Popups.DisplayingPopup);
    }

    [Fact]
    public void A_menu_closed_while_a_popup_fades_is_not_left_blocked_when_it_opens_again()
    {
        Enter();
        Open();
        CPS_Manager.Instance.ShowExitGame();
        // Two frames leave the popup in the middle of its fade, so the overlay is switched off
        // before the fade can finish and lift its block.
        Frames(2);
        button.HideMenu();
        Assert.False(overlay.Active);
        Updates(2);

        Press(Key.Escape);
        Seconds(1);
        Assert.False(rig.Buttons.InputBlocked());
        Assert.True(rig.Button(1).IsInteractable);
    }

    [Fact]
    public void Random_input_in_the_level_and_its_menu_breaks_nothing_and_the_level_can_be_played_again()
    {
        Enter();
        var random = new Random(7);
        Key[] keys = [Key.Escape, Key.Enter, Key.L, Key.K, Key.Home, Key.Right];
        for (var frame = 0; frame < 3000 && !rig.Menu.IsLoading; frame++)
        {
            // Drawn in each frame, also when the action below does not use it. The seed is fixed,
            // so a run can be repeated.
            var key = keys[random.Next(keys.Length)];
            switch (random.Next(10))
            {
                case 0 or 1:
                    Input.Send(DeviceEvent.Key(key, isDown: true));
                    break;
                case 2 or 3:
                    Input.Send(DeviceEvent.Key(key, isDown: false));
                    break;
                case 4 when overlay.Active:
                    // Two separate draws, so the click may land on a button other than the
                    // highlighted one.
                    rig.Button(random.Next(MenuRig.PoolSize)).Handle_OnHighlight();
                    rig.Button(random.Next(MenuRig.PoolSize)).Handle_OnClick();
                    break;
                case 5:
                    button.HideMenu();
                    break;
            }
            Frames();
        }
        foreach (var key in keys)
            Input.Send(DeviceEvent.Key(key, isDown: false));
        // The random input has asked for a load, so there is no level to return to and the checks
        // below do not apply.
        if (rig.Menu.IsLoading)
            return;

        // A close can be refused while the level or the menu is still changing, so it is tried up
        // to ten times with a pause before each.
        for (var tries = 0; tries < 10 && overlay.Active; tries++)
        {
            Seconds(1.5f);
            button.HideMenu();
        }
        Updates(2);
        Assert.Equal((false, GameStateId.InGame, 1f), (overlay.Active, LevelState, Time.Scale));
        Assert.True(Service<IInputService>().isInputEnabled);
    }

    [Fact]
    public void A_conflict_answered_in_the_menu_leaves_the_level_paused_behind_it()
    {
        Enter();
        Open();
        var saves = SaveSystem.Instance;
        // These three calls bring up the conflict popup: a notification, changed stage data and
        // then a save.
        saves.IncomingNotification(0);
        saves.SetStageData(2, [1]);
        saves.SaveGame();
        Assert.Equal(CPS_Manager.ePopupType.Conflict, CPS_Manager.Instance.m_CurrentPopup);

        CPS_Manager.Instance.OnLocal();
        Frames(3);
        // MAX is the value for no popup. The time scale must still be 0, because answering the
        // popup does not close the menu.
        Assert.Equal((CPS_Manager.ePopupType.MAX, 0f), (CPS_Manager.Instance.m_CurrentPopup, Time.Scale));
        Assert.True(overlay.Active);
    }

    [Fact]
    public void A_popup_manager_asked_for_before_the_menu_first_opens_gives_way_to_the_menus_own()
    {
        Enter();
        // Asking for the instance this early yields one that is not marked as in-game, since the
        // menu's own manager has not started yet.
        Assert.False(CPS_Manager.Instance.m_InGameInstance);
        Open();

        Assert.True(CPS_Manager.Instance.m_InGameInstance);
        Press(Key.Escape);
        // Escape raises the popup in the rig's own popup system, so the menu's manager has really
        // taken over.
        Assert.True(rig.Popups.DisplayingPopup);
    }
}
