/*
 * Walks a fully built menu from screen to screen and checks its state machine, its input lock and
 * the loads it asks for. Each test starts with OpenMenu, which leaves the main screen settled.
 * Click waits for the transition to end, while direct TransitionTo calls and key presses do not,
 * so those are used to reach moments in the middle of one.
 */
using VUR;

namespace Sorvel.Tests;

public sealed class MenuNavigationTests : MenuTest
{
    [Fact]
    public void The_menu_opens_on_the_main_screen_with_the_level_selector_focused_and_walks_the_screens()
    {
        OpenMenu();
        Assert.Equal((eMenuState.Main, 1), (State, Rig.Buttons.m_LastFocusIdx));
        Assert.True(Rig.Button(1).IsInteractable);

        // Button 3 leads from the main screen to the settings and from there to the audio screen.
        // Button 0 goes back one screen each time.
        Click(3);
        Assert.Equal(eMenuState.Settings, State);
        Click(3);
        Assert.Equal(eMenuState.Audio, State);
        Click(0);
        Click(0);
        Assert.Equal(eMenuState.Main, State);
    }

    [Fact]
    public void A_second_request_during_a_transition_is_dropped_and_a_transition_runs_in_real_time()
    {
        OpenMenu();
        // With the time scale at 0 a transition that ran on game time would never finish.
        Time.Scale = 0;
        Rig.Machine.TransitionTo(eMenuState.Settings);
        Rig.Machine.TransitionTo(eMenuState.Slots);
        Seconds(1.1f);

        Assert.Equal((eMenuState.Settings, false), (State, Rig.Machine.IsTransitioning));
    }

    [Fact]
    public void A_popup_that_opens_during_a_transition_keeps_the_new_screen_locked_until_it_closes()
    {
        OpenMenu();
        var selection = Sorvel.UI.KIRN_SelectableButtons.Instance;
        Rig.Machine.TransitionTo(eMenuState.Settings);
        // At 0.6 seconds the transition is still running, so the popup opens in the middle of it.
        Seconds(0.6f);
        Sorvel.UI.CPS_Manager.Instance.ShowExitGame();
        Seconds(1);

        Assert.Equal(eMenuState.Settings, State);
        Assert.False(Rig.Machine.IsTransitioning);
        Assert.False(Rig.Button(1).IsInteractable);
        Assert.True(selection.m_BlockSelection);

        Sorvel.UI.CPS_Manager.Instance.OnClose();
        Settle();
        Assert.True(Rig.Button(1).IsInteractable);
        Assert.False(selection.m_BlockSelection);
    }

    /// <summary>
    /// Button 1 selects the next language and button 2 the one before. Next from PL stores 0, and
    /// one back from 0 stores 14, the last index.
    /// </summary>
    [Fact]
    public void Selecting_past_the_last_language_comes_round_to_the_first_and_back()
    {
        OpenMenu();
        DRAVO.Language.LanguageSystem.Instance.SetLanguage(DRAVO.Language.eSupportedLanguage.PL);
        Click(3);
        Click(2);
        Assert.Equal(eMenuState.Languages, State);

        Click(1);
        Assert.Equal(0, Preferences.GetInt("Lang", -1));
        Click(2);
        Assert.Equal(14, Preferences.GetInt("Lang", -1));
    }

    [Fact]
    public void Enter_while_the_menu_waits_before_a_load_starts_no_second_load()
    {
        OpenMenu();
        Press(Key.Enter);
        Settle();
        Assert.Equal(eMenuState.LevelSelector, State);

        Click(1);
        Assert.Equal(eMenuState.LevelOptions, State);
        Press(Key.Enter);
        // The second Enter arrives while the menu still waits before loading, and the log must
        // hold one load only.
        Press(Key.Enter);
        Seconds(1.5f);

        Assert.Equal(["Scene_LoadIntermediary Single True"], scenes.enqueued);
    }
}
