/*
 * Plays a mini bubble's particle systems and fires the matching output triggers as its events
 * arrive, and turns a pivot by the health lost. OnActivated colours the systems and sets the
 * opening picture; after that OnInputEventTriggered sets a target angle, which OnUpdate approaches
 * a little at a time. Health is only read here, so m_CurrentHealth must already hold the new value
 * when a damage or heal event comes.
 */
namespace Sorvel.Visuals;

/// <summary>
/// A mini bubble's particles: it appears, idles, is hit and healed in light, and a crack in its cortex turns further
/// round it the more health it has lost, so that its health reads at a glance.
/// </summary>
public sealed class MiniBubbleParticleManager : UpdatedFlowBehaviour
{
    /// <summary>
    /// Share of the remaining angle covered by one update, with no regard to deltaTime. From 0
    /// toward 120 the pivot reaches 30, then 52.5, then about 69.4.
    /// </summary>
    private const float TurnInterpolation = 0.25f;

    public readonly InputInt m_MaxHealth = new();
    public readonly InputInt m_CurrentHealth = new();
    public readonly InputEvent m_OnDamage = new();
    public readonly InputEvent m_OnAppear = new();
    public readonly InputEvent m_OnDisappear = new();
    public readonly InputEvent m_OnHeal = new();
    public readonly InputEvent m_OnEnter = new();
    public ParticleSystem? m_ParticleAppear;
    public ParticleSystem? m_ParticleDisappear;
    public ParticleSystem? m_ParticleIdle;
    public ParticleSystem? m_ParticleFullHeal;
    public ParticleSystem? m_ParticleOnEnter;

    /// <summary>One for each health value from 0 to the maximum: a hit plays the one of the health it leaves.</summary>
    public List<ParticleSystem> m_ParticleOnDamage = [];

    /// <summary>At least one.</summary>
    public List<ParticleSystem> m_ParticleBrokenCortex = [];
    /// <summary>
    /// OnActivated gives these m_ParticleColorA as the upper bound of their start colour and keeps
    /// their lower bound.
    /// </summary>
    public List<ParticleSystem> m_AllSingleColorParticles = [];
    /// <summary>
    /// These have both bounds replaced: m_ParticleColorA as the lower, m_ParticleColorB as the
    /// upper.
    /// </summary>
    public List<ParticleSystem> m_AllDualColorParticles = [];
    public readonly InputColor m_ParticleColorA = new();
    public readonly InputColor m_ParticleColorB = new();
    public Transform? m_BrokenCortexPivotTransform;
    /// <summary>
    /// The angles the pivot shows now; OnUpdate moves only Z.
    /// </summary>
    public Vector3 m_BrokenCortexPivot_CurrentAngle;
    /// <summary>
    /// The angle being aimed for, in degrees, not the one on show.
    /// </summary>
    public float m_BrokenCortexCurrentAngle;
    public readonly OutputEvent m_OnAppearTrigger = new();
    public readonly OutputEvent m_OnDamageTrigger = new();
    public readonly OutputEvent m_OnDestroyTrigger = new();
    public readonly OutputEvent m_OnEnterTrigger = new();
    public readonly OutputEvent m_OnHealTrigger = new();
    public readonly OutputEvent m_OnFullHealTrigger = new();

    /// <summary>Degrees that the crack turns for the health lost: a whole turn at none left.</summary>
    public static float GetAngleByHealthValue(int max, int current) => max <= 0 ? 0 : 360f / max * (max - current);

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var (max, current) = (m_MaxHealth.value, m_CurrentHealth.value);
        switch (input.name)
        {
            case nameof(m_OnAppear):
                m_ParticleAppear?.Play();
                m_ParticleIdle?.Play();
                m_OnAppearTrigger.Trigger();
                break;
            case nameof(m_OnDamage):
                CrackCortex();
                // The last hit plays no damage effect and sets no new angle, so the crack stays
                // aimed where the hit before left it.
                if (current <= 0)
                {
                    m_OnDestroyTrigger.Trigger();
                    m_ParticleDisappear?.Play();
                    PlayAll(m_ParticleBrokenCortex);
                    m_ParticleIdle?.Stop();
                }
                else
                {
                    DamageEffect(current)?.Play();
                    // With a maximum of 4, a hit that leaves 3 aims at 90 degrees and one that
                    // leaves 1 at 270. A maximum of 0 or less gives 0 instead of a division.
                    m_BrokenCortexCurrentAngle = GetAngleByHealthValue(max, current);
                    m_OnDamageTrigger.Trigger();
                }
                break;
            case nameof(m_OnHeal):
                CrackCortex();
                if (current < max)
                    m_OnHealTrigger.Trigger();
                else
                {
                    m_ParticleFullHeal?.Play();
                    // At full health there is nothing left to show as broken, so the cracks that
                    // CrackCortex may have just started are stopped again.
                    foreach (var crack in m_ParticleBrokenCortex)
                        crack.Stop();
                    m_OnFullHealTrigger.Trigger();
                }
                // Set for partial and full heals alike: with a maximum of 4, healing from 1 to 2
                // turns the crack back from 270 to 180, and full health brings it to 0.
                m_BrokenCortexCurrentAngle = GetAngleByHealthValue(max, current);
                break;
            case nameof(m_OnEnter):
                m_OnEnterTrigger.Trigger();
                m_ParticleOnEnter?.Play();
                break;
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        // A plain difference, not the shortest way round: going from 270 to 0 passes back through
        // 180 and 90, so the crack retraces the path it took.
        m_BrokenCortexPivot_CurrentAngle.Z +=
            (m_BrokenCortexCurrentAngle - m_BrokenCortexPivot_CurrentAngle.Z) * TurnInterpolation;
        m_BrokenCortexPivotTransform?.LocalEulerAngles = m_BrokenCortexPivot_CurrentAngle;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // The shown angle restarts from zero on each activation, so a bubble that is already hurt
        // sweeps its crack round to the target set below.
        m_BrokenCortexPivot_CurrentAngle = Vector3.Zero;
        var (colorA, colorB) = (m_ParticleColorA.value, m_ParticleColorB.value);
        foreach (var system in m_AllSingleColorParticles)
            system.StartColor = system.StartColor with { Max = colorA };
        foreach (var system in m_AllDualColorParticles)
            system.StartColor = system.StartColor with { Min = colorA, Max = colorB };
        m_ParticleAppear?.Play();
        m_ParticleIdle?.Play();

        var (max, current) = (m_MaxHealth.value, m_CurrentHealth.value);
        // Health lost before activation raises no event here, so the cracks and their angle are
        // set up from the current values.
        if (current < max)
        {
            CrackCortex();
            DamageEffect(current + 1)?.Play();
            m_BrokenCortexCurrentAngle = GetAngleByHealthValue(max, current);
        }
        else
            m_BrokenCortexCurrentAngle = 0;
    }

    /// <summary>The cracks start once, when the first is not already showing.</summary>
    private void CrackCortex()
    {
        // The first system stands for the whole list, and the count test keeps an empty list from
        // being indexed.
        if (m_ParticleBrokenCortex.Count > 0 && !m_ParticleBrokenCortex[0].IsPlaying)
            PlayAll(m_ParticleBrokenCortex);
    }

    /// <summary>
    /// Gives null for a health that has no system in the list, which the callers skip with ?.
    /// </summary>
    private ParticleSystem? DamageEffect(int health) =>
        health >= 0 && health < m_ParticleOnDamage.Count ? m_ParticleOnDamage[health] : null;

    private static void PlayAll(List<ParticleSystem> systems)
    {
        foreach (var system in systems)
            system.Play();
    }
}
