namespace Sorvel.Game;

/// <summary>
/// Plays a Rorev's growth on its animator and says while a transition is running, so that nothing makes it follow
/// Verir halfway through. Layer 1 is the deformation layer: its transitions are the ones waited for.
/// </summary>
public sealed class RorevVisuals : FlowBehaviour
{
    private const int DeformationLayer = 1;

    public Animator? m_rorevAnimator;

    /// <summary>Weight of the deformation layer from the first tick.</summary>
    public float m_animDeformationInitialValue = 0.5f;

    /// <summary>Seconds of game time that each transformation is given.</summary>
    public float m_eggToLarvaDuration = 1;
    public float m_larvaToTadpoleDuration = 2;
    public float m_tadpoleToRorevDuration = 2;
    public float m_deathDuration = 1;

    public readonly InputRorevState m_rorevState = new();

    /// <summary>The states that a reset or a load jumps to.</summary>
    public string m_eggStateName = "";
    public string m_larvaStateName = "";
    public string m_tadpoleStateName = "";
    public string m_minionStateName = "";

    public readonly InputEvent m_initialize = new();
    public readonly InputEvent m_playHatchAnimation = new();
    public readonly InputEvent m_playTadpoleAnimation = new();
    public readonly InputEvent m_playEvolveAnimation = new();
    public readonly InputEvent m_playDeathAnimation = new();
    public readonly InputEvent m_playInteractAnimation = new();

    public readonly OutputBool m_inTransitionAnimation = new();
    public readonly OutputEvent m_hatchAnimationComplete = new();
    public readonly OutputEvent m_tadpoleAnimationComplete = new();
    public readonly OutputEvent m_evolveAnimationComplete = new();

    private readonly AnimatorId m_transformTrigger = "transform";
    private readonly AnimatorId m_interactTrigger = "Interact";
    private readonly AnimatorId m_deathTrigger = "Death";
    private readonly AnimatorId m_eggIdle = "Rorev_Egg_Idle";
    private readonly AnimatorId m_larvaIdle = "Rorev_Larva_Idle";
    private readonly AnimatorId m_minionIdle = "Rorev_Idle";

    private bool m_ready;
    private bool m_initialized;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_rorevAnimator is not { } animator)
            return;
        switch (input.name)
        {
            case nameof(m_initialize):
                m_ready = true;
                Initialize(animator);
                break;
            case nameof(m_playHatchAnimation):
                Replace(FromEggToLarvaTransition(animator));
                break;
            case nameof(m_playTadpoleAnimation):
                Replace(FromLarvaToTadpoleTransition(animator));
                break;
            case nameof(m_playEvolveAnimation):
                Replace(FromTadpoleToRorevTransition(animator));
                break;
            case nameof(m_playDeathAnimation):
                Replace(FromAnyToDeathTransition(animator));
                break;
            case nameof(m_playInteractAnimation) when !animator.IsInTransition(DeformationLayer):
                animator.SetTrigger(m_interactTrigger);
                break;
        }
    }

    /// <summary>Jumps to the look of a stored life; a dead Rorev keeps the look it has. Running routines go on.</summary>
    public void ResetState(Logic.Rorev.State state)
    {
        string? name = state switch
        {
            Logic.Rorev.State.Egg => m_eggStateName,
            Logic.Rorev.State.Larva => m_larvaStateName,
            Logic.Rorev.State.Tadpole => m_tadpoleStateName,
            Logic.Rorev.State.Minion or Logic.Rorev.State.Grounded => m_minionStateName,
            _ => null,
        };
        if (name is not null)
            m_rorevAnimator?.Play(name);
    }

    protected override void OnFirstTick() =>
        m_rorevAnimator?.SetLayerWeight(DeformationLayer, m_animDeformationInitialValue);

    /// <summary>A tadpole is mid-growth and a dead Rorev has no idle: both keep what the animator shows.</summary>
    private void Initialize(Animator animator)
    {
        if (!m_ready || m_initialized || !allVariablesResolved)
            return;
        AnimatorId? idle = m_rorevState.value switch
        {
            Logic.Rorev.State.Egg => m_eggIdle,
            Logic.Rorev.State.Larva => m_larvaIdle,
            Logic.Rorev.State.Minion or Logic.Rorev.State.Grounded => m_minionIdle,
            _ => (AnimatorId?)null,
        };
        if (idle is { } state)
            animator.Play(state);
        m_initialized = true;
    }

    /// <summary>The newest request wins; the one it stops leaves the transition flag to it.</summary>
    private void Replace(IEnumerable<Wait> routine)
    {
        StopAllRoutines();
        StartRoutine(routine);
    }

    private IEnumerable<Wait> FromEggToLarvaTransition(Animator animator) =>
        Grow(animator, m_eggToLarvaDuration, m_hatchAnimationComplete);

    private IEnumerable<Wait> FromLarvaToTadpoleTransition(Animator animator) =>
        Grow(animator, m_larvaToTadpoleDuration, m_tadpoleAnimationComplete);

    private IEnumerable<Wait> Grow(Animator animator, float duration, OutputEvent complete)
    {
        m_inTransitionAnimation.value = true;
        yield return Settled(animator);
        animator.SetTrigger(m_transformTrigger);
        yield return Wait.Seconds(duration);
        yield return Settled(animator);
        m_inTransitionAnimation.value = false;
        complete.Trigger();
    }

    /// <summary>The tadpole swims a while before it changes.</summary>
    private IEnumerable<Wait> FromTadpoleToRorevTransition(Animator animator)
    {
        m_inTransitionAnimation.value = true;
        yield return Settled(animator);
        yield return Wait.Seconds(m_tadpoleToRorevDuration);
        animator.SetTrigger(m_transformTrigger);
        yield return Settled(animator);
        m_inTransitionAnimation.value = false;
        m_evolveAnimationComplete.Trigger();
    }

    private IEnumerable<Wait> FromAnyToDeathTransition(Animator animator)
    {
        m_inTransitionAnimation.value = true;
        yield return Settled(animator);
        animator.SetLayerWeight(DeformationLayer, 1);
        animator.SetTrigger(m_deathTrigger);
        yield return Wait.Seconds(m_deathDuration);
        m_inTransitionAnimation.value = false;
    }

    private static Wait Settled(Animator animator) => Wait.Until(() => !animator.IsInTransition(DeformationLayer));
}
