namespace Sorvel.Game;

/// <summary>
/// Remembers where Verir last swam safely inside a bubble, and sets him down there when he comes back from a death.
/// The point lags a little behind him, so that it is never the spot on the rim from which he drifted out.
/// </summary>
public sealed class VerirRespawn : FlowBehaviour
{
    /// <summary>Seconds by which the safe point trails Verir while he is in a bubble.</summary>
    public float m_lag = 1;

    public readonly InputEvent m_onSpaceEnter = new();
    public readonly InputEvent m_onSpaceExit = new();
    public readonly InputEvent m_respawn = new();

    private readonly Queue<(float Time, Vector2 Position)> m_trail = new();
    private Vector2 m_safePoint;
    private bool m_inSpace;

    public Vector2 safePoint => m_safePoint;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_onSpaceEnter):
                m_inSpace = true;
                break;
            case nameof(m_onSpaceExit):
                m_inSpace = false;
                break;
            case nameof(m_respawn):
                Transform.Position = m_safePoint.WithZ(Transform.Position.Z);
                if (SceneObject.Get<RigidBody>() is { } body)
                    body.Velocity = Vector2.Zero;
                m_trail.Clear();
                m_inSpace = false;
                break;
        }
    }

    protected override void OnFirstTick() => m_safePoint = Transform.Position.XY;

    protected override void Tick()
    {
        if (m_inSpace)
            return;
        m_trail.Enqueue((Time.Now, Transform.Position.XY));
        while (m_trail.Count > 0 && m_trail.Peek().Time <= Time.Now - m_lag)
            m_safePoint = m_trail.Dequeue().Position;
    }
}
