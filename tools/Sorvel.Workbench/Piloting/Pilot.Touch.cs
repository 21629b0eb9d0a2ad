using Sorvel.Game;

namespace Sorvel.Workbench;

// The on-screen controls, worked with fingers. Each control has a finger of its own, so a thumb can rest on the stick
// while others sprint and play, and none of them is the finger that clicks and drags.
public sealed partial class Pilot
{
    private const int StickFinger = FingerId + 1;
    private const int SprintFinger = FingerId + 2;
    private const int NoteFinger = FingerId + 3;

    /// <summary>Where the thumb landed on the stick, and where it is now; null while it is lifted.</summary>
    private (Vector2 Landed, Vector2 Now)? stickThumb;

    /// <summary>A direction of length 1 or more is full deflection.</summary>
    private void TouchSteer(Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            if (stickThumb is var (_, now))
                Touch(StickFinger, now, TouchPhase.Ended);
            stickThumb = null;
            WaitFrames(1);
            return;
        }

        var stick = OnScreenControl<TouchJoystickArea>("the on-screen stick");
        if (stickThumb is null)
        {
            var landing = Middle(stick.SceneObject);
            ExpectTouchable(landing, "the on-screen stick");
            Touch(StickFinger, landing, TouchPhase.Began);
            stickThumb = (landing, landing);
            WaitFrames(1);
        }

        // The stick takes this share of the screen's height for full deflection.
        var landed = stickThumb.Value.Landed;
        var thumb = landed + direction.ClampLength(1) * stick.m_resolutionFactor * Screen.Height;
        Expect(new Rect(Vector2.Zero, Screen.Size).Contains(thumb), $"the thumb at {thumb} stays on the screen");
        Touch(StickFinger, thumb, TouchPhase.Moved);
        stickThumb = (landed, thumb);
        WaitFrames(1);
    }

    private void TouchPlay(int lane)
    {
        var buttons = OnScreenControl<VirtualControls>("the on-screen controls").m_verirButtons;
        Expect(lane >= 0 && lane < buttons.Length, $"there is an on-screen button for lane {lane}");
        var at = Middle(buttons[lane].SceneObject);
        ExpectTouchable(at, $"the button of lane {lane}");
        Tap(() => Touch(NoteFinger, at, TouchPhase.Began), () => Touch(NoteFinger, at, TouchPhase.Ended));
    }

    /// <summary>The button toggles the sprint, so it is tapped only when the player's state is not the one wanted.</summary>
    private void TouchSprint(bool isHeld)
    {
        var sprint = OnScreenControl<TouchButtonSprint>("the on-screen sprint button");
        if (sprint.m_IsSprinting == isHeld)
            return;

        var at = Middle(sprint.SceneObject);
        ExpectTouchable(at, "the on-screen sprint button");
        Tap(() => Touch(SprintFinger, at, TouchPhase.Began), () => Touch(SprintFinger, at, TouchPhase.Ended));
        Until(() => sprint.m_IsSprinting == isHeld, "the sprint button toggles the sprint", within: 0.5f);
    }

    /// <summary>The first one that is switched on, as a person finds it on the screen.</summary>
    private T OnScreenControl<T>(string what)
        where T : Component =>
        Scenes.FindAll<T>().FirstOrDefault(control => control.IsActiveAndEnabled)
        ?? throw Failure($"{what} is not on the screen");

    private void ExpectTouchable(Vector2 pixel, string what) =>
        Expect(Pointers.IsOverUi(pixel), $"{what} takes a finger at {pixel}");

    /// <summary>The middle of a rectangle of a screen canvas, whose units there are pixels.</summary>
    private static Vector2 Middle(SceneObject owner)
    {
        var rect = owner.Require<AnchoredRect>();
        return Vector3.Transform(rect.Bounds.Center.WithZ(0), rect.Transform.LocalToWorld).XY;
    }
}
