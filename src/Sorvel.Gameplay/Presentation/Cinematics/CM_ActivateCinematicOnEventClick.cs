namespace Sorvel.Presentation;

/// <summary>
/// Plays a cutscene at any input, for as long as its object is active, and says so each time. A disabled input
/// service raises nothing, so this waits outside a cinematic.
/// </summary>
public sealed class CM_ActivateCinematicOnEventClick : FlowBehaviour
{
    public readonly OutputEvent OnActivate = new();

    public SequencePlayer? cinematic;

    [Injectable]
    private IInputService? m_inputService = null;

    protected override void OnActivated()
    {
        base.OnActivated();
        if (m_inputService is not null)
            m_inputService.OnAnyEvent += Activate;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (m_inputService is not null)
            m_inputService.OnAnyEvent -= Activate;
    }

    private void Activate()
    {
        cinematic?.Play();
        OnActivate.Trigger();
    }
}
