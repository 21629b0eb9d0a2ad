/*
 * Fires one output on activation and another on deactivation, each after the base class has
 * connected or released this node's own ports.
 */
namespace Sorvel.Core.Flow;

/// <inheritdoc cref="EnableDisableTriggerEvents"/>
public sealed class EventOnObjectActivation : FlowBehaviour
{
    public readonly OutputEvent m_OnObjectEnabled = new();
    public readonly OutputEvent m_OnObjectDisabled = new();

    protected override void OnActivated()
    {
        base.OnActivated();
        m_OnObjectEnabled.Trigger();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_OnObjectDisabled.Trigger();
    }
}
