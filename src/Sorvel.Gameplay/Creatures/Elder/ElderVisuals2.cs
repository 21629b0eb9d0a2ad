namespace Sorvel.Game;

/// <summary>
/// Plays an Elder's transition into its current phase from a list, one entry a transition, and says when it has ended;
/// or jumps straight to a phase's state. An endless Elder replays the last entry for every round of its loop. Without
/// its animator it answers at once, so that the Elder is never left waiting for a body that is not there.
/// </summary>
public sealed class ElderVisuals2 : FlowBehaviour
{
    /// <summary>The transition into phase i + 1.</summary>
    public sealed class AnimConfig
    {
        public string animatorTriggerName = "";

        /// <summary>Seconds of game time after the trigger is set.</summary>
        public float transitionDuration;

        /// <summary>Seconds of game time before the trigger is set.</summary>
        public float animationDelay;
    }

    public Animator? m_elderAnimator;

    /// <summary>The state of each phase on the animator's first layer, for the jumps; a blank one is not jumped to.</summary>
    public string[] m_animationStates = [];
    public AnimConfig[] m_configs = [];
    public bool m_InfiniteMode;

    public readonly InputInt m_elderPhaseNumber = new();

    /// <summary>The endless Elder's loop flag; give it a value of its own for any other Elder.</summary>
    public readonly InputBool m_elderInfiniteLoop = new();
    public readonly InputEvent m_playCurrentPhaseAnimation = new();
    public readonly InputEvent m_forceAnimation = new();

    /// <summary>Several transitions may run at once, and each clears it as it ends.</summary>
    public readonly OutputBool m_animating = new();
    public readonly OutputEvent m_anyAnimationComplete = new();

    public AnimatorId[] m_animationTriggerHashes = [];

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (!m_elderAnimator.Exists())
        {
            m_anyAnimationComplete.Trigger();
            return;
        }

        var phase = (int)m_elderPhaseNumber;
        if (input.name == nameof(m_playCurrentPhaseAnimation))
        {
            var index = m_InfiniteMode && m_elderInfiniteLoop ? m_configs.Length - 1 : phase - 1;
            if (index < 0 || index >= m_configs.Length)
                return;
            var config = m_configs[index];
            StartRoutine(Transition(m_elderAnimator, Hash(index), config.transitionDuration, config.animationDelay));
        }
        else if (input.name == nameof(m_forceAnimation))
        {
            ElderTransition.Force(m_elderAnimator, m_animationStates, phase);
        }
    }

    protected override void OnFirstTick() =>
        m_animationTriggerHashes = [.. m_configs.Select(config => (AnimatorId)config.animatorTriggerName)];

    /// <summary>A request before the first tick takes the name as it is.</summary>
    private AnimatorId Hash(int index) =>
        index < m_animationTriggerHashes.Length
            ? m_animationTriggerHashes[index]
            : m_configs[index].animatorTriggerName;

    private IEnumerable<Wait> Transition(Animator animator, AnimatorId trigger, float duration, float delay)
    {
        m_animating.value = true;
        yield return Wait.For(ElderTransition.Play(animator, trigger, duration, delay));
        m_animating.value = false;
        m_anyAnimationComplete.Trigger();
    }
}
