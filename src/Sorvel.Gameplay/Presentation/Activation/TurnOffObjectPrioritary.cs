namespace Sorvel.Presentation;

/// <summary>Hides its object at the start of play only: once something has shown it again, it stays shown.</summary>
public sealed class TurnOffObjectPrioritary : Component
{
    public bool m_DoneOnce;

    protected override void OnFirstTick()
    {
        if (m_DoneOnce)
            return;
        m_DoneOnce = true;
        SceneObject.Active = false;
    }
}
