/*
 * Registers with the input service on activation, so that the selection can pick its object, and
 * turns selection messages into flow events. OnMessage compares the selected object with its own
 * and keeps the result in m_selected for the next message. Deactivation undoes both the
 * registration and the listening.
 */
namespace Sorvel.Core;

/// <summary>Offers an object to the gamepad's selection for as long as this is active.</summary>
public sealed class GamepadSelectable : FlowBehaviour, IGameMessageListener, IGamepadSelectable
{
    public InputClickeableType m_clickeableType;
    public float m_radius = 1;

    /// <summary>The object that counts as selected and pressed.</summary>
    public readonly InputSceneObject m_selectable = new();

    /// <summary>Left unwired, the object is never chosen.</summary>
    public readonly InputBool m_canSelect = new();

    public readonly OutputEvent m_onSelect = new();
    public readonly OutputEvent m_onDeselect = new();

    [Injectable]
    private IInputService m_inputService = null!;

    private bool m_selected;

    public Transform transform => Transform;
    public SceneObject? gameObject => m_selectable.value;
    public bool canBeSelected => m_canSelect.value;
    public float radius => m_radius;
    public InputClickeableType clickeableType => m_clickeableType;

    public void OnMessage(IGameMessage message)
    {
        if (message is not GamepadSelectionChangedMessage change)
            return;

        var wasSelected = m_selected;
        // Without the null test, a cleared selection would equal an unset object and count as
        // selected.
        m_selected = change.selection is not null && change.selection == gameObject;
        // Select triggers on every message that names this object, even when it was already
        // selected; deselect triggers only when a selection is lost.
        if (m_selected)
            m_onSelect.Trigger();
        else if (wasSelected)
            m_onDeselect.Trigger();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_inputService.RegisterSelectable(this);
        m_globalDataService.AddMessageListener(GameMessageId.GamepadSelectionChanged, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.UnregisterSelectable(this);
        m_globalDataService.RemoveMessageListener(GameMessageId.GamepadSelectionChanged, this);
    }
}
