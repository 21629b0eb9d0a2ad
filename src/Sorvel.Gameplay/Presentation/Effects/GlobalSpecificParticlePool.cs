/*
 * Routes a request for a one-shot effect to the pool that holds its kind. The lookup is built in
 * one pass over m_AllParticlePools, at creation or at the first UseParticle that finds the array
 * set, and each pool makes its copies in that pass. Afterwards UseParticle only looks up and
 * forwards.
 */
using SorvelParticleSystems;

namespace Sorvel.Presentation;

/// <summary>Plays the small one-shot effects that answer a note. A kind that the scene lacks is not shown.</summary>
public sealed class GlobalSpecificParticlePool : SingletonAsComponent<GlobalSpecificParticlePool>
{
    public SpecificParticlePool[]? m_AllParticlePools;

    private Dictionary<ParticleTypes, SpecificParticlePool>? m_ParticlePools;
    private bool m_Initialized;

    public static GlobalSpecificParticlePool Instance => _Instance;

    public void UseParticle(
        ParticleTypes kind,
        Vector3 position,
        bool useAngle = false,
        Vector3 eulerAngles = default,
        bool useColor = false,
        Color color = default
    )
    {
        Initialize();
        if (m_ParticlePools is not null && m_ParticlePools.TryGetValue(kind, out var pool))
            pool.Use(position, useAngle ? eulerAngles : Vector3.Zero, useColor, color);
    }

    protected override void OnCreated() => Initialize();

    private void Initialize()
    {
        // While the array is null the flag stays false, so a later call tries again.
        if (m_Initialized || m_AllParticlePools is null)
            return;

        m_ParticlePools = new(m_AllParticlePools.Length);
        foreach (var pool in m_AllParticlePools)
        {
            pool.Initialize();
            // Add throws on a repeated key, so two pools of one type may not be listed.
            m_ParticlePools.Add(pool.Type, pool);
        }
        m_Initialized = true;
    }
}
