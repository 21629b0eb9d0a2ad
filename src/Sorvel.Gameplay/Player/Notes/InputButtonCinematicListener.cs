namespace Sorvel.Game;

/// <summary>Turns every press of one kind into a flow event, for scripted moments that wait for the player.</summary>
public sealed class InputButtonCinematicListener : FlowBehaviour
{
    /// <inheritdoc cref="InputButtonListener.m_buttonType"/>
    public InputClickeableType m_buttonType;
    public readonly OutputEvent m_onButtonPressed = new();

    [Injectable]
    private IInputService m_inputService = null!;

    private InputClickeableType m_activeButtonType;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_activeButtonType = m_buttonType;
        m_inputService.SubscribeToPress(m_activeButtonType, OnPress);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.UnsubscribeFromPress(m_activeButtonType, OnPress);
    }

    private void OnPress(ObjectPressEventArgs press) => m_onButtonPressed.Trigger();
}
