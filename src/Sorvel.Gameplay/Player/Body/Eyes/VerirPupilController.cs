namespace Sorvel.Game;

public enum pupilState
{
    /// <summary>The animator has the pupils.</summary>
    idle,
    moving,
    target,
    relaxed,
}

/// <summary>Turns the pupils to where Verir is going, or to what has caught his eye. It shares an object with its animator.</summary>
public sealed class VerirPupilController : FlowBehaviour
{
    /// <summary>How much of the full glance is gained or lost in a second, as a sprint starts or ends.</summary>
    private const float GlanceEasing = 0.5f;

    private static readonly Vector3 TowardsViewer = -Vector3.UnitZ;

    public readonly InputVector2 verirDirection = new();
    public readonly InputBool hasInput = new();
    public readonly InputBool isSprinting = new();

    public Transform leftPupil = null!;
    public Transform rightPupil = null!;
    public EyeTargetManager targetManager = null!;

    /// <summary>The share of the full glance, which is 45 degrees, that he gives the way ahead.</summary>
    public float capMultiplierNormalSpeed = 0.5f;

    public float capMultiplierFastSpeed = 1;
    public float eyeMovementFactor = 1;

    private Transform? target;
    private float speedCounter;

    public pupilState pState { get; private set; }

    private Animator Animator => SceneObject.Require<Animator>();

    /// <summary>A blink hides the jump of the pupils.</summary>
    public void SetTarget(Transform newTarget)
    {
        target = newTarget;
        Enter(pupilState.target);
        Animator.SetTrigger("blink");
    }

    public void RemoveTarget()
    {
        target = null;
        Enter(verirDirection.value.Length() > float.Epsilon ? pupilState.moving : pupilState.idle);
        Animator.SetTrigger("blink");
    }

    public void SetEmotionTarget(int index) => targetManager.SetEmotionTarget(index);

    public void ClearEmotionTarget() => targetManager.RemoveEmotionTarget();

    protected override void OnFirstTick() => pState = pupilState.idle;

    protected override void LateTick()
    {
        FollowSpeed();
        switch (pState)
        {
            case pupilState.idle when hasInput:
                Enter(pupilState.moving);
                break;
            case pupilState.moving when hasInput:
                Glance(verirDirection.value.Normalized.WithZ(0), speedCounter * eyeMovementFactor);
                break;
            case pupilState.moving:
                Enter(pupilState.idle);
                break;
            case pupilState.target when target.Exists():
                Glance((target.Position - leftPupil.Position).Normalized, eyeMovementFactor);
                break;
            case pupilState.target:
                targetManager.UpdateTarget();
                break;
        }
    }

    /// <summary>The eyes lead the body, so from rest they dart; only a change of pace is eased.</summary>
    private void FollowSpeed()
    {
        var cap = isSprinting ? capMultiplierFastSpeed : capMultiplierNormalSpeed;
        speedCounter =
            !hasInput ? 0
            : speedCounter == 0 ? cap
            : Maths.MoveTowards(speedCounter, cap, GlanceEasing * Time.Delta);
    }

    private void Enter(pupilState state)
    {
        pState = state;
        Animator.SetBool("pupilIdle", state == pupilState.idle);
    }

    /// <summary>Half way between the viewer and the direction at most, so that the pupils stay on the face.</summary>
    private void Glance(Vector3 direction, float weight)
    {
        var full = Quaternion.FromTo(TowardsViewer, direction + TowardsViewer);
        rightPupil.Rotation = leftPupil.Rotation = Rotations.Lerp(Quaternion.Identity, full, weight);
    }
}
