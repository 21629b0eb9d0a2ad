namespace Sorvel.Game;

/// <summary>Turns a press on one object, such as an attractor's button, into a flow event.</summary>
public sealed class AttractorInputListener : FlowBehaviour
{
    public SceneObject? m_inputButtonObject;
    public readonly OutputEvent m_onAttractorPressed = new();

    [Injectable]
    private IInputService m_inputService = null!;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_inputService.OnOtherPress += OnPress;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.OnOtherPress -= OnPress;
    }

    private void OnPress(ObjectPressEventArgs press)
    {
        if (m_inputButtonObject.Exists() && press.gameObject == m_inputButtonObject)
            m_onAttractorPressed.Trigger();
    }
}
