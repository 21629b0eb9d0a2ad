using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Workbench;

// Steering, sprinting and playing, with whichever device the pilot was given. Each device's own way of doing it is in
// the pilot's other parts: the keys and the pad here, the on-screen controls in Pilot.Touch.cs.
public sealed partial class Pilot
{
    /// <summary>Past this share of a full deflection toward a side, the keys hold that side's key.</summary>
    private const float KeyShare = 0.38f;

    private static readonly Key[] LaneKeys = [Key.J, Key.K, Key.L];
    private static readonly PadButton[] LaneButtons = [PadButton.South, PadButton.West, PadButton.East];

    /// <summary>Holds the stick, the keys or the on-screen stick toward a direction; zero lets go.</summary>
    public void Steer(Vector2 direction)
    {
        direction = AsOnScreen(direction);
        var aim = direction.IsNearZero ? Vector2.Zero : direction.Normalized;
        switch (device)
        {
            case InputDevice.Touch:
                TouchSteer(direction);
                break;
            case InputDevice.Keyboard:
                HoldIf(Key.D, aim.X > KeyShare);
                HoldIf(Key.A, aim.X < -KeyShare);
                HoldIf(Key.W, aim.Y > KeyShare);
                HoldIf(Key.S, aim.Y < -KeyShare);
                break;
            case InputDevice.Gamepad:
                Push(PadAxis.LeftX, aim.X);
                Push(PadAxis.LeftY, aim.Y);
                break;
            default:
                throw Failure($"steering with {device} is not taught yet");
        }
    }

    /// <summary>Plays the lane of the note: creation's, conservation's, or destruction's for any other.</summary>
    public void Play(Note note) =>
        Play(
            note == Notes.Creation ? 0
            : note == Notes.Conservation ? 1
            : 2
        );

    /// <summary>Plays the tune a note at a time, each a little after the last, as a player keeps time.</summary>
    /// <param name="gap">Seconds from each note to the next.</param>
    public void Sing(IEnumerable<Note> tune, float gap = 0.7f)
    {
        foreach (var note in tune)
        {
            Play(note);
            Wait(gap);
        }
    }

    /// <summary>Plays lane 0 (creation), 1 (conservation) or 2 (destruction).</summary>
    public void Play(int lane)
    {
        switch (device)
        {
            case InputDevice.Touch:
                TouchPlay(lane);
                break;
            case InputDevice.Keyboard:
                Tap(LaneKeys[lane]);
                break;
            case InputDevice.Gamepad:
                Tap(LaneButtons[lane]);
                break;
            default:
                throw Failure($"playing with {device} is not taught yet");
        }
    }

    public void Sprint(bool isHeld)
    {
        switch (device)
        {
            case InputDevice.Touch:
                TouchSprint(isHeld);
                break;
            case InputDevice.Keyboard:
                HoldIf(Key.LeftShift, isHeld);
                break;
            case InputDevice.Gamepad:
                Push(PadAxis.RightTrigger, isHeld ? 1 : 0);
                break;
            default:
                throw Failure($"sprinting with {device} is not taught yet");
        }
        WaitFrames(1);
    }

    /// <summary>Steers Verir toward a point of the world until he is there, and lets go.</summary>
    public void SwimTo(Vector2 point, float within = 0.6f, float seconds = 10)
    {
        var verir = Verir;
        var frames = FramesIn(seconds);
        for (var frame = 0; Vector2.Distance(verir.Position.XY, point) > within; frame++)
        {
            if (frame == frames)
            {
                Steer(Vector2.Zero);
                throw Failure($"Verir did not reach {point} in {seconds} s: he is at {verir.Position.XY}");
            }
            Steer(point - verir.Position.XY);
            WaitFrames(1);
        }
        Steer(Vector2.Zero);
        WaitFrames(1);
    }

    /// <summary>Steers as told, a frame at a time, until the condition holds, and lets go.</summary>
    /// <param name="toward">Asked again each frame, so that the steering can follow what moves.</param>
    public void SteerUntil(Func<Vector2> toward, Func<bool> condition, string what, float within)
    {
        var frames = FramesIn(within);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == frames)
            {
                Steer(Vector2.Zero);
                Expect(false, $"{what}; Verir is at {Verir.Position.XY}");
            }
            Steer(toward());
            WaitFrames(1);
        }
        Steer(Vector2.Zero);
    }

    /// <summary>Presses a thing as a player would: with a click, a tap, or the right stick and the pad's north.</summary>
    public void Press(Transform thing)
    {
        switch (device)
        {
            case InputDevice.Gamepad:
                var toward = (thing.Position - Verir.Position).XY;
                Push(PadAxis.RightX, toward.Normalized.X);
                Push(PadAxis.RightY, toward.Normalized.Y);
                WaitFrames(2);
                Push(PadAxis.RightX, 0);
                Push(PadAxis.RightY, 0);
                WaitFrames(1);
                Tap(PadButton.North);
                break;
            default:
                Click(thing);
                break;
        }
    }

    /// <summary>
    /// The stick's way for a way in the world. Where a room turns on the screen, his controls turn with it, and the
    /// player steers by what the screen shows.
    /// </summary>
    private Vector2 AsOnScreen(Vector2 world)
    {
        if (world.IsNearZero)
            return world;
        // Looked up once a scene, not every frame.
        if (steering is null || steering.SceneObject.Scene != Scenes.Active)
            steering = Scenes.FindObject(VerirKit.Name)?.GetInChildren<PlayerMovementInput>();
        if (steering?._gTransform.value is not { } frame)
            return world;
        var angle = -frame.EulerAngles.Z * MathF.PI / 180;
        var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        return new Vector2(world.X * cos - world.Y * sin, world.X * sin + world.Y * cos);
    }

    private PlayerMovementInput? steering;

    private Transform Verir =>
        Scenes.FindObject(VerirKit.Name)?.Transform ?? throw Failure($"there is no Verir to steer");

    private readonly HashSet<Key> heldKeys = [];

    private void HoldIf(Key key, bool isHeld)
    {
        if (isHeld && heldKeys.Add(key))
            Hold(key);
        else if (!isHeld && heldKeys.Remove(key))
            Release(key);
    }
}
