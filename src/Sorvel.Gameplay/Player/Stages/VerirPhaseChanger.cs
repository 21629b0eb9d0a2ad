namespace Sorvel.Game;

/// <summary>Gives Verir a stage each time it is activated, so that a cutscene can do so by switching an object on.</summary>
public sealed class VerirPhaseChanger : FlowBehaviour
{
    public VerirStageSwitcher m_StageSwitcher = null!;
    public int m_ToStage;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_StageSwitcher.SwitchStage(m_ToStage);
    }
}
