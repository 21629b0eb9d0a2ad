namespace Sorvel.Game;

/// <summary>Turns the click of an on-screen button into a press of one kind.</summary>
public sealed class TouchButton : InjectableBehaviour
{
    public InputClickeableType m_buttonType;

    [Injectable]
    private IInputService m_inputService = null!;

    private ObjectPressEventArgs m_args;

    public void ExecuteButton() => m_inputService.SendPressInput(InputSource.UI, m_buttonType, m_args);

    protected override void OnFirstTick() => m_args = new ObjectPressEventArgs(SceneObject, Vector3.Zero);
}
