namespace Sorvel.Game;

/// <summary>
/// Turns a Rorev's pupils toward what it looks at: what attracts it, or else Verir. Looking at Verir, the pupils turn
/// as far as the Rorev's speed allows, so a resting Rorev looks ahead.
/// </summary>
public sealed class RorevPupilController : FlowBehaviour
{
    private const float TurnRate = 5;
    private const float AttractedBlend = 0.8f;

    public Transform? rorevTransform;
    public Transform? leftPupil;
    public Transform? rightPupil;

    /// <summary>What holds its attention, when something does.</summary>
    public Transform? eyeTarget;
    public readonly InputFloat maxRorevSpeed = new();
    public readonly InputTransform verirTransform = new();

    private Vector2 m_lastPosition;

    protected override void OnFirstTick()
    {
        if (rorevTransform is { } rorev)
            m_lastPosition = rorev.Position.XY;
    }

    /// <summary>A paused frame has no speed to measure: it is left out.</summary>
    protected override void LateTick()
    {
        var delta = Time.Delta;
        if (delta <= 0 || rorevTransform is not { } rorev)
            return;
        var target = eyeTarget.Exists() ? eyeTarget : verirTransform.value;
        var current = rorev.Position;
        if (target.Exists() && leftPupil is { } left)
        {
            var look = (target.Position - current).Normalized - Vector3.UnitZ;
            var rotation = Quaternion.FromTo(-Vector3.UnitZ, look);
            var blend = eyeTarget.Exists()
                ? AttractedBlend
                : Vector2.Distance(current.XY, m_lastPosition) / delta / maxRorevSpeed.value;
            rotation = Rotations.Slerp(Quaternion.Identity, rotation, float.IsNaN(blend) ? 0 : blend);
            left.Rotation = Rotations.Slerp(left.Rotation, rotation, delta * TurnRate);
            rightPupil?.Rotation = left.Rotation;
        }
        m_lastPosition = current.XY;
    }
}
