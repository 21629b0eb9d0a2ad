namespace Sorvel.Game;

/// <summary>
/// Lets a Varuva join a lipid wall: it stops swimming and singing, shrinks its collider, glides to its place and turns
/// to match it. A Varuva that starts grounded takes its place at once when it subscribes.
/// </summary>
public sealed class LipidSubscription : FlowBehaviour
{
    /// <summary>Within this of its place it is set there.</summary>
    public const float ArrivalDistance = 0.05f;

    /// <summary>Its speed towards its place, per unit of distance left.</summary>
    public const float GlideRate = 5;

    public const float JoinedRadius = 0.1f;

    public float joinWallSpeed = 3;
    public SceneObject? rorevMovementObject;
    public SceneObject? rorevNotesObject;
    public CircleCollider? circleCollider;
    public RigidBody? rigidBody;
    public SceneObject? animObject;
    public Component? rorevRot;
    public Animator? anim;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public bool isMoving;
    public bool isRotating;
    public bool isInstaRotating;
    public bool isInPosition;
    public Transform? m_DefaultTarget;
    public readonly InputEvent m_onRorevStart = new();
    public readonly InputRorevState m_rorevState = new();

    /// <summary>It is settled in the wall.</summary>
    public readonly OutputEvent OnGrounded = new();

    private bool m_InitializedAsGrounded;

    /// <summary>On its way into the wall or in it: no longer a free Varuva.</summary>
    public bool HasJoined => isMoving || isRotating || isInstaRotating || isInPosition;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_rorevState.value == Logic.Rorev.State.Grounded)
            m_InitializedAsGrounded = true;
    }

    public bool SetupSlot(Transform? place)
    {
        m_DefaultTarget = place;
        if (!m_InitializedAsGrounded)
            return false;
        InstaWall();
        return true;
    }

    public void MoveRorevToWallPosition(Transform? place)
    {
        if (isInPosition || !place.Exists())
            return;
        Detach();
        (targetPosition, targetRotation) = (place.Position, place.Rotation);
        isMoving = true;
    }

    public void InstaWall()
    {
        Detach();
        if (m_DefaultTarget.Exists())
            (targetPosition, targetRotation) = (m_DefaultTarget.Position, m_DefaultTarget.Rotation);
        if (rigidBody.Exists())
            Settle(rigidBody);
        isInstaRotating = true;
    }

    protected override void Tick()
    {
        if (isMoving && rigidBody.Exists())
            Glide(rigidBody);
        if (isRotating && Turn())
        {
            (isRotating, isInPosition) = (false, true);
            OnGrounded.Trigger();
        }
        if (isInstaRotating && Turn())
            (isInstaRotating, isInPosition) = (false, true);
    }

    private void Detach()
    {
        rorevMovementObject?.Active = false;
        rorevNotesObject?.Active = false;
        rorevRot?.Enabled = false;
        circleCollider?.Radius = JoinedRadius;
        rigidBody?.Kind = BodyKind.Kinematic;
    }

    private void Glide(RigidBody body)
    {
        var offset = targetPosition.XY - body.Transform.Position.XY;
        if (offset.Length() > 1)
            offset = offset.Normalized;
        body.Velocity = offset * GlideRate;
        if (Vector2.Distance(body.Transform.Position.XY, targetPosition.XY) >= ArrivalDistance)
            return;
        Settle(body);
        (isMoving, isRotating) = (false, true);
    }

    private void Settle(RigidBody body)
    {
        body.Transform.Position = targetPosition.XY.WithZ(body.Transform.Position.Z);
        body.Velocity = Vector2.Zero;
        body.Inertia = 0;
        body.Kind = BodyKind.Kinematic;
    }

    /// <summary>A step of the turn towards its place; true once it is there.</summary>
    private bool Turn()
    {
        if (!animObject.Exists())
            return true;
        var turning = animObject.Transform;
        turning.Rotation = Rotations.Lerp(turning.Rotation, targetRotation, Time.Delta * joinWallSpeed);
        if (Rotations.Angle(turning.Rotation, targetRotation) >= 1)
            return false;
        turning.Rotation = targetRotation;
        return true;
    }
}
