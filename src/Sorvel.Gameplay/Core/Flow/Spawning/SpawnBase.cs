namespace Sorvel.Core.Flow;

/// <summary>Makes a copy of a template on request. The event that follows fires even when nothing could be made.</summary>
public abstract class SpawnBase : FlowBehaviour
{
    public readonly InputSceneObject m_template = new();
    public float m_delay;

    /// <summary>Takes copies from a pool, to which they then have to return by themselves.</summary>
    public bool m_createPool;
    public readonly InputEvent m_spawn = new();
    public readonly OutputEvent m_onSpawn = new();

    [Injectable]
    protected IPoolService m_poolService = null!;

    protected SceneObject? Template => m_template.value.Exists() ? m_template.value : null;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_spawn))
            return;

        if (m_delay > 0)
            CallAfter(m_delay, Spawn);
        else
            Spawn();
    }

    protected override void OnFirstTick()
    {
        if (m_createPool)
            m_poolService.SetupPool(Template);
    }

    protected abstract void Spawn();
}
