namespace Sorvel.Visuals;

/// <summary>
/// Gathers the surfaces' particles under one object as the level starts, so that a surface switched off does not take
/// its fading haze with it.
/// </summary>
public sealed class VisualParticlesRootTransform : SingletonAsComponent<VisualParticlesRootTransform>
{
    public Transform m_Transform = null!;
    public SceneObject?[] m_ParticleReferences = [];
    public SurfacesVisualController?[] m_VisualControllers = [];

    public static VisualParticlesRootTransform Instance => _Instance;

    /// <summary>Fills the lists while a scene is authored; play only reads them.</summary>
    public void FetchParticles(IReadOnlyList<SceneObject> references)
    {
        m_ParticleReferences = [.. references];
        m_VisualControllers = [.. references.Select(reference => reference.Get<SurfacesVisualController>())];
        m_Transform = Transform;
    }

    protected override void OnFirstTick() => Reparent();

    public void Reparent()
    {
        for (var i = 0; i < m_ParticleReferences.Length; i++)
        {
            if (!m_ParticleReferences[i].Exists())
                continue;
            m_ParticleReferences[i]!.Transform.SetParent(m_Transform);
            if (i < m_VisualControllers.Length)
                m_VisualControllers[i]?.CheckParentStatus();
        }
    }
}
