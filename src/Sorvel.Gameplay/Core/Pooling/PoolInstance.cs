namespace Sorvel.Core;

public interface IPoolEnableHandler
{
    /// <summary>The copy has been taken. The first time, this comes only with the copy's first tick.</summary>
    void OnPoolEnabled();
}

public interface IPoolDisableHandler
{
    void OnPoolDisable();
}

/// <summary>Added by the pool to each copy; tells the copy's components when it is taken and returned.</summary>
public sealed class PoolInstance : Component
{
    public SceneObject? template;

    private readonly List<IPoolEnableHandler> m_enableHandlers = [];
    private readonly List<IPoolDisableHandler> m_disableHandlers = [];
    private bool m_started;

    internal bool IsTaken { get; set; }

    protected override void OnFirstTick()
    {
        m_started = true;
        SceneObject.GetAll(m_enableHandlers);
        SceneObject.GetAll(m_disableHandlers);
        OnActivated();
    }

    protected override void OnActivated()
    {
        if (!m_started)
            return;
        foreach (var handler in m_enableHandlers)
            handler.OnPoolEnabled();
    }

    protected override void OnDeactivated()
    {
        if (!m_started)
            return;
        foreach (var handler in m_disableHandlers)
            handler.OnPoolDisable();
    }
}
