namespace Sorvel.Core.Flow;

/// <summary>A node that is in the updater's update pass for as long as it is active.</summary>
public abstract class UpdatedFlowBehaviour : FlowBehaviour, IUpdateable
{
    [Injectable]
    protected IGlobalUpdater m_globalUpdater = null!;

    /// <summary>Otherwise every third frame. It must not change while the node is active.</summary>
    protected virtual bool UpdatesEachFrame => false;

    public abstract void OnUpdate(float deltaTime);

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, UpdatesEachFrame);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, UpdatesEachFrame);
    }
}
