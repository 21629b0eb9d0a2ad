/*
 * Moves a fixed set of instances of m_ParticleMaster between an inactive and an active queue.
 * Initialize fills the inactive queue and has to run before Use can show anything. Use places and
 * plays a copy, then schedules ReturnToPool for when its duration has passed.
 */
using SorvelParticleSystems;

namespace Sorvel.Presentation;

/// <summary>Ready copies of one effect. When all are busy, the one that started longest ago starts again.</summary>
public sealed class SpecificParticlePool : Component
{
    public ParticleTypes m_Type;
    public ParticleSystem m_ParticleMaster = null!;
    public int m_Copies;

    private Queue<ParticleSystem> m_InactiveParticles = [];
    private Queue<ParticleSystem> m_ActiveParticles = [];
    private Action? returnToPool;

    public ParticleTypes Type => m_Type;

    public void Initialize()
    {
        m_InactiveParticles = new(m_Copies);
        m_ActiveParticles = new(m_Copies);
        for (var i = 0; i < m_Copies; i++)
        {
            var copy = m_ParticleMaster.SceneObject.Instantiate();
            copy.Transform.SetParent(Transform);
            m_InactiveParticles.Enqueue(copy.Require<ParticleSystem>());
        }
    }

    public void Use(Vector3 position, Vector3 eulerAngles, bool useColor, Color color)
    {
        // Both queues are empty only if no copies were made, and then nothing plays.
        if (!m_InactiveParticles.TryDequeue(out var copy) && !m_ActiveParticles.TryDequeue(out copy))
            return;

        copy.Transform.Position = position;
        copy.Transform.EulerAngles = eulerAngles;
        // Only the upper start colour is replaced; the lower one stays.
        if (useColor)
            copy.StartColor = copy.StartColor with { Max = color };
        copy.Play();
        m_ActiveParticles.Enqueue(copy);
        // The callback names no copy: it takes the head of the active queue. One cached delegate
        // serves all plays.
        CallAfter(copy.Duration, returnToPool ??= ReturnToPool);
    }

    /// <summary>The copy is not stopped: its last particles die by themselves.</summary>
    public void ReturnToPool()
    {
        if (m_ActiveParticles.TryDequeue(out var oldest))
            m_InactiveParticles.Enqueue(oldest);
    }
}
