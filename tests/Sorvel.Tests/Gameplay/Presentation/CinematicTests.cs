/*
 * Runs the components that accompany a cinematic: those that switch input off or mask it, show a
 * camera for an area or a while, start a sequence on input, and walk a scripted tour. A test
 * builds its objects under Root, calls Start, then flips Active or pulls a Lever, a delegate that
 * raises the event it was made from. Time moves on solely through Seconds and Frames, so the
 * checks before and after them bracket each delay. Input masks live in the shared input service,
 * where one component's leftovers are what the next one finds.
 */
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Game.CinematicBehaviours;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class CinematicTests : FlowTest
{
    private static IInputService Input => Service<IInputService>();

    /// <summary>
    /// Ending the cinematic gives the body the opposite of its value during it. With m_Inversed the
    /// body is therefore simulated while the cinematic runs and left unsimulated afterwards, while
    /// the input goes off and on alike in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void Input_is_off_while_the_cinematic_runs_and_the_body_moves_only_as_asked(
        bool inversed,
        bool simulatedDuring,
        bool simulatedAfter
    )
    {
        var cinematic = Root.AddChild("Cinematic");
        // The object is off before the component joins it, so that setting Active after Start is
        // the activation under test.
        cinematic.Active = false;
        var body = Node(new RigidBody { Kind = BodyKind.Dynamic });
        cinematic.Add(new CM_InputDisable { m_Slave = body, m_Inversed = inversed });
        Start();

        cinematic.Active = true;
        Assert.Equal((false, simulatedDuring), (Input.isInputEnabled, body.Simulated));
        cinematic.Active = false;
        Assert.Equal((true, simulatedAfter), (Input.isInputEnabled, body.Simulated));
    }

    [Fact]
    public void Masks_are_put_back_in_the_order_that_their_cinematics_end()
    {
        var (first, second) = (
            Masking(InputSource.Keyboard, InputControl.Movement),
            Masking(InputSource.Pointer, InputControl.Press)
        );
        var plain = Root.AddChild("Plain");
        plain.Active = false;
        plain.Add<CM_SetInputMask>();
        Start();

        first.Active = true;
        second.Active = true;
        Assert.Equal((InputSource.Pointer, InputControl.Press), Masks());
        // Each component saves the masks it finds and puts them back at its end. Here the second
        // saved Keyboard and Movement, the first saved All, so ending them in reverse order of
        // their start unwinds to All.
        second.Active = false;
        first.Active = false;
        Assert.Equal((InputSource.All, InputControl.All), Masks());

        // Out of order, the first one's mask is what the second finds at its end.
        first.Active = true;
        second.Active = true;
        first.Active = false;
        second.Active = false;
        Assert.Equal((InputSource.Keyboard, InputControl.Movement), Masks());

        // The out-of-order run has left Keyboard and Movement behind, so the masks are reset by
        // hand before the component without masks of its own is tried.
        Input.activeSourceMask = InputSource.All;
        Input.activeControlMask = InputControl.All;
        plain.Active = true;
        Assert.Equal((InputSource.All, InputControl.All), Masks());
        plain.Active = false;
        Assert.Equal((InputSource.All, InputControl.All), Masks());
    }

    /// <summary>
    /// The middle row asks for the input to be held but leaves inputDisabler null: the camera must
    /// still switch on and off without failing. The disabler object exists in that row too, and
    /// stays off because nothing refers to it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_area_camera_holds_the_input_only_when_asked_and_given_a_disabler(bool asked, bool given)
    {
        var camera = Off("Camera");
        var disabler = Off("Disabler");
        var area = Node(
            new CM_AreaCamera
            {
                areaCamera = camera,
                inputDisabler = given ? disabler : null,
                disableInputOnCameraActive = asked,
            }
        );
        var (enter, exit) = (Lever(area.triggerEnter), Lever(area.triggerExit));
        Start();

        enter();
        Assert.Equal((true, asked && given), (camera.Active, disabler.Active));
        exit();
        Assert.Equal((false, false), (camera.Active, disabler.Active));
    }

    [Fact]
    public void Each_showing_of_a_camera_ends_by_itself_even_while_a_later_one_waits()
    {
        var (camera, disabler) = (Off("Camera"), Off("Disabler"));
        var show = Node(
            new CM_DisableCameraOverTime
            {
                waitTime = 2,
                cameraObject = camera,
                inputDisabler = disabler,
                disableInputOnCameraActive = true,
            }
        );
        var enter = Lever(show.enterEvent);
        Start();

        // The wait is two seconds, and the showings start at 0 and 1. At 2.1 the first has ended
        // and switched both objects off, though the second has time left. The camera, turned on
        // again by hand at 2.1, is still on at 2.6 and goes off by 3.2, because the second wait
        // ran out at 3.
        enter();
        Seconds(1);
        enter();
        Assert.True(camera.Active && disabler.Active);
        Seconds(1.1f);
        Assert.False(camera.Active || disabler.Active);

        // The second showing still ends, a second later, whatever happened to the objects meanwhile.
        camera.Active = true;
        Seconds(0.5f);
        Assert.True(camera.Active);
        Seconds(0.6f);
        Assert.False(camera.Active);
    }

    [Fact]
    public void Any_input_plays_the_cinematic_each_time_while_the_listener_is_on()
    {
        var played = 0;
        // The call at time zero counts starts of the sequence, so a second input that failed to
        // replay it would leave the count at one.
        var cinematic = Node(new SequencePlayer { Sequence = new Sequence().Call(0, () => played++) });
        var listener = Node(new CM_ActivateCinematicOnEventClick { cinematic = cinematic });
        Listen(listener.OnActivate);
        Start();

        Input.SendToggleSprint(InputSource.Gamepad, true);
        Frames(2);
        Input.SendMovementJoystickInput(InputSource.Keyboard, Vector2.UnitX);
        Frames(2);
        Assert.Equal((2, "OnActivate OnActivate"), (played, Heard()));

        // Switching off the listener's object must cut it from the input service: the same message
        // that counted before now changes nothing.
        listener.SceneObject.Active = false;
        Input.SendToggleSprint(InputSource.Gamepad, true);
        Frames(2);
        Assert.Equal((2, ""), (played, Heard()));
    }

    [Fact]
    public void The_scripted_tour_walks_three_points_then_hands_the_controls_back_after_the_zoom_out()
    {
        var zooms = 0;
        var points = new[] { "A", "B", "C" }.Select(name => Root.AddChild(name).Transform).ToArray();
        var (seeker, axis, pointer) = (
            Node(new CinematicsInputAdapter()),
            Node(new AxisInputAdapter { Enabled = false }),
            Node(new PointerInputAdapter { Enabled = false })
        );
        var notes = Node(new CinematicsNotesHandler());
        // The empty call at two seconds in the zoom-out sequence gives it its length. Without it
        // the sequence would be over at once, and the wait before the controls change hands could
        // not be seen.
        var tour = Node(
            new ToDelete
            {
                m_cinematicInput = seeker,
                m_cinematicNotes = notes,
                m_axisInput = axis,
                m_pointerInput = pointer,
                testPositionA = points[0],
                testPositionB = points[1],
                testPositionC = points[2],
                zoomOut = Node(
                    new SequencePlayer { Sequence = new Sequence().Call(0, () => zooms++).Call(2, () => { }) }
                ),
            }
        );
        var arrive = Lever(tour.m_arrivedInputEvent);
        Listen(notes.m_OnCreationNotePressed);
        // Clearing the destination first makes the null found at 0.9 seconds mean that the tour
        // has not yet set off; point A follows by 1.1 seconds.
        seeker.SetNextPosition(null);
        Start();

        Seconds(0.9f);
        Assert.Null(seeker.destination);
        Seconds(0.2f);
        Assert.Same(points[0], seeker.destination);

        // An arrival advances the phase and sends the seeker to the next point. The first one, at
        // A, also presses the creation note; the second, at B, does not.
        arrive();
        Assert.Equal((points[1], 1, "m_OnCreationNotePressed"), (seeker.destination, tour.phase, Heard()));
        arrive();
        Assert.Equal((points[2], 2, ""), (seeker.destination, tour.phase, Heard()));

        arrive();
        Seconds(1.9f);
        // At 1.9 of the zoom-out's two seconds the seeker still has control. Once the sequence is
        // over, the seeker goes off and both player adapters come on.
        Assert.Equal((1, true, false), (zooms, seeker.Enabled, axis.Enabled || pointer.Enabled));
        Seconds(0.2f);
        Assert.Equal((false, true, true), (seeker.Enabled, axis.Enabled, pointer.Enabled));

        // The last point stays the last: another arrival only zooms out again.
        arrive();
        Frames(2);
        Assert.Equal((2, 2), (zooms, tour.phase));
    }

    private SceneObject Masking(InputSource sources, InputControl controls)
    {
        var cinematic = Off($"Masking {sources}");
        cinematic.Add(new CM_SetInputMask { sourceMask = sources, controlMask = controls });
        return cinematic;
    }

    /// <summary>
    /// Returns the object already inactive, so components can be added to it before it first
    /// becomes active.
    /// </summary>
    private SceneObject Off(string name)
    {
        var thing = Root.AddChild(name);
        thing.Active = false;
        return thing;
    }

    private static (InputSource, InputControl) Masks() => (Input.activeSourceMask, Input.activeControlMask);
}
