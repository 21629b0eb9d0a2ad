/*
 * One handler serves both ports and hands the array to SetEnabled, which passes over null and
 * destroyed entries.
 */
namespace Sorvel.Core.Flow;

/// <summary>Switches components either way, at once.</summary>
public sealed class EnableDisableComponents : FlowBehaviour
{
    public readonly InputEvent m_enable = new();
    public readonly InputEvent m_disable = new();
    public Component?[]? m_components;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // Any other name has to stop here, or it would count as a disable.
        if (input.name is nameof(m_enable) or nameof(m_disable))
            m_components.SetEnabled(input.name == nameof(m_enable));
    }
}
