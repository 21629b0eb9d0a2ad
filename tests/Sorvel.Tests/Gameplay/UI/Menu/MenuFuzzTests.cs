/*
 * Drives a whole menu with random keys, highlights, clicks and popup confirms for 6000 frames,
 * then checks that it can still get back to its main screen. The random generator has a fixed
 * seed, so a failing run can be repeated exactly. When a press leads to a level load, the menu is
 * torn down and a new rig is built, and the run goes on with that one.
 */
using Sorvel.Save;
using VUR;

namespace Sorvel.Tests;

/// <summary>Seeded random presses, clicks and pushes: the menu logs no error and can still be brought to its main screen.</summary>
public sealed class MenuFuzzTests : MenuTest
{
    private static readonly Key[] Keys = [Key.Enter, Key.Escape, Key.L, Key.K, Key.J, Key.Home, Key.Right, Key.Left];

    public MenuFuzzTests()
        : base(data: WithSlots()) { }

    /// <summary>
    /// Static because it runs in the base constructor call, before the instance exists. Two filled
    /// slots give the random clicks saves to act on.
    /// </summary>
    private static MemoryFolder WithSlots()
    {
        var data = new MemoryFolder();
        PutSlot(data, 1, new SavePackage { unlockIdx = 5, lastLvlIdx = 3 });
        PutSlot(data, 2, new SavePackage { unlockIdx = 2, lastLvlIdx = 2 });
        return data;
    }

    [Fact]
    public void Six_thousand_frames_of_random_input_break_nothing()
    {
        OpenMenu();
        var random = new Random(12);
        var held = new List<Key>();
        for (var frame = 0; frame < 6000; frame++)
        {
            // Of the twelve draws, 6 to 11 do nothing, so about half the frames pass without new
            // input.
            switch (random.Next(12))
            {
                case 0 or 1:
                    var key = Keys[random.Next(Keys.Length)];
                    Input.Send(DeviceEvent.Key(key, isDown: true));
                    held.Add(key);
                    break;
                case 2:
                    // A key pressed twice is listed twice and released twice.
                    foreach (var key2 in held)
                        Input.Send(DeviceEvent.Key(key2, isDown: false));
                    held.Clear();
                    break;
                case 3:
                    Rig.Button(random.Next(MenuRig.PoolSize)).Handle_OnHighlight();
                    break;
                case 4:
                    Rig.Button(random.Next(MenuRig.PoolSize)).Handle_OnClick();
                    break;
                case 5 when Rig.Popups.m_CurrentPopup is { } popup && random.Next(3) == 0:
                    Sorvel.UI.CPS_Manager.Instance.OnConfirm();
                    break;
            }
            Frames();

            // A level was asked for: the player would be gone, so a fresh menu scene takes over.
            if (Rig.Menu.IsLoading)
            {
                Root.FindChild("Menu")!.Destroy();
                Frames();
                // Rig has to point at the new menu, because State and the button helpers read
                // through it.
                Rig = MenuRig.AddTo(Root);
                Frames(3);
            }
        }

        // Keys still down would otherwise carry over into the walk back.
        foreach (var key in held)
            Input.Send(DeviceEvent.Key(key, isDown: false));
        // Each try closes a popup first, waits out any transition and only then goes back one
        // screen.
        for (var tries = 0; tries < 12 && State != eMenuState.Main; tries++)
        {
            if (Rig.Popups.DisplayingPopup)
                Sorvel.UI.CPS_Manager.Instance.OnClose();
            Seconds(1.5f);
            if (State != eMenuState.Main)
                Press(Key.L);
        }
        Assert.Equal(eMenuState.Main, State);
    }
}
