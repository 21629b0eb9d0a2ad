namespace Sorvel.Visuals;

/// <summary>
/// Puts a puzzle link in step with what it follows when the level starts, fresh or from a save: a moment after the
/// start is announced, when everything saved has been restored, it reads the state and sets the link.
/// </summary>
public abstract class LevelStartLinker : FlowBehaviour, IGameMessageListener
{
    public MoveObjectThroughPath m_Linker = null!;

    /// <summary>Seconds between the announcement and the reading.</summary>
    protected abstract float Delay { get; }

    public void OnMessage(IGameMessage message)
    {
        if (message.id is GameMessageId.GameRestored or GameMessageId.GameFreshStart)
            CallAfter(Delay, UpdateWithTriggerState);
    }

    /// <summary>Reads the state now and sets the link's solved look first, then whether it is seen.</summary>
    public abstract void UpdateWithTriggerState();

    protected void Apply(bool solved, bool visible, bool manageSolved, bool manageVisibility)
    {
        if (manageSolved)
        {
            if (solved)
                m_Linker.SetAsSolved();
            else
                m_Linker.SetAsUnsolved();
        }
        if (manageVisibility)
        {
            if (visible)
                m_Linker.ChangeToVisible();
            else
                m_Linker.ChangeToInvisible();
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.GameRestored, this);
        m_globalDataService.AddMessageListener(GameMessageId.GameFreshStart, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.GameRestored, this);
        m_globalDataService.RemoveMessageListener(GameMessageId.GameFreshStart, this);
    }
}
