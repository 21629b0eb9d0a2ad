namespace Sorvel.Core.Flow;

/// <summary>Disables one component after a delay, and never within the input itself.</summary>
public sealed class DisableComponent : FlowBehaviour
{
    public readonly InputEvent m_disable = new();
    public Component? m_component;
    public float m_delay;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_disable) && m_component.Exists())
            CallAfter(m_delay, Execute);
    }

    private void Execute()
    {
        if (m_component.Exists())
            m_component.Enabled = false;
    }
}
