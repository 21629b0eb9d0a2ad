/*
 * Polls the state input each tick and fires an animator trigger only when it differs from the
 * state seen on the previous tick. While the state is Follow, it also measures the distance to the
 * target and drives the jaws from it. The open flag is kept between ticks, and outside Follow it
 * holds its last value.
 */
using Sorvel.Game;

namespace Sorvel.Visuals;

/// <summary>
/// The eater's state as its animator's triggers, and, while it chases, whether its prey is near enough for the jaws to
/// be open. A margin about the opening distance keeps them from chattering as the prey hovers at it.
/// </summary>
public sealed class RorevEaterAnim : FlowBehaviour
{
    private const float Margin = 0.1f;

    public readonly InputRorevEaterState state = new();
    public readonly InputTransform rorevTarget = new();

    /// <summary>Not read: the body turns by its own movement.</summary>
    public readonly InputVector2 directionVector = new();

    public float eatDistance;
    public float openDistance;

    private static readonly AnimatorId ToIdle = "toIdle";
    private static readonly AnimatorId ToFollow = "toFollow";
    private static readonly AnimatorId ToEating = "toEating";
    private static readonly AnimatorId Open = "open";
    private static readonly AnimatorId NormalizedDistance = "normalizedDistance";

    private RorevEater.State m_lastState;
    private Animator? m_animator;
    private float m_referenceDistance;
    private float m_normalizedDistance;
    private bool m_open;

    public bool isOpen => m_open;

    protected override void OnFirstTick()
    {
        // Seeding the last state with the current one means the starting state fires no trigger.
        m_lastState = state.value;
        m_animator = SceneObject.Get<Animator>();
        // Taken once, so later changes to either distance do not alter this divisor.
        m_referenceDistance = openDistance - eatDistance;
    }

    protected override void Tick()
    {
        if (m_animator is not { } animator)
            return;
        var current = state.value;
        var changed = current != m_lastState;
        m_lastState = current;
        switch (current)
        {
            case RorevEater.State.Idle:
            case RorevEater.State.Resting:
                if (changed)
                    animator.SetTrigger(ToIdle);
                break;
            case RorevEater.State.Eating:
                if (changed)
                    animator.SetTrigger(ToEating);
                break;
            case RorevEater.State.Follow:
                if (changed)
                    animator.SetTrigger(ToFollow);
                Jaws(animator);
                break;
        }
    }

    private void Jaws(Animator animator)
    {
        // A missing or destroyed target counts as distance 0, so it reads as prey at hand.
        var distance =
            rorevTarget.value is { } target && target.Exists()
                ? Vector3.Distance(Transform.Position, target.Position)
                : 0;
        // With openDistance 5, closed jaws open below 4.9 and open jaws close above 5.1; in
        // between they stay as they are.
        if (m_open)
        {
            if (distance > openDistance + Margin)
            {
                animator.SetBool(Open, false);
                m_open = false;
            }
            // With eatDistance 1 and openDistance 5, a distance of 3 gives 0.5. The result is not
            // clamped: it goes below 0 inside eatDistance and slightly above 1 within the margin.
            m_normalizedDistance = (distance - eatDistance) / m_referenceDistance;
            animator.SetFloat(NormalizedDistance, m_normalizedDistance);
        }
        else if (distance < openDistance - Margin)
        {
            animator.SetBool(Open, true);
            m_open = true;
        }
    }
}
