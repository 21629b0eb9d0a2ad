namespace Sorvel.Game;

/// <summary>Marks a spawn point with the symbol of the note its Rorev will carry.</summary>
public sealed class RorevSpawnPointParticle : Component
{
    public ParticleSystem? m_SpawnPointParticle;
    public ParticleRenderer? m_SymbolParticleRenderer;

    /// <summary>The spawn point on the same object, taken at the first tick.</summary>
    public RorevSpawnPoint? m_SpawnPoint;

    protected override void OnFirstTick()
    {
        m_SpawnPoint = SceneObject.Get<RorevSpawnPoint>();
        if (m_SymbolParticleRenderer.Exists())
            m_SymbolParticleRenderer.SharedMaterial = m_SpawnPoint?.rorevNote?.symbolMaterial;
        if (m_SpawnPointParticle.Exists())
            m_SpawnPointParticle.Play();
    }
}
