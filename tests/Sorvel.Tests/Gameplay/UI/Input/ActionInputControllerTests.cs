/*
 * Follows what the menu's input controller reports in a frame, and how the boot scene notes a
 * first input. The constructor turns the controller's events into words in heard, device events
 * are sent to the input, and a frame lets the controller handle them. Said then returns the words
 * in the order they came and empties the list, so each check covers the frames since the one
 * before.
 */
using Sorvel.Content;
using VUR;

namespace Sorvel.Tests;

public sealed class ActionInputControllerTests : GameTest
{
    private readonly ActionInputController controller;
    private readonly List<string> heard = [];

    public ActionInputControllerTests()
        : base(new GameDefinition { Controls = Controls.Map })
    {
        controller = Scenes.Spawn("Menu input").Add(new ActionInputController());
        controller.OnInputTypeChanged += type => heard.Add($"type:{type}");
        // A resting stick is still reported, as a bare "move"; otherwise the word carries the X
        // value.
        controller.OnInputMove += move => heard.Add(move == Vector3.Zero ? "move" : $"move:{move.X}");
        controller.OnInputAim += aim => heard.Add("aim");
        controller.OnPressed_CON += () => heard.Add("CON");
        controller.OnPressed_CRE += () => heard.Add("CRE");
        controller.OnPressed_DES += () => heard.Add("DES");
        controller.OnPressed_HOME += () => heard.Add("HOME");
        controller.OnPressed_ESC += () => heard.Add("ESC");
        controller.OnPressed_ENTER += () => heard.Add("ENTER");
        controller.OnPressed_LCLICK += () => heard.Add("LCLICK");
        // The pad is connected and one frame is run beforehand, and what was heard is dropped, so
        // the tests start with a known device and an empty list.
        Input.Send(DeviceEvent.PadConnected(0, "Pad"));
        Frames();
        heard.Clear();
    }

    [Fact]
    public void A_frame_tells_the_type_then_the_sticks_then_the_presses_in_a_fixed_order()
    {
        Input.Send(DeviceEvent.Key(Key.Enter, isDown: true));
        Input.Send(DeviceEvent.Key(Key.L, isDown: true));
        Input.Send(DeviceEvent.Key(Key.K, isDown: true));
        Input.Send(DeviceEvent.Key(Key.D, isDown: true));
        Frames();

        // The keys were sent as Enter, L, K, D, but the order heard is that of the controller:
        // type, move, aim, then the presses.
        Assert.Equal("type:Keyboard move:1 aim CON DES ENTER", Said());
        Assert.True(controller.HadAnyRelevantInput);
        Assert.Equal(ControllerType.Keyboard, controller.LastControllerType);

        // Held keys are no new presses, and the type stays until another device is used.
        Frames();
        Assert.Equal("move:1 aim", Said());
        Assert.False(controller.HadAnyRelevantInput);
        // A held key still counts as input, but not as relevant input, which needs a new press.
        Assert.True(controller.HadAnyInput);
    }

    [Fact]
    public void The_type_changes_once_for_each_device_taken_up()
    {
        Input.Send(DeviceEvent.PadButton(0, PadButton.Start, isDown: true));
        Frames();
        Input.Send(DeviceEvent.PadButton(0, PadButton.Start, isDown: false));
        Frames(3);
        // The first frame has the press, and the three after the release add only a move and an
        // aim each. Letting go of a button is not reported.
        Assert.Equal("type:Pad move aim ESC move aim move aim move aim", Said());

        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: true));
        Frames();
        Input.Send(DeviceEvent.Key(Key.Home, isDown: true));
        Frames();
        // The mouse button is still held when the key goes down, yet the new press decides the
        // type.
        Assert.Equal("type:Mouse move aim LCLICK type:Keyboard move aim HOME", Said());
    }

    [Fact]
    public void A_stick_moves_without_counting_as_a_press()
    {
        Input.Send(DeviceEvent.PadAxis(0, PadAxis.RightX, 0.9f));
        Frames();

        Assert.True(controller.AimVector.X > 0.8f);
        // Both flags have to be false for this to pass.
        Assert.False(controller.HadAnyRelevantInput || controller.HadAnyInput);
    }

    [Fact]
    public void The_boot_scene_notes_any_key_click_or_touch()
    {
        var keys = Scenes.Spawn("Keys").Add(new BootDetectAnyInput());
        Frames(3);
        Assert.False(keys.m_Input);

        Input.Send(DeviceEvent.Key(Key.Q, isDown: true));
        Frames();
        Assert.True(keys.m_Input);

        var touch = Scenes.Spawn("Touch").Add(new BootDetectAnyInput());
        Input.Send(DeviceEvent.Touch(0, Vector2.One, TouchPhase.Began));
        Frames();
        Assert.True(touch.m_Input);
    }

    private string Said()
    {
        var said = string.Join(' ', heard);
        heard.Clear();
        return said;
    }
}
