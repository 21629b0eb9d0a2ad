namespace Sorvel.Visuals;

/// <summary>
/// The eater's body: it turns to the way it swims, opens its mouth the wider the nearer its target, takes the state
/// changes as triggers, and draws a swallowed Rorev into itself.
/// </summary>
public sealed class RorevEaterAnimController : FlowBehaviour
{
    /// <summary>Moves shorter than this in a frame leave the body turning back to how it was placed.</summary>
    private const float TurningMove = 0.1f;

    private const float SwallowPull = 0.5f;

    public readonly InputFloat distanceToTarget = new();
    public readonly InputEvent OnEating = new();
    public readonly InputEvent OnChaseStart = new();
    public readonly InputEvent OnComeback = new();
    public readonly InputEvent OnResting = new();

    public float rotationSpeed = 3;

    /// <summary>From here in, the mouth opens.</summary>
    public float detectionDistance;

    /// <summary>Here the mouth is wide open.</summary>
    public float eatDistance;

    private static readonly AnimatorId NormalizedDistance = "normalizedDistance";
    private static readonly AnimatorId ToEating = "toEating";
    private static readonly AnimatorId ToFollow = "toFollow";
    private static readonly AnimatorId ToResting = "toResting";

    private Animator? m_animator;
    private Vector3 m_previousPosition;
    private Quaternion m_initialRotation;
    private Transform? m_swallowed;

    /// <summary>The Rorev being swallowed, or null.</summary>
    public Transform? swallowed => m_swallowed;

    /// <summary>Takes the Rorev out of the physics so that nothing but the pull moves it.</summary>
    public void StartRorevDeathSequence(Transform? rorev)
    {
        if (rorev == m_swallowed)
            return;
        m_swallowed = rorev;
        if (rorev?.SceneObject.Get<RigidBody>() is { } body)
            body.Simulated = false;
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(OnEating):
                m_animator?.SetTrigger(ToEating);
                break;
            case nameof(OnChaseStart):
                m_animator?.SetTrigger(ToFollow);
                break;
            case nameof(OnResting):
            case nameof(OnComeback):
                m_animator?.SetTrigger(ToResting);
                break;
        }
    }

    protected override void OnFirstTick()
    {
        m_animator = SceneObject.Get<Animator>();
        m_previousPosition = Transform.Position;
        m_initialRotation = Transform.Rotation;
    }

    protected override void Tick()
    {
        var dt = Time.Delta;
        var position = Transform.Position;
        var move = position - m_previousPosition;
        var goal = m_initialRotation;
        if (move.Length() > TurningMove)
        {
            var direction = move.XY.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(move.XY);
            goal = Quaternion.AboutZ(Vectors.SignedAngle(Vector2.UnitX, direction)) * m_initialRotation;
        }
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, goal, dt * rotationSpeed);

        var distance = distanceToTarget.value;
        if (distance == 0)
            m_animator?.SetFloat(NormalizedDistance, 0);
        else if (eatDistance < distance && distance < detectionDistance)
            m_animator?.SetFloat(NormalizedDistance, 1 - (distance - eatDistance) / (detectionDistance - eatDistance));
        m_previousPosition = position;

        // A load may have replaced the Rorev that was being swallowed.
        if (m_swallowed is { } swallowed && swallowed.Exists())
            swallowed.Position = Vectors.Slerp(swallowed.Position, position, dt * SwallowPull);
    }
}
