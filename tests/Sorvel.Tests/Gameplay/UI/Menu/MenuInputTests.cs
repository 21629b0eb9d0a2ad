/*
 * Checks which device events MenuInputHandler turns into menu actions, and under which
 * permissions. The constructor subscribes to the handler's events and writes each one as a word
 * into a shared list. A test sends input and compares the words, and Heard empties the list on
 * reading, so each check covers only what came after the one before.
 */
using Sorvel.Content;
using VUR;

namespace Sorvel.Tests;

public sealed class MenuInputTests : GameTest
{
    private readonly MenuInputHandler handler;
    private readonly List<string> heard = [];

    public MenuInputTests()
        : base(new GameDefinition { Controls = Controls.Map })
    {
        var owner = Scenes.Spawn("Menu input");
        var controller = owner.Add<ActionInputController>();
        handler = owner.Add<MenuInputHandler>();
        handler.Initialize(new MenuIntermediary { m_InputController = controller });
        handler.OnControllerModeChange += mode => heard.Add($"mode:{mode}");
        handler.OnControllerTriggerAction += () => heard.Add("trigger");
        handler.OnControllerBackAction += () => heard.Add("back");
        handler.OnControllerDirectionChange += direction => heard.Add("direction");
        Frames();
    }

    private string Heard()
    {
        var said = string.Join(' ', heard);
        heard.Clear();
        return said;
    }

    /// <summary>
    /// The same mouse event is sent in each case and only the permissions differ, so the mode comes
    /// from the platform flags. With neither flag set the event is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, false, "mode:MouseKeyboard")]
    [InlineData(false, true, "mode:Touch")]
    [InlineData(false, false, "")]
    public void A_mouse_or_a_finger_works_the_menu_as_the_platform_allows(bool desktop, bool phone, string mode)
    {
        handler.SetupInputPermissions(desktop, phone, gamepad: true);
        Heard();
        handler.Handle_OnInputTypeChanged(ControllerType.Mouse);
        Assert.Equal(mode, Heard());
    }

    /// <summary>
    /// The first result holds a single trigger, which is Enter's, so K was silent. Once the desktop
    /// is allowed, K triggers and L goes back.
    /// </summary>
    [Fact]
    public void Enter_works_before_any_mode_is_allowed_and_a_note_button_does_not()
    {
        Press(Key.K);
        Press(Key.Enter);
        Assert.Equal("trigger", Heard());

        handler.SetupInputPermissions(true, false, true);
        Heard();
        Press(Key.K);
        Press(Key.L);
        Assert.Equal("trigger back", Heard());
    }

    [Theory]
    [InlineData(0.6f, "")]
    [InlineData(0.9f, "direction")]
    public void A_stick_counts_from_about_seven_tenths_past_the_dead_zone(float push, string result)
    {
        handler.SetupInputPermissions(true, false, true);
        Input.Send(DeviceEvent.PadConnected(0, "Pad"));
        // A pad button first makes the gamepad the device in use, and Heard then drops whatever
        // that raised.
        Input.Send(DeviceEvent.PadButton(0, PadButton.South, isDown: true));
        Frames();
        Heard();
        Input.Send(DeviceEvent.PadAxis(0, PadAxis.LeftX, push));
        Frames();
        // Only the direction matters here. For "mode:Gamepad direction" the replace leaves a
        // leading space, which Trim removes.
        Assert.Equal(result, Heard().Replace("mode:Gamepad", "").Trim());
    }

    [Fact]
    public void A_remote_whose_name_says_basic_is_no_gamepad()
    {
        Input.Send(DeviceEvent.PadConnected(0, "Siri basic remote"));
        Frames();
        Assert.False(MenuInputHandler.GamepadConnected);
        // The remote stays connected as pad 0, so the true result comes from pad 1 alone.
        Input.Send(DeviceEvent.PadConnected(1, "Pad"));
        Frames();
        Assert.True(MenuInputHandler.GamepadConnected);
    }
}
