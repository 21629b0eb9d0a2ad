namespace Sorvel.Core.Flow;

/// <summary>Spawns upright at a fixed place in the world.</summary>
public sealed class SpawnBubble : SpawnBase
{
    public Vector3 m_spawnPosition;

    protected override void Spawn()
    {
        if (m_createPool)
            m_poolService.Get(Template, m_spawnPosition, Quaternion.Identity);
        else
            Template?.Instantiate(m_spawnPosition, Quaternion.Identity);
        m_onSpawn.Trigger();
    }
}
