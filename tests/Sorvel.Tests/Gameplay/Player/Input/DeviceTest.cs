/*
 * Turns device gestures into input events for the tests derived from it. The constructor sets up
 * the scene and connects a pad before a derived constructor's body runs, so handlers added there
 * miss the set-up. Every gesture goes through Send, which queues one event and runs a frame.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>A scene with the game's bindings, a camera and a pad. Each gesture takes one frame.</summary>
public abstract class DeviceTest : FlowTest
{
    private readonly Camera camera;

    protected DeviceTest(Platform? platform = null)
        : base(new GameDefinition { Layers = GameLayers.Table, Controls = Controls.Map }, platform)
    {
        camera = Scenes.Spawn("Camera", new Vector3(0, 0, -20)).Add(new Camera { IsMain = true });
        Inputs = (InputService)Service<IInputService>();
        Input.Send(DeviceEvent.PadConnected(0, "Pad"));
        Seconds(1);
    }

    protected InputService Inputs { get; }

    protected void Hold(Key key, bool isDown = true) => Send(DeviceEvent.Key(key, isDown));

    protected void Push(PadAxis axis, float value) => Send(DeviceEvent.PadAxis(0, axis, value));

    protected void Tap(PadButton button)
    {
        // Press and release are sent apart, so a tap takes two frames and the button is down for
        // one of them.
        Send(DeviceEvent.PadButton(0, button, isDown: true));
        Send(DeviceEvent.PadButton(0, button, isDown: false));
    }

    protected void Mouse(bool isDown) => Send(DeviceEvent.MouseButton(MouseButton.Left, isDown));

    /// <summary>
    /// Takes a place in the world and projects it through the camera, so tests can aim at objects
    /// by position.
    /// </summary>
    protected void PointAt(Vector3 point) => Send(DeviceEvent.MouseMove(camera.WorldToScreen(point).XY));

    protected void Finger(int finger, Vector3 point, TouchPhase phase) =>
        Send(DeviceEvent.Touch(finger, camera.WorldToScreen(point).XY, phase));

    private void Send(DeviceEvent deviceEvent)
    {
        Input.Send(deviceEvent);
        Frames();
    }
}
