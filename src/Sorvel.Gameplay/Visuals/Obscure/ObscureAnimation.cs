using Sorvel.Game;

namespace Sorvel.Visuals;

/// <summary>
/// Turns the Obscure's body toward where it swims while it moves about, and tells its animator when its behaviour
/// changes. With the animator switched off it still turns and keeps track.
/// </summary>
public sealed class ObscureAnimation : FlowBehaviour
{
    public Animator? anim;
    public readonly InputObscureState state = new();
    public readonly InputVector2 direction = new();

    /// <summary>Wired for the animator's sake; the body does not turn to it.</summary>
    public readonly InputVector3 strikeDirection = new();

    public readonly InputTransform bodyPivot = new();
    public bool m_UseAnimator = true;

    private static readonly AnimatorId ToNormal = "toNormal";
    private static readonly AnimatorId ToMoving = "toMoving";
    private static readonly AnimatorId ToStriking = "toStriking";
    private static readonly AnimatorId ToDeath = "toDeath";

    private Obscure.State m_lastState;

    protected override void Tick()
    {
        if (anim is null)
            return;
        var now = state.value;
        switch (now)
        {
            case Obscure.State.Normal:
                Face();
                Apply(now, ToNormal);
                break;
            case Obscure.State.Chasing:
            case Obscure.State.Fleeing:
                Face();
                Apply(now, ToMoving);
                break;
            case Obscure.State.Striking:
                Apply(now, ToStriking);
                break;
            case Obscure.State.Cooldown:
                Apply(now, ToNormal);
                break;
            case Obscure.State.Death:
                Apply(now, ToDeath);
                break;
        }
    }

    private void Face()
    {
        if (bodyPivot.value is { } pivot && pivot.Exists())
            pivot.Rotation = Quaternion.AboutZ(Vectors.SignedAngle(Vector2.UnitX, direction.value));
    }

    private void Apply(Obscure.State now, AnimatorId trigger)
    {
        if (now == m_lastState)
            return;
        m_lastState = now;
        if (m_UseAnimator)
            anim?.SetTrigger(trigger);
    }
}
