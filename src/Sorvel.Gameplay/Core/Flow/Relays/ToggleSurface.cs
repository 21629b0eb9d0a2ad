/*
 * Flips a flag on the one input event that m_activableOnEnter selects, and triggers the output for
 * the new state. The flag is saved and loaded as a single boolean. Loading and resetting set it
 * without triggering an output, so receivers hear only of flips.
 */
using Sorvel.Game.Save;

namespace Sorvel.Core.Flow;

/// <summary>A saved on/off state that flips each time something steps on a surface, or each time it steps off.</summary>
public sealed class ToggleSurface : StaticEntitySaveWithIdComponent
{
    public readonly InputEvent m_onTriggerEnter = new();
    public readonly InputEvent m_onTriggerExit = new();
    public readonly OutputEvent OnToggleOn = new();
    public readonly OutputEvent OnToggleOff = new();
    public bool m_initialState;
    public bool m_activableOnEnter = true;

    private bool m_toggleOn;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != (m_activableOnEnter ? nameof(m_onTriggerEnter) : nameof(m_onTriggerExit)))
            return;
        // Flipped before the choice of output: from false, the accepted event sets true and
        // triggers OnToggleOn.
        m_toggleOn = !m_toggleOn;
        (m_toggleOn ? OnToggleOn : OnToggleOff).Trigger();
    }

    public override void ResetToInitialState() => m_toggleOn = m_initialState;

    protected override void OnFirstTick() => ResetToInitialState();

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(m_toggleOn);

    protected override void OnDeserialize(BinaryReader reader) => m_toggleOn = reader.ReadBoolean();
}
