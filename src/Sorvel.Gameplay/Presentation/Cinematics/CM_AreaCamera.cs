namespace Sorvel.Presentation;

/// <summary>
/// A camera of its own for an area: on as something comes in and off as it leaves, and, if asked, the input held
/// meanwhile by an object that disables it.
/// </summary>
public sealed class CM_AreaCamera : FlowBehaviour
{
    public readonly InputEvent triggerEnter = new();
    public readonly InputEvent triggerExit = new();

    public SceneObject? areaCamera;
    public SceneObject? inputDisabler;
    public bool disableInputOnCameraActive;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(triggerEnter))
            Switch(on: true);
        if (input.name == nameof(triggerExit))
            Switch(on: false);
    }

    private void Switch(bool on)
    {
        areaCamera?.Active = on;
        if (disableInputOnCameraActive && inputDisabler.Exists())
            inputDisabler.Active = on;
    }
}
