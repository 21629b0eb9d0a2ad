namespace Sorvel.Game;

/// <summary>
/// Decides Verir's swimming and sprinting sounds from its speed: both run while it moves faster than the threshold,
/// the sprint sound only while it sprints, and their volume follows the share of the top speed.
/// </summary>
public sealed class VerirSFXManager : UpdatedFlowBehaviour
{
    public readonly InputFloat m_VerirSpeed = new();
    public readonly InputFloat m_VerirMaxSpeed = new();
    public readonly InputBool m_VerirSprint = new();
    public readonly InputBool m_VerirIsPlayingMoveSFX = new();
    public readonly InputBool m_VerirIsPlayingSprintSFX = new();

    public readonly OutputEvent m_VerirPlayMoveSFX = new();
    public readonly OutputEvent m_VerirStopMoveSFX = new();
    public readonly OutputEvent m_VerirPlaySprintSFX = new();
    public readonly OutputEvent m_VerirStopSprintSFX = new();
    public readonly OutputFloat m_SFXVolume = new();

    /// <summary>Speeds up to this one, included, count as standing still.</summary>
    public float m_MovementThreshold;

    private bool m_IsSprinting;

    public override void OnUpdate(float deltaTime)
    {
        var sprintChanged = m_VerirSprint.value != m_IsSprinting;
        if (sprintChanged)
            m_IsSprinting = m_VerirSprint.value;

        var speed = m_VerirSpeed.value;
        if (speed > m_MovementThreshold)
        {
            if (!m_VerirIsPlayingMoveSFX.value)
                m_VerirPlayMoveSFX.Trigger();
            if (!m_VerirIsPlayingSprintSFX.value && m_IsSprinting)
                m_VerirPlaySprintSFX.Trigger();
            if (sprintChanged && m_VerirIsPlayingSprintSFX.value && !m_IsSprinting)
                m_VerirStopSprintSFX.Trigger();
            m_SFXVolume.value = speed / m_VerirMaxSpeed.value;
        }
        else
        {
            if (m_VerirIsPlayingMoveSFX.value)
                m_VerirStopMoveSFX.Trigger();
            if (m_VerirIsPlayingSprintSFX.value)
                m_VerirStopSprintSFX.Trigger();
            m_SFXVolume.value = 0;
        }
    }
}
