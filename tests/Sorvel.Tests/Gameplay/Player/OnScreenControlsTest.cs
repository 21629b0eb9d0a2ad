/*
 * Sets up a mobile device with a screen canvas for tests of on-screen controls. Derived tests
 * place buttons on the canvas and touch them through Finger and Tap, with positions given as
 * offsets from Middle.
 */
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>A phone with a screen canvas, played with one finger.</summary>
public abstract class OnScreenControlsTest : FlowTest
{
    protected static readonly Vector2 Middle = new(640, 360);

    protected OnScreenControlsTest()
        : base(platform: new Platform { Device = new DeviceInfo { IsMobile = true } }) =>
        Canvas = Root.AddChild("Canvas").AsScreenCanvas();

    protected static IInputService InputService => Service<IInputService>();

    protected SceneObject Canvas { get; }

    protected static Button AddButton(SceneObject parent)
    {
        var owner = parent.AddRect("Button", new Vector2(100));
        // The image is what the touch lands on, so the button needs it as a pointer target.
        owner.Add(new Image { IsPointerTarget = true });
        return owner.Add<MultiImageButton>();
    }

    protected void Finger(TouchPhase phase, Vector2 fromMiddle = default)
    {
        Input.Send(DeviceEvent.Touch(1, Middle + fromMiddle, phase));
        Frames();
    }

    protected void Tap(Vector2 fromMiddle = default)
    {
        // Finger runs a frame after each event, so the press is handled before the release
        // arrives.
        Finger(TouchPhase.Began, fromMiddle);
        Finger(TouchPhase.Ended, fromMiddle);
    }
}
