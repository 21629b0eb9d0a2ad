namespace Sorvel.Game;

/// <summary>
/// A place that moves by itself, in the pass that the scene chooses. It takes turns in the updater's groups, so it
/// moves only on its group's frames, by one frame's step each time.
/// </summary>
public class VirtualNode : FlowBehaviour, IUpdateable, IFixedUpdateable, ILateUpdateable
{
    public UpdateType m_updateType;

    [Injectable]
    protected IGlobalUpdater m_globalUpdater = null!;

    public void OnUpdate(float deltaTime)
    {
        if (m_updateType == UpdateType.Update)
            DoUpdate(deltaTime);
    }

    public void OnLateUpdate(float deltaTime)
    {
        if (m_updateType == UpdateType.LateUpdate)
            DoUpdate(deltaTime);
    }

    public void OnFixedUpdate(float fixedDeltaTime)
    {
        if (m_updateType == UpdateType.FixedUpdate)
            DoUpdate(fixedDeltaTime);
    }

    protected virtual void DoUpdate(float _dt) { }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, false);
    }
}
