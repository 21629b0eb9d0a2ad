namespace Sorvel.Visuals;

/// <summary>
/// Colours the Obscure's cloud by what it is doing, plays its one-shot effects and sets its animator's triggers. The
/// Obscure calls it directly. While it chases, its colours throb between the chase's and the alert's.
/// </summary>
public sealed class ObscureVisualController : Component
{
    public ParticleSystem? m_SwarmParticles;
    public ParticleSystem? m_SwarmParticlesTrail;
    public ParticleSystem? m_FogParticles;
    public ParticleSystem? m_FogParticlesTrail;
    public ParticleSystem? m_BackGlowParticles;
    public ParticleSystem? m_SmallGlowParticles;

    public ObscureColorCollection m_IdleColor = new();
    public ObscureColorCollection m_AlertAnticipationColor = new();
    public ObscureColorCollection m_ChaseColor = new();
    public ObscureColorCollection m_AttackColor = new();
    public ObscureColorCollection m_RecoveryColor = new();
    public ObscureColorCollection m_FleeColor = new();

    public Animator? m_ObscureAnimator;
    public ParticleSystem? m_ObscureFX;
    public ParticleSystem? m_OnAlertFX;
    public ParticleSystem? m_OnAttackFX;
    public ParticleSystem? m_OnFleeFX;

    /// <summary>The parent of the cloud, shown only while Verir is near enough to see it.</summary>
    public SceneObject? m_ParticlesMaster;

    private const float AlertDelay = 0.2f;
    private const float AttackFXDelay = 0.083f;
    private const float RecoveryDelay = 0.2f;

    private static readonly AnimatorId Alert = "Alert";
    private static readonly AnimatorId Anticipation = "Anticipation";
    private static readonly AnimatorId Hit = "Hit";
    private static readonly AnimatorId Idle = "Idle";

    /// <summary>
    /// Counts the phases that the Obscure has set. A delayed step belongs to the phase that asked for it and is dropped
    /// once another has begun: otherwise the chase's throb would run on for ever, over the idle colours and the flight.
    /// </summary>
    private int m_phase;

    public void ActivateParticles(bool _active)
    {
        if (m_ParticlesMaster is { } master && master.Active != _active)
            master.Active = _active;
    }

    public void ActivateObscure()
    {
        m_ObscureFX?.Play();
        SetIdle();
    }

    public void SetIdle()
    {
        m_phase++;
        Colour(m_IdleColor);
        m_ObscureAnimator?.SetTrigger(Idle);
    }

    public void SetChasing()
    {
        m_phase++;
        Chase();
    }

    public void SetAnticipation()
    {
        m_phase++;
        Colour(m_AlertAnticipationColor);
        m_ObscureAnimator?.SetTrigger(Anticipation);
    }

    public void SetAttack()
    {
        m_phase++;
        Colour(m_AttackColor);
        Later(AttackFXDelay, PlayAttackFX);
        m_ObscureAnimator?.SetTrigger(Hit);
        Later(RecoveryDelay, SetRecovery);
    }

    public void PlayAttackFX() => m_OnAttackFX?.Play();

    public void SetRecovery() => Colour(m_RecoveryColor);

    public void SetFlee()
    {
        m_phase++;
        Colour(m_FleeColor);
        m_OnFleeFX?.Play();
    }

    public void SetAlert()
    {
        m_phase++;
        Flash();
    }

    public void Debug_SetIdle() => Colour(m_IdleColor);

    public void Debug_SetAlert() => Colour(m_AlertAnticipationColor);

    public void Debug_SetChase() => Colour(m_ChaseColor);

    public void Debug_SetAttack() => Colour(m_AttackColor);

    public void Debug_SetRecovery() => Colour(m_RecoveryColor);

    public void Debug_SetFlee() => Colour(m_FleeColor);

    private void Chase()
    {
        Colour(m_ChaseColor);
        Later(AlertDelay, Flash);
    }

    private void Flash()
    {
        Colour(m_AlertAnticipationColor);
        m_OnAlertFX?.Play();
        m_ObscureAnimator?.SetTrigger(Alert);
        Later(AlertDelay, Chase);
    }

    private void Later(float seconds, Action step)
    {
        var phase = m_phase;
        CallAfter(
            seconds,
            () =>
            {
                if (phase == m_phase)
                    step();
            }
        );
    }

    private void Colour(ObscureColorCollection colours)
    {
        Tint(m_SwarmParticles, colours.m_SwarmColor);
        Tint(m_SwarmParticlesTrail, colours.m_SwarmColor);
        Tint(m_FogParticles, colours.m_FogColor);
        Tint(m_FogParticlesTrail, colours.m_FogColor);
        Range(m_BackGlowParticles, colours);
        Range(m_SmallGlowParticles, colours);
    }

    private static void Tint(ParticleSystem? system, Color colour)
    {
        if (system is not null)
            system.StartColor = system.StartColor with { Min = colour, Max = colour };
    }

    /// <summary>The range's mode stays as it was authored.</summary>
    private static void Range(ParticleSystem? system, ObscureColorCollection colours)
    {
        if (system is not null)
            system.StartColor = system.StartColor with { Min = colours.m_GlowColorA, Max = colours.m_GlowColorB };
    }
}
