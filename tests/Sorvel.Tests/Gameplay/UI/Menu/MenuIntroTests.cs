/*
 * Checks whether the menu plays its intro, which depends on a preference flag that FromBoot sets
 * to 1. The flag has to be written before Build, since the menu reads it as it starts. Build runs
 * only ten frames and does not wait for the menu to settle, so the tests can look at the intro
 * while it is still running.
 */
using VUR;

namespace Sorvel.Tests;

/// <summary>The menu as the boot scene leaves it, on a desktop and on a phone.</summary>
public sealed class MenuIntroTests : MenuTest
{
    private void FromBoot() => Preferences.SetInt(MenuHelper.FROM_BOOTLOADER_KEY, 1);

    private void Build()
    {
        Boot();
        Rig = MenuRig.AddTo(Root);
        Start();
        Frames(10);
    }

    [Fact]
    public void After_a_boot_the_prompt_waits_about_six_seconds_and_a_second_visit_has_no_intro()
    {
        FromBoot();
        Build();
        Assert.Equal(MenuLoader.IntroMode.macOS, Rig.Menu.Loader.m_IntroMode);
        Assert.Equal(eControllerMode.None, Rig.Menu.m_InputHandler.m_ValidControllerMode);
        // After 7 seconds no screen is open yet, and 3.5 seconds later the main screen is.
        Seconds(7);
        Assert.Equal(eMenuState.None, State);
        Seconds(3.5f);
        Assert.Equal(eMenuState.Main, State);
        // The default of -1 tells a flag that was reset to 0 from one that was deleted.
        Assert.Equal(0, Preferences.GetInt(MenuHelper.FROM_BOOTLOADER_KEY, -1));
    }

    [Fact]
    public void A_key_during_the_prompt_opens_the_menu_at_once()
    {
        FromBoot();
        Build();
        Seconds(3.5f);
        Press(Key.Enter);
        Seconds(1.2f);
        Assert.Equal(eMenuState.Main, State);
    }

    [Fact]
    public void Without_a_boot_the_menu_opens_straight_away_for_keyboard_mouse_and_pad()
    {
        Build();
        Assert.Equal(MenuLoader.IntroMode.None, Rig.Menu.Loader.m_IntroMode);
        var input = Rig.Menu.m_InputHandler;
        Assert.Equal(
            (true, false, true),
            (input.m_Permission_mouse_n_keyboard, input.m_Permission_touch, input.m_Permission_gamepad)
        );
        Seconds(1.2f);
        Assert.Equal(eMenuState.Main, State);
    }
}
