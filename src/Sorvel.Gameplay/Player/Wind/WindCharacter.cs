/*
 * Turns two input events, or a flag read on the first tick, into a stored on/off value and a
 * matching output event.
 */
namespace Sorvel.Game;

/// <summary>Records and announces whether a character reacts to wind.</summary>
public sealed class WindCharacter : FlowBehaviour
{
    public bool m_enableWindAtStart;
    public readonly InputEvent m_enableWind = new();
    public readonly InputEvent m_disableWind = new();
    public readonly OutputBool m_windEnabled = new();
    public readonly OutputEvent m_onWindEnabled = new();
    public readonly OutputEvent m_onWindDisabled = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_enableWind))
            Enable();
        else if (input.name == nameof(m_disableWind))
            Disable();
    }

    public void Enable()
    {
        // Set before the event fires, so a listener that reads the value in response finds it
        // already true. The old value is not compared, so enabling twice fires twice.
        m_windEnabled.value = true;
        m_onWindEnabled.Trigger();
    }

    public void Disable()
    {
        m_windEnabled.value = false;
        m_onWindDisabled.Trigger();
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        if (m_enableWindAtStart)
            Enable();
    }
}
