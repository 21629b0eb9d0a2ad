/*
 * Hands eyeTarget to the EyeTargetManager on the engage event, and withdraws it on the disengage
 * event or once Tick finds the two more than maxDistance apart.
 */
namespace Sorvel.Game;

/// <summary>Draws Verir's eyes to something, until it lets go or he has left it behind.</summary>
public sealed class EyeTargetTrigger : FlowBehaviour
{
    public readonly InputEvent engageTrigger = new();
    public readonly InputEvent disengageTrigger = new();

    public EyeTargetManager targetManager = null!;
    public Transform eyeTarget = null!;
    public float maxDistance;

    private bool isWorking;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(engageTrigger):
                targetManager.SetAttentionTarget(eyeTarget);
                isWorking = true;
                break;
            case nameof(disengageTrigger):
                Disengage();
                break;
        }
    }

    protected override void Tick()
    {
        // Without isWorking, a distant trigger would withdraw the attention target in every tick,
        // which would clear one set by another trigger and make Verir blink each time.
        if (isWorking && Vector3.Distance(eyeTarget.Position, targetManager.Transform.Position) > maxDistance)
            Disengage();
    }

    private void Disengage()
    {
        targetManager.RemoveAttentionTarget();
        isWorking = false;
    }
}
