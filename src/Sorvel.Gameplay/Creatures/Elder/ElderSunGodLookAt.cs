namespace Sorvel.Game;

/// <summary>
/// Turns an Elder's body and two eyes towards Verir, and at the start of each phase glances out at the camera for a
/// few seconds: the target slides from Verir towards the camera and back. The short eye snaps to its share of the
/// turn; the body and the long eye drift into theirs.
/// </summary>
public sealed class ElderSunGodLookAt : FlowBehaviour
{
    /// <summary>How long a glance at the camera lasts.</summary>
    private const float GlanceSeconds = 4;

    /// <summary>How much of the way to the camera the target travels in a second.</summary>
    private const float GlanceSpeed = 2;

    /// <summary>The long eye turns by less than its factor says, so that it never quite outruns the body.</summary>
    private const float LongEyeShare = 0.6f;

    public readonly InputTransform verir = new();
    public readonly InputTransform m_CameraTransform = new();
    public readonly InputEvent elderPhaseStart = new();

    public bool m_FollowCamera;

    public bool allowBodyLookAt;
    public Transform bodyTransform = null!;
    public float bodyRotationFactor;

    public bool allowEyeShortLookAt;
    public Transform eyeShortPivot = null!;
    public bool allowEyeLongLookAt;
    public Transform eyeLongPivot = null!;
    public float eyeShortRotationFactor;
    public float eyeLongRotationFactor;
    public float eyeLongRotationSpeed;

    /// <summary>From 0, looking at Verir, to 1, looking at the camera.</summary>
    public float cameraWeight;

    private Transform? b_transform;
    private Quaternion body_originalRotation = Quaternion.Identity;
    private Quaternion eyeShort_originalRotation = Quaternion.Identity;
    private Quaternion eyeLong_originalRotation = Quaternion.Identity;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(elderPhaseStart))
            StartRoutine(Glance());
    }

    protected override void OnFirstTick()
    {
        b_transform = verir.value;
        body_originalRotation = bodyTransform.LocalRotation;
        eyeShort_originalRotation = eyeShortPivot.LocalRotation;
        eyeLong_originalRotation = eyeLongPivot.LocalRotation;
    }

    protected override void Tick()
    {
        var dt = Time.Delta;
        cameraWeight = Maths.Clamp01(cameraWeight + (m_FollowCamera ? GlanceSpeed : -GlanceSpeed) * dt);
        var target = Target();

        if (allowBodyLookAt)
            Lean(bodyTransform, body_originalRotation, target, bodyRotationFactor, dt);
        if (allowEyeLongLookAt)
        {
            var factor = eyeLongRotationFactor * LongEyeShare;
            Lean(eyeLongPivot, eyeLong_originalRotation, target, factor, dt * eyeLongRotationSpeed);
        }

        if (allowEyeShortLookAt)
        {
            var toTarget = (target - eyeShortPivot.Position).Normalized;
            var full = eyeShort_originalRotation * ElderTurns.FromFacing(toTarget);
            eyeShortPivot.LocalRotation = Rotations.Lerp(eyeShort_originalRotation, full, eyeShortRotationFactor);
        }
        else if (Quaternion.Dot(eyeShortPivot.LocalRotation, eyeShort_originalRotation) <= 0.999999f)
        {
            eyeShortPivot.LocalRotation = Rotations.Lerp(eyeShortPivot.LocalRotation, eyeShort_originalRotation, dt);
        }
    }

    /// <summary>Without a camera to glance at, the Elder looks at the middle of the world.</summary>
    private Vector3 Target()
    {
        b_transform ??= verir.value;
        return m_CameraTransform.value is { } camera && camera.Exists() && b_transform.Exists()
            ? Vectors.Lerp(b_transform.Position, camera.Position, cameraWeight)
            : Vector3.Zero;
    }

    private static void Lean(Transform pivot, Quaternion original, Vector3 target, float factor, float blend)
    {
        var toTarget = (target - pivot.Position).Normalized;
        var share = Maths.Clamp01(factor);
        var lean = ElderTurns.FromFacing(-ElderTurns.Forward + (toTarget + ElderTurns.Forward) * share);
        pivot.LocalRotation = Rotations.Slerp(pivot.LocalRotation, original * lean, blend);
    }

    /// <summary>A second glance that starts during the first ends with it: the first one's end clears the flag.</summary>
    private IEnumerable<Wait> Glance()
    {
        m_FollowCamera = true;
        yield return Wait.Seconds(GlanceSeconds);
        m_FollowCamera = false;
    }
}
