namespace Sorvel.Presentation;

/// <summary>One particle system of the <see cref="VfxPool"/>, with what the pool needs to find it again.</summary>
public sealed class VfxPoolable : Component
{
    private static readonly Vector3 V3Zero = Vector3.Zero;

    public ParticleSystem m_Particles = null!;
    public Transform m_Transform = null!;

    private readonly VfxID m_FxID = new();
    private byte m_Priority;
    private float m_TTL;
    private bool m_Paused;
    private Transform? m_PoolTransform;
    private VfxPool m_Pool = null!;

    public ParticleSystem pParticles => m_Particles;

    /// <summary>Shared by all the layers of one play.</summary>
    public byte pKey { get; private set; }

    public bool pActive { get; private set; }
    public byte pEntityID { get; private set; }

    /// <param name="timeToLive">Seconds of game time. With none it plays until the pool takes it back.</param>
    public void SetActive(byte priority, byte key, float timeToLive)
    {
        (m_Priority, pKey, m_TTL) = (priority, key, timeToLive);
        m_Particles.Play();
        pActive = true;
        if (timeToLive > 0)
            StartRoutine(CountDown());
    }

    /// <summary>Leaves nothing of this play to the next: neither its countdown nor its pause, turn or overrides.</summary>
    public void CleanParticles()
    {
        pActive = m_Paused = false;
        StopAllRoutines();
        m_Particles.StopAndClear();
        m_Particles.Renderer.Properties.Clear();
        PositionParticles(m_PoolTransform);
        m_Transform.LocalRotation = Quaternion.Identity;
    }

    public void PositionParticles(Transform? parent)
    {
        m_Transform.SetParent(parent, keepWorldPose: false);
        m_Transform.LocalPosition = V3Zero;
    }

    public void PositionParticles(Vector3 position) => m_Transform.Position = position;

    public void SetEntityAndID(byte entityID, VfxID id)
    {
        pEntityID = entityID;
        m_FxID.Clone(id);
    }

    public bool CompareEntityAndID(byte entityID, VfxID id) => pEntityID == entityID && m_FxID.IsEqualTo(id);

    public void PauseParticles(bool paused)
    {
        if (!pActive)
            return;

        if (paused)
            m_Particles.Pause();
        else if (m_Particles.IsPaused)
            m_Particles.Play();
        m_Paused = paused;
    }

    public void SetPoolReference(VfxPool pool) => m_Pool = pool;

    public void SetPoolTransform(Transform poolTransform) => m_PoolTransform = poolTransform;

    private IEnumerable<Wait> CountDown()
    {
        while ((m_TTL -= m_Paused ? 0 : Time.Delta) > 0)
            yield return Wait.Frame;
        m_Pool.Dispose(m_Priority, pKey);
    }
}
