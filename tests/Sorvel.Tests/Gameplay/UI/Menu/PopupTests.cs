/*
 * Drives the menu's popups and slot screen over an in-memory save folder. The constructor gives
 * the base class a folder in which slots 1 and 3 are filled and slot 2 is empty, and the tests
 * rely on that layout. A test opens the menu, acts through numbered buttons, keys or the popup
 * manager, lets frames or seconds pass where a change needs time, and then reads the manager, the
 * buttons, the folder, the log or the scene queue.
 */
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Tests;

public sealed class PopupTests : MenuTest
{
    public PopupTests()
        : base(data: WithSlots()) { }

    /// <summary>
    /// Slot 2 gets no save, which leaves it free for the new-game test. Slot 1 carries the later
    /// time stamp, one day after slot 3's.
    /// </summary>
    private static MemoryFolder WithSlots()
    {
        var data = new MemoryFolder();
        PutSlot(
            data,
            1,
            new SavePackage
            {
                unlockIdx = 2,
                lastLvlIdx = 2,
                timeStamp = new DateTime(2031, 1, 2).Ticks,
            }
        );
        PutSlot(
            data,
            3,
            new SavePackage
            {
                unlockIdx = 4,
                lastLvlIdx = 4,
                timeStamp = new DateTime(2031, 1, 1).Ticks,
            }
        );
        return data;
    }

    private static CPS_Manager Manager => CPS_Manager.Instance;

    [Fact]
    public void A_slot_is_deleted_after_two_confirmations_and_the_popups_close()
    {
        OpenMenu();
        Click(2);
        Assert.Equal(eMenuState.Slots, State);
        Assert.True(Rig.Button(6).IsVisible);
        Assert.False(Rig.Button(4).IsVisible);

        // Buttons 4 and 6 delete slots 1 and 3. m_SlotToDelete counts from 0 while file names
        // count from 1, so button 6 gives 2 here and GameSave_3 is the file that must be gone
        // below.
        Click(6);
        Assert.Equal((CPS_Manager.ePopupType.Delete_Phase1, 2), (Manager.m_CurrentPopup, Manager.m_SlotToDelete));
        Manager.OnConfirm();
        Assert.Equal(CPS_Manager.ePopupType.Delete_Phase2, Manager.m_CurrentPopup);
        Manager.OnConfirm();
        Seconds(0.5f);

        Assert.False(folder.Exists("GooglePlay/GameSave_3.save"));
        Assert.Equal((CPS_Manager.ePopupType.MAX, false), (Manager.m_CurrentPopup, Rig.Popups.DisplayingPopup));
        Assert.False(Rig.Button(6).IsVisible);
        Assert.False(Rig.Buttons.InputBlocked());
    }

    [Fact]
    public void The_slot_left_by_a_switch_can_be_deleted_without_leaving_the_screen()
    {
        OpenMenu();
        Click(2);
        Assert.False(Rig.Button(4).IsVisible);

        // The index now means something else: on the first screen button 2 opened the slots, here
        // it picks slot 2. Slot 1 is then no longer current, so its delete button, 4, appears.
        Click(2);
        Seconds(1);
        Assert.Equal(2, SaveSystem.Instance.CurrentSlot);
        Assert.True(Rig.Button(4).IsVisible && Rig.Button(4).IsInteractable);
        Click(4);
        Assert.Equal((CPS_Manager.ePopupType.Delete_Phase1, 0), (Manager.m_CurrentPopup, Manager.m_SlotToDelete));
    }

    [Fact]
    public void A_pad_on_the_slot_screen_starts_on_the_current_slot_even_when_back_is_not_offered()
    {
        OpenMenu();
        // The current slot in conflict: the screen offers no back button, so the pad's list begins with slot 1.
        SaveSystem.Instance.GetSlotsData()[0].m_Outdated = true;
        Click(2);
        Assert.False(Rig.Button(0).IsVisible);

        Assert.Equal(1, Rig.Buttons.m_LastFocusIdx);
        Assert.Same(Rig.Selectable[1], KIRN_SelectableButtons.Instance.m_CurrentButton);
    }

    [Fact]
    public void The_exit_question_comes_once_blocks_the_menu_a_frame_and_back_takes_it_away()
    {
        OpenMenu();
        Press(Key.L);
        Assert.Equal(CPS_Manager.ePopupType.ExitGame, Manager.m_CurrentPopup);
        Assert.Single(Rig.Popups.m_Popups);
        // Asking again while the question is up must not stack a second popup.
        Manager.ShowExitGame();
        Assert.Single(Rig.Popups.m_Popups);

        // Input stays blocked for the frame of the closing, so a press in that same frame cannot
        // also act on the menu underneath.
        Manager.OnClose();
        Assert.True(Manager.IsInputBlocked());
        Frames();
        Assert.False(Manager.IsInputBlocked());

        Manager.ShowExitGame();
        Frames();
        Press(Key.L);
        Frames(3);
        Assert.False(Rig.Popups.DisplayingPopup);
        Assert.False(Runtime.IsQuitRequested);
    }

    [Theory]
    [InlineData("https://sorvel.example/community", true)]
    [InlineData("http://sorvel.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("sorvel.example", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_addresses_leave_the_game(string address, bool opened)
    {
        var links = new List<string>();
        Runtime.Log.Written += entry =>
        {
            if (entry.Message.StartsWith("Link opened", StringComparison.Ordinal))
                links.Add(entry.Message);
        };
        OpenMenu();
        Manager.m_FirstLink = address;
        Manager.ShowExternalLink_Facebook();
        // The whole list is compared: a refused address must leave no entry, an accepted one
        // exactly one with the address unchanged.
        Assert.Equal(opened ? [$"Link opened: {address}"] : [], links);
    }

    [Fact]
    public void A_new_game_in_an_empty_slot_is_written_first_and_started_on_the_second_press()
    {
        OpenMenu();
        Click(2);
        // This press only creates the save and makes slot 2 current; a second later the slot
        // screen is still up. The next press finds a slot in use and queues the loading scene.
        Click(2);
        Seconds(1);
        Assert.Equal((2, eMenuState.Slots), (SaveSystem.Instance.CurrentSlot, State));
        Assert.True(folder.Exists("GooglePlay/GameSave_2.save"));

        Click(2);
        Seconds(1.5f);
        Assert.Equal(["Scene_LoadIntermediary Single True"], scenes.enqueued);
        Assert.Equal("level1", Sorvel.LoadIntermediary.LoadIntermediarySystem.Instance.SceneToLoad);
    }
}
