namespace Sorvel.Game.CinematicBehaviours;

/// <summary>
/// Narrows the sources and the controls that the input service accepts while its object is active, and puts back
/// what it found. Two that overlap put back in the order that they end, so the one that ends last has the last word.
/// </summary>
public sealed class CM_SetInputMask : FlowBehaviour
{
    public InputSource sourceMask = InputSource.All;
    public InputControl controlMask = InputControl.All;

    [Injectable]
    private IInputService m_inputService = null!;

    private InputSource m_prevSourceMask;
    private InputControl m_prevControlMask;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_prevSourceMask = m_inputService.activeSourceMask;
        m_inputService.activeSourceMask = sourceMask;
        m_prevControlMask = m_inputService.activeControlMask;
        m_inputService.activeControlMask = controlMask;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.activeSourceMask = m_prevSourceMask;
        m_inputService.activeControlMask = m_prevControlMask;
    }
}
