namespace Sorvel.Game;

/// <summary>A burst as a sprint begins, and a thicker wake while it lasts.</summary>
public sealed class VerirSprintParticleManager : UpdatedFlowBehaviour
{
    public readonly InputBool m_VerirSprint = new();

    public ParticleSystem m_VerirSprintParticles = null!;
    public ParticleSystem m_VerirTrailParticles = null!;

    /// <summary>The wake's particles per unit travelled: x when swimming, y when sprinting.</summary>
    public Vector2 m_TrailParticlesEmissionRate;

    private bool m_EmittedParticles;

    public override void OnUpdate(float deltaTime)
    {
        var isSprinting = m_VerirSprint.value;
        if (isSprinting == m_EmittedParticles)
            return;

        m_EmittedParticles = isSprinting;
        if (isSprinting)
            m_VerirSprintParticles.Play();
        m_VerirTrailParticles.RateOverDistance = isSprinting
            ? m_TrailParticlesEmissionRate.Y
            : m_TrailParticlesEmissionRate.X;
    }
}
