namespace Sorvel.Game;

/// <summary>
/// Plays an Elder's transition into its phase 1, 2 or 3, one trigger for each, and says when it has ended; or jumps
/// straight to a phase's state, as when a saved level is loaded. Without its animator it does nothing at all.
/// </summary>
public sealed class ElderVisuals : FlowBehaviour
{
    public Animator? m_elderAnimator;

    public string m_animatorTriggerName1 = "";
    public string m_animatorTriggerName2 = "";
    public string m_animatorTriggerName3 = "";

    /// <summary>Seconds of game time after the trigger is set.</summary>
    public float m_transitionDuration1;
    public float m_transitionDuration2;
    public float m_transitionDuration3;

    /// <summary>Seconds of game time before the trigger is set.</summary>
    public float m_animationDelay1;
    public float m_animationDelay2;
    public float m_animationDelay3;

    /// <summary>The state of each phase on the animator's first layer, for the jumps; a blank one is not jumped to.</summary>
    public string[] m_animationStates = [];

    public readonly InputInt m_elderPhaseNumber = new();
    public readonly InputEvent m_playCurrentPhaseAnimation = new();
    public readonly InputEvent m_forceAnimation = new();

    /// <summary>Several transitions may run at once, and each clears it as it ends.</summary>
    public readonly OutputBool m_animating = new();
    public readonly OutputEvent m_anyAnimationComplete = new();
    public readonly OutputEvent m_transition1Complete = new();
    public readonly OutputEvent m_transition2Complete = new();
    public readonly OutputEvent m_transition3Complete = new();

    public AnimatorId m_animationTriggerHash1;
    public AnimatorId m_animationTriggerHash2;
    public AnimatorId m_animationTriggerHash3;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (!m_elderAnimator.Exists())
            return;

        var phase = (int)m_elderPhaseNumber;
        if (input.name == nameof(m_playCurrentPhaseAnimation))
        {
            var transition = phase switch
            {
                1 => (m_animationTriggerHash1, m_transitionDuration1, m_animationDelay1, m_transition1Complete),
                2 => (m_animationTriggerHash2, m_transitionDuration2, m_animationDelay2, m_transition2Complete),
                3 => (m_animationTriggerHash3, m_transitionDuration3, m_animationDelay3, m_transition3Complete),
                _ => ((AnimatorId, float, float, OutputEvent)?)null,
            };
            if (transition is var (trigger, duration, delay, complete))
                StartRoutine(Transition(m_elderAnimator, trigger, duration, delay, complete));
        }
        else if (input.name == nameof(m_forceAnimation))
        {
            ElderTransition.Force(m_elderAnimator, m_animationStates, phase);
        }
    }

    protected override void OnFirstTick() =>
        (m_animationTriggerHash1, m_animationTriggerHash2, m_animationTriggerHash3) = (
            m_animatorTriggerName1,
            m_animatorTriggerName2,
            m_animatorTriggerName3
        );

    private IEnumerable<Wait> Transition(
        Animator animator,
        AnimatorId trigger,
        float duration,
        float delay,
        OutputEvent complete
    )
    {
        m_animating.value = true;
        yield return Wait.For(ElderTransition.Play(animator, trigger, duration, delay));
        complete.Trigger();
        m_animating.value = false;
        m_anyAnimationComplete.Trigger();
    }
}
