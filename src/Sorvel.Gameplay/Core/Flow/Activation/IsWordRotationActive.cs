namespace Sorvel.Core.Flow;

/// <summary>Sits on a room's turning gear and says when that is switched. It has only outputs, so it skips the wiring.</summary>
public sealed class IsWordRotationActive : FlowBehaviour
{
    public readonly OutputEvent rotationActive = new();
    public readonly OutputEvent rotationInactive = new();

    protected override void OnActivated() => rotationActive.Trigger();

    protected override void OnDeactivated() => rotationInactive.Trigger();
}
