namespace Sorvel.Game;

/// <summary>
/// Leans the light Rorev into its motion, more the faster it swims, and lets its eyes follow: slowly while it rises,
/// quickly once it heads down, where a lag would show.
/// </summary>
public sealed class LightRorevRotation : FlowBehaviour
{
    private const float RestingSpeed = 0.05f;

    public readonly InputFloat maxRorevSpeed = new();
    public float rotationWeight = 1;
    public float rotationSpeed = 5;
    public Transform? eyesTransform;

    private Quaternion m_startRotation;
    private Vector2 m_lastPosition;

    protected override void OnFirstTick()
    {
        m_startRotation = Transform.Rotation;
        m_lastPosition = Transform.Position.XY;
    }

    protected override void Tick()
    {
        var delta = Time.Delta;
        if (delta == 0)
            return;
        var position = Transform.Position.XY;
        var move = position - m_lastPosition;
        var direction = move.Normalized;
        var angle = Vectors.Angle(direction, Vector2.UnitY);
        var speed = move.Length() / delta;
        // Without a top speed there is nothing to lean by; the share would be infinite.
        var share = maxRorevSpeed.value > 0 ? speed / maxRorevSpeed.value : 0;
        var goal =
            speed < RestingSpeed
                ? m_startRotation
                : Quaternion.AboutZ(Vectors.SignedAngle(Vector2.UnitY, direction) * share * rotationWeight)
                    * m_startRotation;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, goal, delta * rotationSpeed);
        m_lastPosition = position;

        var eyeFactor =
            angle <= 90 ? 0.2f
            : angle >= 130 ? 1
            : (angle - 90) / 80 + 0.5f;
        if (eyesTransform is { } eyes)
            eyes.Rotation = Rotations.Slerp(m_startRotation, Transform.Rotation, delta * eyeFactor * rotationSpeed);
    }
}
