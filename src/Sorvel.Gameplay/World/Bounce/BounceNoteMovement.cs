/*
 * Takes the heading at each step from the rigid body above it and hands the framework that heading
 * with a speed that builds up between the configured limits. The first tick and each activation
 * set the body moving, and deactivation stores its velocity in m_direction for the next
 * activation. Contacts come in as input events and go out as one of two output events.
 */
namespace Sorvel.Game;

/// <summary>
/// A note that the physics engine bounces, driven by the movement framework: it supplies only the note's speed, and
/// takes its heading from the body. Switched off and on, it goes on the way it was going.
/// </summary>
public sealed class BounceNoteMovement : CharacterMovementInput
{
    public Vector2 m_direction = Vector2.UnitX;
    public readonly InputTransform m_playerTransform = new();
    public readonly InputCollisionData m_collisionData = new();
    public readonly InputEvent m_onCollisionDetected = new();
    public readonly OutputVector2 m_outputDirection = new();
    public readonly OutputEvent m_onVerirCollision = new();
    public readonly OutputEvent m_onWallCollision = new();
    public readonly OutputSceneObject m_note = new();

    private RigidBody? m_bounceNote;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        try
        {
            // With no player set, IsPlayer is false before the contact is read, so the wall event
            // fires. With one set, a contact without a collider throws and neither event fires.
            if (BounceHits.IsPlayer(m_collisionData.value, m_playerTransform.value))
                m_onVerirCollision.Trigger();
            else
                m_onWallCollision.Trigger();
        }
        catch (Exception)
        {
            // A contact that cannot be told apart is not counted.
        }
    }

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        var heading = BounceHits.Unit(m_bounceNote?.Velocity ?? Vector2.Zero);
        m_outputDirection.value = heading;
        _input.direction = heading.WithZ(0);
        var settings = GetMovementSettings();
        // The absolute value lets a negative acceleration speed it up too: 3 with -2 over 0.5
        // gives 4 before the clamp.
        _input.speed = Maths.Clamp(
            _input.speed + MathF.Abs(settings.acceleration * _timeStep),
            settings.minSpeed,
            settings.maxSpeed
        );
        m_rawInputValues.value = GetRawInput();
        m_hasInput.value = true;
        m_maximumPossibleSpeed.value = settings.maxSpeed;
        return _input;
    }

    protected override void OnFirstTick()
    {
        m_bounceNote = SceneObject.GetInParents<RigidBody>();
        m_outputDirection.value = BounceHits.Unit(m_direction);
        m_bounceNote?.Velocity = m_outputDirection.value;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Looked up here too, in case activation comes before the first tick.
        m_bounceNote ??= SceneObject.GetInParents<RigidBody>();
        m_bounceNote?.Velocity = BounceHits.Unit(m_direction);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // A sleeping body has no motion to keep, so a random vector is stored; its length is
        // dropped when OnActivated normalises it.
        if (m_bounceNote is { } body)
            m_direction = body.IsAwake ? body.Velocity : Rng.InsideUnitCircle();
    }

    protected override Vector2 GetDirection() => BounceHits.Unit(m_bounceNote?.Velocity ?? Vector2.Zero);

    protected override float GetMaxSpeedRatio() => 1;

    protected override bool IsInputActive() => true;

    protected override bool Prepare() => true;
}
