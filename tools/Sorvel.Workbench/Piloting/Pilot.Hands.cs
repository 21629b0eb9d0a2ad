namespace Sorvel.Workbench;

// What the pilot does to the devices. Screen positions are pixels with y up.
public sealed partial class Pilot
{
    private const int PadId = 1;

    /// <summary>The finger that clicks and drags. The on-screen controls have fingers of their own.</summary>
    private const int FingerId = 1;

    /// <summary>About as long as a person's tap.</summary>
    private const int TapFrames = 3;

    private Vector2 pointer;
    private bool isPointerDown;

    public void Hold(Key key) => Input.Send(DeviceEvent.Key(key, isDown: true));

    public void Release(Key key) => Input.Send(DeviceEvent.Key(key, isDown: false));

    public void Hold(PadButton button) => Input.Send(DeviceEvent.PadButton(PadId, button, isDown: true));

    public void Release(PadButton button) => Input.Send(DeviceEvent.PadButton(PadId, button, isDown: false));

    public void Push(PadAxis axis, float value) => Input.Send(DeviceEvent.PadAxis(PadId, axis, value));

    public void Tap(Key key) => Tap(() => Hold(key), () => Release(key));

    public void Tap(PadButton button) => Tap(() => Hold(button), () => Release(button));

    /// <summary>With a finger when playing by touch, and otherwise with the mouse.</summary>
    public void Click(Vector2 pixel) => Tap(() => PointerDown(pixel), PointerUp);

    public void Click(Transform thing) => Click(OnScreen(thing.Position));

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f)
    {
        PointerDown(from);
        WaitFrames(1);
        for (int frame = 1, frames = FramesIn(seconds); frame <= frames; frame++)
        {
            MovePointer(Vectors.Lerp(from, to, (float)frame / frames));
            WaitFrames(1);
        }
        PointerUp();
        WaitFrames(1);
    }

    public void MovePointer(Vector2 pixel)
    {
        Expect(new Rect(Vector2.Zero, Screen.Size).Contains(pixel), $"{pixel} is on the screen");
        pointer = pixel;
        if (device != InputDevice.Touch)
        {
            // A window opens under a mouse that lies somewhere already, and says where before the mouse moves.
            if (!Input.HasMousePosition)
            {
                Input.Send(DeviceEvent.MouseMove(Screen.Size / 2));
                WaitFrames(1);
            }
            Input.Send(DeviceEvent.MouseMove(pixel));
        }
        else if (isPointerDown)
            Touch(FingerId, pixel, TouchPhase.Moved);
    }

    public void PointerDown(Vector2 pixel)
    {
        MovePointer(pixel);
        SetPointer(isDown: true);
    }

    public void PointerUp() => SetPointer(isDown: false);

    /// <summary>Where the main camera shows a point of the world.</summary>
    public Vector2 OnScreen(Vector3 point) =>
        (Camera.Main ?? throw Failure($"there is no main camera")).WorldToScreen(point).XY;

    private static void Touch(int finger, Vector2 pixel, TouchPhase phase) =>
        Input.Send(DeviceEvent.Touch(finger, pixel, phase));

    private void SetPointer(bool isDown)
    {
        isPointerDown = isDown;
        if (device == InputDevice.Touch)
            Touch(FingerId, pointer, isDown ? TouchPhase.Began : TouchPhase.Ended);
        else
            Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown));
    }

    private void Tap(Action press, Action release)
    {
        press();
        WaitFrames(TapFrames);
        release();
        WaitFrames(1);
    }
}
