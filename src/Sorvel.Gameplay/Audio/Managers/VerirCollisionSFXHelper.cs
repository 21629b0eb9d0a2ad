namespace Sorvel.Game;

/// <summary>
/// Turns Verir's bumps into one collision sound, louder for harder and stronger impacts, and then stays deaf for a
/// cooldown so that a scrape along a wall is not a drum roll. Inside wind, bumps make no sound.
/// </summary>
public sealed class VerirCollisionSFXHelper : UpdatedFlowBehaviour
{
    private const float HardFactor = 1;
    private const float MediumFactor = 0.6f;
    private const float SoftFactor = 0.2f;

    /// <summary>A bump of no known hardness: it arms the cooldown and makes no sound.</summary>
    public readonly InputEvent m_OnCollision = new();

    public readonly InputEvent m_OnCollision_Hard = new();
    public readonly InputEvent m_OnCollision_Medium = new();
    public readonly InputEvent m_OnCollision_Soft = new();
    public readonly InputBool m_InsideWind = new();

    /// <summary>The impact's strength, and the strength that counts as full.</summary>
    public readonly InputFloat m_CurValue = new();

    public readonly InputFloat m_MaxValue = new();
    public readonly OutputEvent m_TriggerCollisionSFX = new();

    /// <summary>Its volume scale is set before each trigger, for every sound of it at once.</summary>
    public SfxAudioEvent? m_SFXAudioEvent;

    public float m_MaxVolume = 0.6f;

    /// <summary>Seconds of the segmented updates' time during which further bumps are dropped.</summary>
    public float m_MaximumAllowedTime = 0.5f;

    /// <summary>Every bump at full volume, wind or not, to tune the sound by ear.</summary>
    public bool DEBUG_BYPASS;

    private float m_ETA;
    private bool m_CanCollide = true;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_CanCollide = true;
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        base.OnInputEventTriggered(input);
        if (!m_CanCollide)
            return;

        if (m_InsideWind.value)
        {
            if (!DEBUG_BYPASS)
                return;
            ArmCooldown();
            Trigger(m_MaxVolume);
            return;
        }

        ArmCooldown();
        if (DEBUG_BYPASS)
        {
            Trigger(m_MaxVolume);
            return;
        }

        var factor = input.name switch
        {
            nameof(m_OnCollision_Hard) => HardFactor,
            nameof(m_OnCollision_Medium) => MediumFactor,
            nameof(m_OnCollision_Soft) => SoftFactor,
            _ => 0,
        };
        var ratio = m_MaxValue.value > 0 ? m_CurValue.value / m_MaxValue.value * factor : 0;
        if (ratio > 0)
            Trigger(ratio * m_MaxVolume);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_CanCollide)
            return;
        m_ETA += deltaTime;
        if (m_ETA > m_MaximumAllowedTime)
            m_CanCollide = true;
    }

    private void ArmCooldown() => (m_CanCollide, m_ETA) = (false, 0);

    private void Trigger(float volume)
    {
        m_SFXAudioEvent?.SetVolumeScale(volume);
        m_TriggerCollisionSFX.Trigger();
    }
}
