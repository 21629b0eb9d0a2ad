/*
 * Plays the on-screen controls with simulated touches and checks which input events come out. The
 * constructor adds the stage and hooks InputService's events so that each writes a word into one
 * shared list. A test then calls Start, sends touches by finger number, and reads the list through
 * Played, which empties it for the next step.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>The Kit's on-screen controls on a phone, played with several fingers at once.</summary>
public sealed class TouchStageTests : OnScreenControlsTest
{
    private readonly Stage stage;
    private readonly List<string> heard = [];

    public TouchStageTests()
    {
        stage = Stage.AddTo(Scenes.Active);
        InputService.OnCreationPress += _ => heard.Add("creation");
        InputService.OnConservationPress += _ => heard.Add("conservation");
        InputService.OnDestructionPress += _ => heard.Add("destruction");
        // Verir's steering stands in here: it takes up whatever the button asks, and the button shows it.
        InputService.OnSprintPress += () =>
        {
            heard.Add("sprint");
            stage.Controls.IsSprinting.m_localValue = true;
        };
        InputService.OnSprintRelease += () =>
        {
            heard.Add("walk");
            stage.Controls.IsSprinting.m_localValue = false;
        };
    }

    [Theory]
    [InlineData(1, "creation")]
    [InlineData(3, "creation conservation destruction")]
    public void A_note_button_plays_as_the_finger_lands_if_the_stage_allows_its_lane(int stage, string played)
    {
        Start();
        // Each button is touched whatever the stage, so at stage 1 the lanes not yet allowed are
        // pressed too and must add nothing to "creation".
        Service<IGlobalDataService>().BroadcastMessage(new VerirStageChangedMessage(stage, null));

        foreach (var button in this.stage.Controls.NoteButtons)
        {
            Touch(1, MiddleOf(button.SceneObject), TouchPhase.Began);
            Touch(1, MiddleOf(button.SceneObject), TouchPhase.Ended);
        }

        Assert.Equal(played, Played());
    }

    [Fact]
    public void A_thumb_taps_the_sprint_on_and_off_while_another_steers()
    {
        var moved = new List<Vector2>();
        InputService.OnMovementJoystickMoved += moved.Add;
        Start();
        var stick = MiddleOf(stage.Controls.Stick.SceneObject);
        var sprint = MiddleOf(stage.Controls.Sprint.SceneObject);

        Touch(2, stick, TouchPhase.Began);
        Touch(2, stick + new Vector2(0, 200), TouchPhase.Moved);
        Touch(3, sprint, TouchPhase.Began);
        Touch(3, sprint, TouchPhase.Ended);
        Frames(10);
        Assert.Equal("sprint", Played());

        // The direction is measured from the stick's middle and not from the finger's last place:
        // from (0, 200) to (200, 0) the result is plain UnitX.
        Touch(2, stick + new Vector2(200, 0), TouchPhase.Moved);
        Touch(3, sprint, TouchPhase.Began);
        Touch(3, sprint, TouchPhase.Ended);
        Assert.Equal("walk", Played());
        // Exactly two moves are reported: neither the ten frames of holding still nor the other
        // thumb's taps add one. A drag of 200 comes out with length 1.
        Assert.Equal([Vector2.UnitY, Vector2.UnitX], moved);

        Touch(2, stick, TouchPhase.Ended);
        Assert.Equal(Vector2.Zero, moved[^1]);
    }

    /// <summary>
    /// The rectangle's centre is local to its owner, so it is taken to world space, and the touch
    /// is sent at those coordinates unchanged.
    /// </summary>
    private static Vector2 MiddleOf(SceneObject owner)
    {
        var rect = owner.Require<AnchoredRect>();
        return Vector3.Transform(rect.Bounds.Center.WithZ(0), rect.Transform.LocalToWorld).XY;
    }

    /// <summary>
    /// A frame runs after each event, so a landing is handled before the same finger lifts.
    /// </summary>
    private void Touch(int finger, Vector2 at, TouchPhase phase)
    {
        Input.Send(DeviceEvent.Touch(finger, at, phase));
        Frames();
    }

    /// <summary>
    /// Reading empties the list, so each assertion sees only what was heard since the last one.
    /// </summary>
    private string Played()
    {
        var names = string.Join(' ', heard);
        heard.Clear();
        return names;
    }
}
