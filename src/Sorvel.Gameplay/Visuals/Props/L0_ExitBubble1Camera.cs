namespace Sorvel.Visuals;

/// <summary>Shows the first level's exit for a moment as Verir leaves the first bubble.</summary>
public sealed class L0_ExitBubble1Camera : FlowBehaviour
{
    public readonly InputEvent triggerEnter = new();

    /// <summary>Seconds of game time.</summary>
    public float cameraActiveTime = 2;

    public SceneObject bubbleExitCamera = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(triggerEnter))
            StartRoutine(ShowExit());
    }

    private IEnumerable<Wait> ShowExit()
    {
        bubbleExitCamera.Active = true;
        yield return Wait.Seconds(cameraActiveTime);
        bubbleExitCamera.Active = false;
    }
}
