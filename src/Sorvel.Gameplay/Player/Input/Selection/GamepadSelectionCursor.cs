/*
 * Moves its own object towards the selection and reports the progress through its outputs.
 * OnMessage stores the target and clears m_snapped; LateTick then has Follow close the distance
 * until SnapTo locks on. Each message starts the approach anew from wherever the cursor stands.
 */
namespace Sorvel.Core;

/// <summary>Glides to whatever the gamepad has selected and then sticks to it. With no selection it rides on Verir.</summary>
public sealed class GamepadSelectionCursor : FlowBehaviour, IGameMessageListener
{
    public float m_travelSmoothTime = 0.25f;
    public float m_snapDistance = 0.1f;

    public readonly InputTransform m_verirTransform = new();

    /// <summary>How far it still had to go at the start of the frame.</summary>
    public readonly OutputFloat m_distance = new();
    public readonly OutputFloat m_targetRadius = new();
    public readonly OutputEvent m_onNoTarget = new();
    public readonly OutputEvent m_onTargetChanged = new();
    public readonly OutputEvent m_onTravelComplete = new();

    private SceneObject? m_selection;
    private Vector3 m_velocity;
    private Vector3 m_lastTargetPosition;
    private bool m_snapped;

    public void OnMessage(IGameMessage message)
    {
        if (message is not GamepadSelectionChangedMessage change)
            return;

        (m_selection, m_targetRadius.value, m_snapped) = (change.selection, change.radius, false);
        if (m_selection.Exists())
        {
            // Starting from the new target's present place keeps the jump between two targets out
            // of the first displacement in Follow.
            m_lastTargetPosition = m_selection.Transform.Position;
            m_onTargetChanged.Trigger();
        }
        else
            m_onNoTarget.Trigger();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.GamepadSelectionChanged, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.GamepadSelectionChanged, this);
    }

    protected override void LateTick()
    {
        // A selection that stops existing counts as none at once, without waiting for a message.
        if (m_selection.Exists())
            Follow(m_selection.Transform.Position);
        else if (m_verirTransform.value is var verir && verir.Exists())
            Transform.Position = verir.Position;
    }

    private void Follow(Vector3 target)
    {
        var displacement = target - m_lastTargetPosition;
        m_lastTargetPosition = target;

        var distance = Vector3.Distance(Transform.Position, target);
        // Once snapped, distance no longer matters, so a fast target cannot shake the cursor off.
        // Before that, with the default 0.1, a gap of 0.08 snaps and one of 0.3 glides.
        if (m_snapped || distance <= m_snapDistance)
        {
            SnapTo(target);
            return;
        }

        // Carried along with the target first, or it would trail a swimming one for ever.
        var carried = Transform.Position + displacement;
        // If the target moves from 5 to 5.2 on one axis, a cursor at 3 is damped from 3.2, so the
        // gap to close stays 2. The velocity has to persist between frames for the motion to stay
        // smooth.
        Transform.Position = Vectors.SmoothDamp(carried, target, ref m_velocity, m_travelSmoothTime, Time.Delta);
        m_distance.value = distance;
    }

    private void SnapTo(Vector3 target)
    {
        (Transform.Position, m_distance.value) = (target, 0);
        // Later frames only hold the position, so arrival is announced once per message.
        if (m_snapped)
            return;

        m_snapped = true;
        m_onTravelComplete.Trigger();
    }
}
