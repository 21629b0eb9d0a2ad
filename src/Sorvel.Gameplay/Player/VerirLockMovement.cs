namespace Sorvel.Game;

/// <summary>Forbids Verir to swim towards one side, as in a one-way passage, and allows it again.</summary>
public sealed class VerirLockMovement : FlowBehaviour
{
    public VerirLockMessage.Direction m_LockDirection = VerirLockMessage.Direction.Up;
    public readonly InputEvent m_activate = new();

    /// <summary>Lifts any lock, whoever set it.</summary>
    public readonly InputEvent m_deactivate = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var direction = input.name == nameof(m_activate) ? m_LockDirection : VerirLockMessage.Direction.None;
        m_globalDataService.BroadcastMessage(new VerirLockMessage(SceneObject, Transform.Position, direction));
    }
}
