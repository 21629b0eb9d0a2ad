namespace Sorvel.Core.Flow;

/// <summary>Spawns under a parent, or at the top of the scene when there is none.</summary>
public sealed class SpawnObject : SpawnBase
{
    public readonly InputTransform m_parent = new();
    public bool m_useThisPosition = true;

    protected override void Spawn()
    {
        var parent = m_parent.value.Exists() ? m_parent.value : null;
        var copy = m_createPool ? m_poolService.Get(Template, parent) : Template?.Instantiate(parent);
        if (m_useThisPosition)
            copy?.Transform.Position = Transform.Position;
        m_onSpawn.Trigger();
    }
}
