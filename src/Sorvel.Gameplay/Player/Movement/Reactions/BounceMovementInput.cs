namespace Sorvel.Game;

/// <summary>Throws the mover back off something solid, and overrules the chain before it until the bounce is spent.</summary>
public sealed class BounceMovementInput : AbstractMovementInput
{
    public readonly InputEvent m_activateBounce = new();
    public readonly InputCollisionData m_collisionData = new();
    public float m_bounceDuration = 0.2f;

    /// <summary>The share of the force that is spent, over the bounce from 0 to 1.</summary>
    public Curve m_bounceSpeedCurve = Curve.Linear();

    private bool m_bounceActivated;
    private bool m_calculateBounce;
    private Vector2 m_bounceDirection;
    private float m_bounceCurrentTime;
    private float m_bounceForce;
    private Collision m_contactPoint;
    private Collider? m_bounceCollider;

    /// <summary>The speed that a bounce gave last.</summary>
    public float calcSpeed { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // A trigger or a note has no surface to bounce off.
        if (input.name != nameof(m_activateBounce) || m_collisionData.value is not { collision2D: { } contact } data)
            return;

        m_bounceActivated = m_calculateBounce = true;
        (m_contactPoint, m_bounceCollider, m_bounceForce) = (contact, contact.Other, data.bounceForce);
    }

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (m_calculateBounce)
        {
            m_calculateBounce = false;
            m_bounceDirection = Rebound(_input.direction.XY).Normalized;
            m_bounceCurrentTime = 0;
        }
        if (!m_bounceActivated)
            return _input;

        m_bounceCurrentTime += _timeStep;
        m_bounceActivated = m_bounceCurrentTime < m_bounceDuration;
        if (m_bounceActivated)
        {
            calcSpeed = m_bounceForce * (1 - m_bounceSpeedCurve.Evaluate(m_bounceCurrentTime / m_bounceDuration));
            (_input.direction, _input.speed) = (m_bounceDirection.WithZ(0), calcSpeed);
        }
        return _input;
    }

    /// <summary>A mover at rest is pushed straight away from what hit it, or off the surface if the blow destroyed that.</summary>
    private Vector2 Rebound(Vector2 incoming) =>
        !incoming.IsNearZero ? Vector2.Reflect(incoming, m_contactPoint.Normal)
        : m_bounceCollider.Exists() ? (applyTo.Transform.Position - m_bounceCollider.Transform.Position).XY
        : m_contactPoint.Normal;
}
