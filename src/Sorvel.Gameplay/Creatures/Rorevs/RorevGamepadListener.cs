namespace Sorvel.Game;

/// <summary>Offers a Minion to the gamepad's selection, and says when the gamepad presses it.</summary>
public sealed class RorevGamepadListener : FlowBehaviour, IGamepadSelectable
{
    public float m_radius = 1;
    public readonly InputRorevState m_rorevState = new();

    /// <summary>What the gamepad selects and presses: the Rorev's press target.</summary>
    public SceneObject? m_inputButtonObject;
    public readonly OutputEvent m_onRorevPressed = new();

    [Injectable]
    private IInputService m_inputService = null!;

    private bool m_enabled;

    public Transform transform => Transform;
    public SceneObject? gameObject => m_inputButtonObject;

    /// <summary>Only a Minion is one to call on.</summary>
    public bool canBeSelected => m_enabled && m_rorevState is { isResolved: true, value: Logic.Rorev.State.Minion };
    public float radius => m_radius;
    public InputClickeableType clickeableType => InputClickeableType.Rorev;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_enabled = true;
        m_inputService.OnRorevPress += OnRorevPress;
        m_inputService.RegisterSelectable(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_enabled = false;
        m_inputService.OnRorevPress -= OnRorevPress;
        m_inputService.UnregisterSelectable(this);
    }

    private void OnRorevPress(ObjectPressEventArgs press)
    {
        if (m_inputButtonObject is { } button && press.gameObject == button)
            m_onRorevPressed.Trigger();
    }
}
