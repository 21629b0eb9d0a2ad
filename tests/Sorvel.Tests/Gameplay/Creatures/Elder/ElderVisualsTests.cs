/*
 * Checks how ElderVisuals2 times the change into a phase, by pulling m_playCurrentPhaseAnimation
 * and watching m_animating and m_anyAnimationComplete. The wait comes from the figures in
 * m_configs, so the tests move the clock by set amounts.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ElderVisualsTests : FlowTest
{
    [Fact]
    public void Without_its_animator_the_transition_answers_at_once()
    {
        // Phase 1 has an entry with a delay, so the immediate answer is due to the missing
        // animator alone.
        var visuals = Node(Visuals(animator: null));
        visuals.m_elderPhaseNumber.Is(1);
        var play = Lever(visuals.m_playCurrentPhaseAnimation);
        Listen(visuals.m_anyAnimationComplete);
        Start();

        play();

        Assert.Equal(("m_anyAnimationComplete", false), (Heard(), visuals.m_animating.value));
    }

    /// <summary>
    /// Phase 1 has an entry; phases 0 and 3 have none, so nothing plays and no completion is
    /// reported. In the infinite loop phase 7 plays all the same, though there are two entries.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 3, false)]
    [InlineData(true, 7, true)]
    public void A_transition_waits_its_delay_and_duration_and_only_a_phase_with_an_entry_plays(
        bool looping,
        int phase,
        bool plays
    )
    {
        var animator = Scenes.Spawn("Body").Add<Animator>();
        var visuals = Node(Visuals(animator));
        visuals.m_InfiniteMode = true;
        visuals.m_elderInfiniteLoop.Is(looping);
        visuals.m_elderPhaseNumber.Is(phase);
        var play = Lever(visuals.m_playCurrentPhaseAnimation);
        Listen(visuals.m_anyAnimationComplete);
        Start();

        play();
        // Delay and duration add up to 1.5 seconds: at 1.2 the transition still runs, at 1.7 it
        // has ended.
        Seconds(1.2f);
        Assert.Equal(("", plays), (Heard(), visuals.m_animating.value));
        Seconds(0.5f);
        Assert.Equal((plays ? "m_anyAnimationComplete" : "", false), (Heard(), visuals.m_animating.value));
    }

    private static ElderVisuals2 Visuals(Animator? animator) =>
        new()
        {
            m_elderAnimator = animator,
            m_configs =
            [
                new()
                {
                    animatorTriggerName = "ToPhase1",
                    animationDelay = 0.5f,
                    transitionDuration = 1,
                },
                new()
                {
                    animatorTriggerName = "ToPhase2",
                    animationDelay = 0.5f,
                    transitionDuration = 1,
                },
            ],
        };
}
