namespace Sorvel.Content;

/// <summary>Says in the log what Verir does, where a test of the real window looks for it.</summary>
public sealed class SwimLog : FlowBehaviour
{
    /// <summary>How far he must come from where he last rested for a swim to be told.</summary>
    private const float Distance = 1;

    /// <summary>Below this speed, in units a second, his glide has ended and he is at rest.</summary>
    private const float RestingSpeed = 0.2f;

    public readonly InputEvent m_sang = new();

    private Vector2 m_restedAt;
    private bool m_isTold;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_sang))
            Log.Info("[TRIAL] Verir sang");
    }

    protected override void OnFirstTick()
    {
        m_restedAt = Transform.Position.XY;
        Log.Info("[TRIAL] Verir wakes");
    }

    protected override void Tick()
    {
        var at = Transform.Position.XY;
        if (!m_isTold && Vector2.Distance(at, m_restedAt) > Distance)
        {
            Log.Info("[TRIAL] Verir swam");
            m_isTold = true;
        }
        else if (m_isTold && SceneObject.Get<RigidBody>() is { } body && body.Velocity.Length() < RestingSpeed)
            (m_restedAt, m_isTold) = (at, false);
    }
}
