/*
 * Tests InputService from the device event to the event the game hears. The constructor subscribes
 * to the service and writes each event as a short word into one list, and Events returns and
 * empties that list, so a test compares what was heard, in order. Masks and Disable close parts of
 * the service, and Close and OpenGates switch them for the tests that run over each Gate.
 */
using Sorvel.Core;

namespace Sorvel.Tests;

public sealed class InputServiceTests : DeviceTest
{
    private static readonly Vector3 EggPlace = new(4, 2, 0);

    private readonly List<string> events = [];
    private ObjectPressEventArgs rorevPress;

    public InputServiceTests()
    {
        // Axes are rounded to whole numbers, so the log shows directions and not small differences
        // in strength.
        Inputs.OnMovementJoystickMoved += axis => events.Add($"move({axis.X:0},{axis.Y:0})");
        Inputs.OnSelectionJoystickMoved += axis => events.Add($"aim({axis.X:0},{axis.Y:0})");
        Inputs.OnPositionInputPress += _ => events.Add("down");
        Inputs.OnPositionInputStay += _ => events.Add("stay");
        Inputs.OnPositionInputRelease += _ => events.Add("up");
        Inputs.OnSprintPress += () => events.Add("sprint");
        Inputs.OnSprintRelease += () => events.Add("slow");
        Inputs.OnActionPress += () => events.Add("action");
        Inputs.OnCreationPress += _ => events.Add("creation");
        Inputs.OnConservationPress += _ => events.Add("conservation");
        Inputs.OnDestructionPress += _ => events.Add("destruction");
        Inputs.OnConservationPressRaw += _ => events.Add("raw");
        Inputs.OnRorevPress += _ => events.Add("rorev");
        Inputs.OnRorevPress += press => rorevPress = press;
    }

    /// <summary>
    /// Public because public test methods take it as a parameter, which C# does not allow for a
    /// less accessible type.
    /// </summary>
    public enum Gate
    {
        Disabled,
        NoSources,
        NoControls,
        NoMovement,
    }

    [Fact]
    public void Keys_and_pad_reach_the_game_once_a_change_and_name_the_device_that_moved()
    {
        Hold(Key.D);
        Frames(5);
        Hold(Key.D, false);
        Hold(Key.J);
        Hold(Key.K);
        Hold(Key.L);
        Assert.Equal("move(1,0) move(0,0) creation conservation destruction", Events());
        Assert.Equal(InputSource.Keyboard, Inputs.lastActiveMovementSource);
        Assert.Equal(InputSource.Keyboard, Inputs.lastInputSourceRaw);

        // A note's face button is the pad's, and a note key after it the keyboard's again.
        Tap(PadButton.South);
        Assert.Equal(("creation", InputSource.Gamepad), (Events(), Inputs.lastInputSourceRaw));
        Hold(Key.J, false);
        Hold(Key.J);
        Assert.Equal(("creation", InputSource.Keyboard), (Events(), Inputs.lastInputSourceRaw));

        Push(PadAxis.LeftY, -1);
        Push(PadAxis.RightX, 1);
        Tap(PadButton.North);
        // Ends the movement and sends a release even though no pointer was down, but leaves the
        // aim alone.
        Inputs.ClearInput();
        Assert.Equal("move(0,-1) aim(1,0) action move(0,0) up", Events());
        Assert.Equal(InputSource.Gamepad, Inputs.lastActiveMovementSource);
    }

    /// <summary>
    /// A trigger counts somewhere between 0.1 and 0.2. The right one adds no second sprint while
    /// the key is held, and letting go of the key ends that sprint before the trigger's begins.
    /// </summary>
    [Fact]
    public void The_sprint_key_outranks_the_triggers_and_hands_over_to_them()
    {
        Push(PadAxis.LeftTrigger, 0.1f);
        Assert.Equal("", Events());

        Hold(Key.LeftShift);
        Push(PadAxis.RightTrigger, 0.2f);
        Assert.Equal("sprint", Events());

        Hold(Key.LeftShift, false);
        Push(PadAxis.RightTrigger, 0);
        Assert.Equal("slow sprint slow", Events());
    }

    /// <summary>
    /// Time is counted from press to press. Both clicks take frames of their own, so 5 frames
    /// between put the presses 7 apart, or 0.23 s at 30 a second, and 6 put them 8 apart, or 0.27
    /// s.
    /// </summary>
    [Theory]
    [InlineData(5, "down up down sprint stay up slow")]
    [InlineData(6, "down up down stay up")]
    public void A_second_click_within_a_quarter_second_sprints(int framesBetween, string expected)
    {
        Mouse(true);
        Mouse(false);
        Frames(framesBetween);
        Mouse(true);
        Frames();
        Mouse(false);

        Assert.Equal(expected, Events());
    }

    [Fact]
    public void A_click_on_an_object_only_presses_it_and_a_drag_that_ends_on_one_still_lets_go()
    {
        var egg = AddEgg();
        // Half a unit off the centre but inside the radius of 1, so the reported point can be told
        // from the egg's own position.
        PointAt(EggPlace + new Vector3(0.5f, 0, 0));
        Mouse(true);
        Frames(3);
        Assert.Equal("rorev", Events());
        Assert.Same(egg, rorevPress.gameObject);
        Assert.Equal(4.5f, rorevPress.point.X, 0.01f);

        // The drag leaves the egg and comes back before the button is let go. The release must not
        // be swallowed by the object under it, though it may come up to two frames late.
        PointAt(Vector3.Zero);
        PointAt(EggPlace);
        Mouse(false);
        Assert.Equal("stay", Events());
        Frames(2);
        Assert.Equal("up", Events());
    }

    [Fact]
    public void Only_the_first_finger_presses_and_only_as_it_lands()
    {
        AddEgg();
        // This finger lands first, on empty space, and so keeps the second from pressing the egg.
        // Sliding onto the egg later does not count as landing there. Only when both are lifted
        // can the third finger press.
        Finger(1, Vector3.Zero, TouchPhase.Began);
        Finger(2, EggPlace, TouchPhase.Began);
        Finger(1, EggPlace, TouchPhase.Moved);
        Finger(1, EggPlace, TouchPhase.Ended);
        Finger(2, EggPlace, TouchPhase.Ended);
        Assert.Equal("", Events());

        Finger(3, EggPlace, TouchPhase.Began);
        Frames(3);
        Assert.Equal("rorev", Events());
    }

    /// <summary>
    /// With the service disabled the conservation key is heard only as "raw", and with it open only
    /// as "conservation". The last source can change without an event: under NoMovement the clicks
    /// are not heard, yet they leave Pointer as the source.
    /// </summary>
    [Theory]
    [InlineData(Gate.Disabled, "raw", InputSource.None)]
    [InlineData(Gate.NoSources, "", InputSource.None)]
    [InlineData(Gate.NoControls, "move(0,0) aim(1,0) action", InputSource.Gamepad)]
    [InlineData(Gate.NoMovement, "sprint conservation aim(1,0) action", InputSource.Pointer)]
    public void Each_gate_stops_its_own_share_of_the_input(Gate gate, string expected, InputSource lastSource)
    {
        Close(gate);
        // Drops what closing the gate announces by itself, such as the stop and release that
        // Disable sends.
        Events();

        Hold(Key.D);
        Hold(Key.LeftShift);
        Hold(Key.K);
        Push(PadAxis.RightX, 1);
        Tap(PadButton.North);
        Mouse(true);
        Mouse(false);

        Assert.Equal((expected, lastSource), (Events(), Inputs.lastInputSourceRaw));
    }

    [Theory]
    [InlineData(Gate.Disabled)]
    [InlineData(Gate.NoSources)]
    [InlineData(Gate.NoControls)]
    [InlineData(Gate.NoMovement)]
    public void What_is_let_go_behind_a_closed_gate_has_ended_once_when_it_opens(Gate gate)
    {
        Hold(Key.D);
        Hold(Key.LeftShift);
        Push(PadAxis.RightX, 1);
        Mouse(true);
        Events();

        Close(gate);
        Mouse(false);
        Hold(Key.D, false);
        Hold(Key.LeftShift, false);
        Push(PadAxis.RightX, 0);
        OpenGates();

        // Sorted because a gate may end an input when it closes or when it opens, and only the
        // count matters: one end for each of the four.
        Assert.Equal(["aim(0,0)", "move(0,0)", "slow", "up"], events.Order());
    }

    [Fact]
    public void A_pause_keeps_a_held_sprint_key_but_ends_a_double_clicks_sprint()
    {
        // Subscribed here and not in the constructor, as "on" and "off" would otherwise turn up in
        // what other tests expect.
        Inputs.OnServiceAvailabilityChange += isAvailable => events.Add(isAvailable ? "on" : "off");
        Hold(Key.LeftShift);
        Inputs.Disable();
        Inputs.Enable();
        Assert.Equal("sprint move(0,0) up off on", Events());

        Hold(Key.LeftShift, false);
        // Two presses two frames apart start a sprint that no key holds. That one ends with "slow"
        // during the pause, whereas the held key above sent none.
        Mouse(true);
        Mouse(false);
        Mouse(true);
        Events();
        Inputs.Disable();
        Inputs.Enable();
        Assert.Equal("move(0,0) up off slow on", Events());
    }

    [Fact]
    public void A_masked_keyboard_does_not_interrupt_a_script_that_is_steering()
    {
        Hold(Key.D);
        Hold(Key.LeftShift);
        Inputs.activeSourceMask = InputSource.Script;
        // The script takes over while both keys are down. Letting them go afterwards must add
        // neither move(0,0) nor "slow", which would stop the script's movement.
        Inputs.SendMovementJoystickInput(InputSource.Script, Vector2.UnitY);
        Inputs.SendToggleSprint(InputSource.Script, true);
        Hold(Key.D, false);
        Hold(Key.LeftShift, false);

        Assert.Equal("move(1,0) sprint move(0,1) sprint", Events());
    }

    [Fact]
    public void The_toggles_give_back_what_they_took_however_often_they_take_it()
    {
        var (movement, presses) = (Node(new InputMovementToggle()), Node(new InputPressToggle()));
        // Adding the levers joins two delegates, so one call works both toggles.
        var take = Lever(movement.m_disableMovement) + Lever(presses.m_disable);
        var giveBack = Lever(movement.m_restoreMovement) + Lever(presses.m_enable);
        Start();
        Inputs.activeMovementMask = MovementInput.Joystick;

        take();
        // The second take finds the mask already at None. It must not remember that in place of
        // Joystick, or giving back would leave movement shut off.
        take();
        Assert.Equal((MovementInput.None, ~InputControl.Press), (Inputs.activeMovementMask, Inputs.activeControlMask));

        giveBack();
        Assert.Equal((MovementInput.Joystick, InputControl.All), (Inputs.activeMovementMask, Inputs.activeControlMask));
    }

    private static SceneObject AddEgg()
    {
        var egg = Scenes.Spawn("Egg", EggPlace);
        egg.Add(new CircleCollider { Radius = 1 });
        egg.Add(new InputClickeableBehaviour { m_objectType = InputClickeableType.Rorev });
        return egg;
    }

    private void Close(Gate gate)
    {
        if (gate == Gate.Disabled)
            Inputs.Disable();
        else if (gate == Gate.NoSources)
            Inputs.activeSourceMask = InputSource.Script;
        else if (gate == Gate.NoControls)
            Inputs.activeControlMask = InputControl.None;
        else
            Inputs.activeMovementMask = MovementInput.None;
    }

    private void OpenGates()
    {
        Inputs.activeSourceMask = InputSource.All;
        Inputs.activeControlMask = InputControl.All;
        Inputs.activeMovementMask = MovementInput.Both;
        // Comes after the masks, so the service resumes with nothing masked. For the gates that
        // never disabled it, this call must add no event.
        Inputs.Enable();
    }

    /// <summary>What the game has heard since the last call.</summary>
    private string Events()
    {
        var heard = string.Join(' ', events);
        events.Clear();
        return heard;
    }
}
