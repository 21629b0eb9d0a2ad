/*
 * Feeds raw device events to Input and checks what a game reads from it, by device or by the
 * action names of Controls.Map. Input.Send only queues an event; Frames makes it visible, and Do
 * sends a batch and then runs one frame. Events that would hide each other within a frame are
 * spread over the following frames, so several tests send once and then step on to watch the rest
 * arrive. StateOf turns the three states of an action into one string, so that a single comparison
 * also catches a state that should be absent.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class InputTests() : GameTest(new GameDefinition { Controls = Controls.Map })
{
    private const int PadId = 7;

    [Fact]
    public void AKeyGoesDownIsHeldAndGoesUpFromTheNextFrameOn()
    {
        Input.Send(DeviceEvent.Key(Key.J, true));
        Assert.Equal("", StateOf("Btn_CRE"));

        Frames();
        Assert.Equal("down held", StateOf("Btn_CRE"));
        Assert.Equal("down held", StateOf("Btn_CRE"));
        Assert.True(Input.WentDown(Key.J) && Input.AnyWentDown);

        // A second press without a release, as key repeat sends it, must not count as going down
        // again.
        Do(DeviceEvent.Key(Key.J, true));
        Assert.Equal("held", StateOf("Btn_CRE"));
        Assert.True(Input.AnyHeld && !Input.AnyWentDown);

        // Both keys serve the same action. The new key reports a fresh press, and the release of J
        // gives no "up" because Digit1 still holds the action.
        Do(DeviceEvent.Key(Key.Digit1, true), DeviceEvent.Key(Key.J, false));
        Assert.Equal("down held", StateOf("Btn_CRE"));

        Do(DeviceEvent.Key(Key.Digit1, false));
        Assert.Equal("up", StateOf("Btn_CRE"));
        // An unknown action name reads as idle and does not throw.
        Assert.Equal("", StateOf("No such action"));
    }

    [Fact]
    public void EveryTapBetweenTwoFramesIsSeen()
    {
        Do(DeviceEvent.PadConnected(PadId, "Pad"));
        Func<bool, DeviceEvent>[] controls =
        [
            isDown => DeviceEvent.Key(Key.J, isDown),
            isDown => DeviceEvent.PadButton(PadId, PadButton.South, isDown),
        ];

        foreach (var control in controls)
        {
            // Two full taps reach Input before one frame runs. Their four edges then come out one
            // per frame, and the fifth frame is idle, which also leaves a clean start for the next
            // control.
            Do(control(true), control(false), control(true), control(false));
            foreach (var expected in (string[])["down held", "up", "down held", "up", ""])
            {
                Assert.Equal(expected, StateOf("Btn_CRE"));
                Frames();
            }
        }
    }

    [Fact]
    public void AClickOnTheMoveLandsWhereItWasMade()
    {
        Do(
            DeviceEvent.MouseMove(new(10, 20)),
            DeviceEvent.MouseButton(MouseButton.Left, true),
            DeviceEvent.MouseMove(new(300, 20)),
            DeviceEvent.MouseButton(MouseButton.Left, false)
        );
        // The move to x = 300 came after the press, so it waits for the next frame together with
        // the release. Otherwise the click would seem to land at 300.
        Assert.Equal((true, new Vector2(10, 20)), (Input.WentDown(MouseButton.Left), Input.MousePosition));

        Frames();
        Assert.Equal((true, new Vector2(300, 20)), (Input.WentUp(MouseButton.Left), Input.MousePosition));
    }

    [Fact]
    public void TouchesShowEachPhaseAndAreNotTheMouse()
    {
        Do(DeviceEvent.Touch(5, new(1, 1), TouchPhase.Began), DeviceEvent.Touch(5, new(2, 2), TouchPhase.Moved));
        Assert.Equal([new Touch(5, new(1, 1), TouchPhase.Began)], Input.Touches);
        // A touch works the click action, yet the left mouse button itself stays up.
        Assert.True(Input.WentDown("Btn_LCLICK") && !Input.IsHeld(MouseButton.Left));

        Do(DeviceEvent.Touch(2, new(9, 9), TouchPhase.Began), DeviceEvent.Touch(2, new(9, 9), TouchPhase.Ended));
        // Touch 5 shows the move left over from the first batch, while touch 2, begun and ended in
        // this one, shows only its beginning. The ending follows a frame later, and after that the
        // touch is gone.
        Assert.Equal([new(5, new(2, 2), TouchPhase.Moved), new Touch(2, new(9, 9), TouchPhase.Began)], Input.Touches);

        Frames();
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Ended], Input.Touches.Select(touch => touch.Phase));

        Frames();
        Assert.Equal(5, Assert.Single(Input.Touches).Id);
    }

    [Theory]
    [InlineData(0.1f, 0.1f, 0, 0)]
    [InlineData(-0.6f, 0, -0.5f, 0)]
    [InlineData(0.168f, 0.576f, 0.14f, 0.48f)]
    [InlineData(1, 1, 0.70711f, 0.70711f)]
    public void TheSticksDeadZoneIsRoundAndKeepsTheDirection(float x, float y, float expectedX, float expectedY)
    {
        // The expected values fit a dead radius of 0.2 with the rest stretched to 0 to 1: length
        // 0.6 becomes (0.6 - 0.2) / 0.8 = 0.5. For (0.168, 0.576), also of length 0.6, the
        // direction (0.28, 0.96) is kept and gives (0.14, 0.48). In the corner (1, 1) the length
        // is capped at 1.
        Do(
            DeviceEvent.PadConnected(PadId, "Pad"),
            DeviceEvent.PadAxis(PadId, PadAxis.LeftX, x),
            DeviceEvent.PadAxis(PadId, PadAxis.LeftY, y)
        );

        Assert.Equal(expectedX, Input.Axis("Move_Horz"), 1e-4f);
        Assert.Equal(expectedY, Input.Axis("Move_Vert"), 1e-4f);
    }

    [Fact]
    public void OppositeKeysCancelAndLikeKeysDoNotAddUp()
    {
        Do(DeviceEvent.Key(Key.A, true), DeviceEvent.Key(Key.Left, true));
        Assert.Equal(-1, Input.Axis("Move_Horz"));

        // Two keys to the left against one to the right still give 0, since each direction counts
        // once.
        Do(DeviceEvent.Key(Key.D, true));
        Assert.Equal(0, Input.Axis("Move_Horz"));
    }

    [Fact]
    public void AnUnpluggedPadLetsGoWhileAnotherPlaysOn()
    {
        Do(
            DeviceEvent.PadConnected(1, "First"),
            DeviceEvent.PadConnected(2, "Second"),
            DeviceEvent.PadButton(1, PadButton.South, true),
            DeviceEvent.PadAxis(1, PadAxis.RightTrigger, 1),
            DeviceEvent.PadAxis(2, PadAxis.RightTrigger, 0.15f)
        );
        // The press on South needed a frame of its own before this, or there would be no "up" to
        // see. The East press comes from a pad already gone and must do nothing.
        Do(DeviceEvent.PadDisconnected(1), DeviceEvent.PadButton(1, PadButton.East, true));

        Assert.Equal("Second", Assert.Single(Input.Pads).Name);
        // The 0.15 of the second pad's trigger comes through unchanged, although a stick pushed
        // that little would read 0.
        Assert.Equal(("up", "", 0.15f), (StateOf("Btn_CRE"), StateOf("Btn_DES"), Input.Axis("Btn_SPR")));
    }

    [Fact]
    public void LosingFocusReleasesEverything()
    {
        Do(
            DeviceEvent.PadConnected(PadId, "Pad"),
            DeviceEvent.PadAxis(PadId, PadAxis.LeftY, 1),
            DeviceEvent.Key(Key.LeftShift, true),
            DeviceEvent.MouseButton(MouseButton.Left, true),
            DeviceEvent.Touch(0, Vector2.One, TouchPhase.Began)
        );
        Do(DeviceEvent.FocusLost);

        Assert.Equal(("up", "up", 0), (StateOf("Btn_SPK"), StateOf("Btn_LCLICK"), Input.Axis("Move_Vert")));
        Assert.Equal(TouchPhase.Cancelled, Assert.Single(Input.Touches).Phase);

        // The cancelled touch is already over, so the system's late ending for it must not bring
        // it back.
        Do(DeviceEvent.Touch(0, Vector2.Zero, TouchPhase.Ended));
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void TheLastControllerIgnoresStickNoiseAndANudgedMouse()
    {
        (ControllerType Expected, DeviceEvent[] Events)[] frames =
        [
            (ControllerType.None, [DeviceEvent.PadConnected(PadId, "Pad")]),
            (ControllerType.Keyboard, [DeviceEvent.Key(Key.W, true), DeviceEvent.MouseMove(new(1, 0))]),
            (ControllerType.Keyboard, [DeviceEvent.PadAxis(PadId, PadAxis.LeftX, 0.1f)]),
            (ControllerType.Pad, [DeviceEvent.PadAxis(PadId, PadAxis.LeftX, 0.9f)]),
            (ControllerType.Mouse, [DeviceEvent.MouseMove(new(2, 0))]),
            (ControllerType.Pad, [DeviceEvent.PadAxis(PadId, PadAxis.LeftX, 0)]),
            (ControllerType.Mouse, [DeviceEvent.Touch(0, Vector2.One, TouchPhase.Began)]),
        ];

        // The rows are consecutive frames on one Input, so their order matters. A key outweighs a
        // mouse move in the same frame, a stick at 0.1 changes nothing, its return from 0.9 to 0
        // counts as use of the pad, and a touch counts as the mouse.
        foreach (var (expected, events) in frames)
        {
            Do(events);
            Assert.Equal(expected, Input.LastController);
        }
    }

    private static string StateOf(string action) =>
        (
            (Input.WentDown(action) ? "down " : "")
            + (Input.IsHeld(action) ? "held" : "")
            + (Input.WentUp(action) ? "up" : "")
        );

    private void Do(params DeviceEvent[] events)
    {
        foreach (var each in events)
            Input.Send(each);
        Frames();
    }
}
