namespace Sorvel.Game;

/// <summary>
/// A note that the physics engine bounces round a room at a constant speed. Met by the player, it is pushed straight
/// back a set distance, and then flies on along the heading that it had.
/// </summary>
public sealed class Bounce : FlowBehaviour, IFixedUpdateable, IUpdateable
{
    public float m_speed = 4;
    public float m_verirBounceDistance = 1.5f;

    /// <summary>The heading it starts along.</summary>
    public Vector2 m_direction = Vector2.UnitX;

    public readonly InputTransform m_playerTransform = new();
    public readonly InputCollisionData m_collisionData = new();
    public readonly InputEvent m_onCollisionDetected = new();
    public readonly OutputEvent m_onVerirCollision = new();
    public readonly OutputEvent m_onWallCollision = new();
    public readonly OutputSceneObject m_note = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    private RigidBody? m_bounceNote;
    private float m_squareSpeed;
    private Vector2 m_lastDirection;
    private Vector2 m_bounceDirection;
    private Vector2 m_bounceOrigin;

    /// <summary>While it is being pushed back from the player.</summary>
    public bool IsPushedBack => !m_bounceDirection.IsNearZero;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_onCollisionDetected))
            return;
        try
        {
            Collide();
        }
        catch (Exception)
        {
            // A record without a collision, or no player yet: this contact is simply not counted.
        }
    }

    public void OnUpdate(float deltaTime) { }

    public void OnFixedUpdate(float fixedDeltaTime)
    {
        if (m_bounceNote is not { } body)
            return;
        if (!IsPushedBack)
        {
            m_lastDirection = BounceHits.Unit(body.Velocity);
            if (body.Velocity.LengthSquared() != m_squareSpeed)
                body.Velocity = m_speed * m_lastDirection;
            return;
        }
        if (Vector2.Distance(m_bounceOrigin, body.Transform.Position.XY) < m_verirBounceDistance)
        {
            body.Velocity = m_speed * m_bounceDirection;
            return;
        }
        m_bounceDirection = Vector2.Zero;
        body.Velocity = m_speed * m_lastDirection;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, false);
    }

    protected override void OnFirstTick()
    {
        m_bounceNote = SceneObject.GetInParents<RigidBody>();
        m_direction = BounceHits.Unit(m_direction);
        m_bounceDirection = Vector2.Zero;
        m_bounceNote?.Velocity = m_speed * m_direction;
        m_squareSpeed = m_speed * m_speed;
    }

    private void Collide()
    {
        if (BounceHits.IsPlayer(m_collisionData.value, m_playerTransform.value))
        {
            m_onVerirCollision.Trigger();
            m_bounceDirection = -m_lastDirection;
            m_bounceOrigin = m_bounceNote?.Transform.Position.XY ?? Transform.Position.XY;
        }
        else
        {
            m_onWallCollision.Trigger();
            m_bounceDirection = Vector2.Zero;
        }
    }
}
