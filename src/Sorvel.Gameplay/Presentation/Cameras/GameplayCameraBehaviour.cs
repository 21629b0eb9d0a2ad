namespace Sorvel.Presentation;

/// <summary>Looks further ahead and pulls back while the player sprints, and relaxes again afterwards.</summary>
/// <remarks>It is updated every third frame, so its sprinting and walking times pass at a third of the game's speed.</remarks>
public sealed class GameplayCameraBehaviour : UpdatedFlowBehaviour
{
    public VirtualCamera? followPlayerCamera;
    public Transform? followPlayerTransform;

    public readonly InputFloat playerVelocity = new();
    public readonly InputFloat m_normalMaxSpeed = new();
    public readonly InputFloat m_sprintMaxSpeed = new();
    public readonly InputBool m_isSprinting = new();
    public readonly InputEvent verirDeath = new();

    /// <summary>Has no effect: the framing's smoothing already carries the camera through a bounce.</summary>
    public readonly InputEvent playerBounce = new();

    /// <summary>Seconds of predicted motion.</summary>
    public float lookaheadNormal;

    public float lookaheadSprint;

    /// <summary>Added to the camera's distance at full sprint.</summary>
    public float camaraZoomOutDistance;

    public float timeForMaxSprintingLookahead = 1;

    /// <summary>Seconds of walking until the camera has relaxed completely.</summary>
    public float transposerZoomInSpeed = 1;

    public float lookaheadSmoothing = 10;

    /// <summary>Seconds for which the camera lets go of a dead player, so that the respawn does not yank it.</summary>
    public float m_deathDuration = 0.2f;

    /// <summary>Shapes the change of look-ahead, over 0..1.</summary>
    public Curve cameraAccelerationCurve = new();

    /// <summary>Shapes the change of distance, over 0..1.</summary>
    public Curve cameraZoomInCurve = new();

    private FollowFraming? framing;
    private float defaultCameraDistance;
    private float timeSprinting;
    private float timeWalking;
    private float zoomInTimeFactor;

    private float SprintTimeFactor => Share(timeSprinting, timeForMaxSprintingLookahead);

    public override void OnUpdate(float deltaTime)
    {
        if (framing is null)
            return;

        CountTime(deltaTime);
        framing.LookaheadTime = m_isSprinting
            ? SprintLookahead()
            : Relaxed(framing.LookaheadTime, lookaheadNormal, cameraAccelerationCurve);
        framing.CameraDistance =
            m_isSprinting && playerVelocity > 0
                ? SprintDistance()
                : Relaxed(framing.CameraDistance, defaultCameraDistance, cameraZoomInCurve);
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(verirDeath))
            return;

        // Not a routine: that would end with this object's deactivation and leave the camera with nobody to follow.
        Follow(null);
        CallAfter(m_deathDuration, () => Follow(followPlayerTransform));
    }

    protected override void OnFirstTick()
    {
        if (!followPlayerCamera.Exists())
            return;

        framing = followPlayerCamera.Framing;
        framing.LookaheadSmoothing = lookaheadSmoothing;
        defaultCameraDistance = framing.CameraDistance;
    }

    private static float Share(float part, float whole) => Maths.InverseLerp(0, whole, part);

    private void CountTime(float deltaTime)
    {
        if (m_isSprinting)
        {
            timeWalking = 0;
            timeSprinting += deltaTime;
        }
        else
        {
            timeSprinting = 0;
            timeWalking += deltaTime;
            zoomInTimeFactor = Share(timeWalking, transposerZoomInSpeed);
        }
    }

    private float SprintLookahead()
    {
        var speedFactor = Maths.InverseLerp(m_normalMaxSpeed, m_sprintMaxSpeed, playerVelocity);
        var effect = cameraAccelerationCurve.Evaluate(speedFactor * SprintTimeFactor);
        return Maths.LerpUnclamped(lookaheadNormal, lookaheadSprint, effect);
    }

    /// <summary>Measured against the walking speed, so the view is already wide when the sprint gets fast.</summary>
    private float SprintDistance()
    {
        var effect = cameraZoomInCurve.Evaluate(Share(playerVelocity, m_normalMaxSpeed) * SprintTimeFactor);
        return defaultCameraDistance + effect * camaraZoomOutDistance;
    }

    private float Relaxed(float current, float normal, Curve shape) =>
        Maths.LerpUnclamped(current, normal, shape.Evaluate(zoomInTimeFactor));

    private void Follow(Transform? target)
    {
        if (followPlayerCamera.Exists())
            followPlayerCamera.Follow = target;
    }
}
