namespace Sorvel.Core.Flow;

/// <summary>Fires as it is switched on and off. As a scene loads, receivers further down the tree are not listening yet.</summary>
public sealed class EnableDisableTriggerEvents : FlowBehaviour
{
    public readonly OutputEvent OnActivatedEvent = new();
    public readonly OutputEvent OnDeactivatedEvent = new();

    protected override void OnActivated()
    {
        base.OnActivated();
        OnActivatedEvent.Trigger();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        OnDeactivatedEvent.Trigger();
    }
}
