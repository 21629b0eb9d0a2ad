namespace Sorvel.Presentation;

/// <summary>
/// Shows a camera for a while, and holds the input meanwhile if asked. Each event starts a showing of its own, so the
/// end of an earlier one switches off what a later one still waits on.
/// </summary>
public sealed class CM_DisableCameraOverTime : FlowBehaviour
{
    public readonly InputEvent enterEvent = new();

    /// <summary>Seconds of game time.</summary>
    public float waitTime;

    public SceneObject? cameraObject;
    public SceneObject? inputDisabler;
    public bool disableInputOnCameraActive;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(enterEvent))
            StartRoutine(Show());
    }

    private IEnumerable<Wait> Show()
    {
        Switch(on: true);
        yield return Wait.Seconds(waitTime);
        Switch(on: false);
    }

    private void Switch(bool on)
    {
        cameraObject?.Active = on;
        if (disableInputOnCameraActive && inputDisabler.Exists())
            inputDisabler.Active = on;
    }
}
