namespace Sorvel.Core.Flow;

/// <summary>Disables components after a delay, and never within the input itself.</summary>
public sealed class DisableComponents : FlowBehaviour
{
    public readonly InputEvent m_disable = new();
    public Component?[]? m_components;
    public float m_delay;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_disable) && m_components is not null)
            CallAfter(m_delay, Execute);
    }

    private void Execute() => m_components.SetEnabled(false);
}
