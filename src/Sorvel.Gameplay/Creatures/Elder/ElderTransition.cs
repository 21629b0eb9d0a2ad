namespace Sorvel.Game;

/// <summary>
/// The routine that both Elder animation components play between two phases: wait for the body to settle, wait the
/// delay, set the trigger, wait the transition out and then for the body to settle again.
/// </summary>
internal static class ElderTransition
{
    /// <summary>The layer that the transitions between phases play on.</summary>
    public const int TransitionLayer = 1;

    public static IEnumerable<Wait> Play(Animator animator, AnimatorId trigger, float duration, float delay)
    {
        yield return Wait.Until(() => !IsMoving(animator));
        yield return Wait.Seconds(delay);
        if (animator.Exists())
            animator.SetTrigger(trigger);
        yield return Wait.Seconds(duration);
        yield return Wait.Until(() => !IsMoving(animator));
    }

    /// <summary>Jumps to a phase's state at once, when the phase has a state that is named.</summary>
    public static void Force(Animator animator, string[] states, int phase)
    {
        if (phase >= 0 && phase < states.Length && !string.IsNullOrWhiteSpace(states[phase]))
            animator.Play(states[phase], layer: 0);
    }

    private static bool IsMoving(Animator animator) => animator.Exists() && animator.IsInTransition(TransitionLayer);
}
