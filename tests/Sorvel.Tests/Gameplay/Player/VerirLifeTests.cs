/*
 * Checks the two ways to Verir's end: VerirDeath, which raises its event at once and tells the
 * rest of the game after a delay, and HealthTimer, which drains health until m_onDeath. Levers
 * trigger the components, Seconds moves time on, and Heard returns what was raised since its last
 * call. Expected moments are bracketed by one check just before and one just after.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class VerirLifeTests : FlowTest
{
    [Theory]
    [InlineData(true, 2, "m_onDeath", "VerirDeath:VerirDeath m_onRespawn m_onOuterSpaceEnter")]
    [InlineData(true, 0, "m_onDeath VerirDeath:VerirDeath m_onRespawn m_onOuterSpaceEnter", "")]
    [InlineData(false, 0, "", "")]
    public void The_game_hears_of_a_death_after_its_delay_and_finds_Verir_anew(
        bool canDie,
        float delay,
        string before,
        string after
    )
    {
        var death = Node(new VerirDeath { m_canDie = canDie, m_globalEventDelay = delay });
        death.SceneObject.Add(new AreaTracker { m_trackerTag = TrackerTag.Verir });
        var space = Node(new OuterSpaceObserver { m_trackerTag = TrackerTag.Verir });
        var die = Lever(death.m_die);
        Start();
        Frames(3);
        // Listening begins after three frames, so an m_onOuterSpaceEnter from start-up isn't
        // counted and the one heard must follow the death.
        Listen(death.m_onDeath, death.m_onRespawn, space.m_onOuterSpaceEnter);
        Listen(GameMessageId.VerirDeath);

        die();
        Seconds(1.9f);
        Assert.Equal(before, Heard());
        Seconds(0.3f);
        Assert.Equal(after, Heard());
    }

    [Theory]
    [InlineData(6, 18)]
    [InlineData(0, 0)]
    public void Health_lasts_three_times_its_duration_and_runs_out_once(float duration, float lasts)
    {
        var health = Health(duration);
        var startDying = Lever(health.m_startDying);
        Start();

        startDying();
        // A duration of 6 is checked at 17.8 and 18.2 seconds; for 0 the first wait is negative,
        // and death is due within the 0.4 that follow.
        Seconds(lasts - 0.2f);
        Assert.Equal("", Heard());
        Seconds(0.4f);
        Assert.Equal("m_onDeath", Heard());

        Seconds(20);
        Assert.Equal(("", 0, false), (Heard(), health.m_healthTimerNormalized.value, health.m_isDying.value));
    }

    [Fact]
    public void Stopping_holds_the_loss_but_a_mini_bubble_or_a_reset_heals_it()
    {
        var bubble = Node(new BubbleGlobalConfiguration { m_variablesPrefix = "bubble" });
        var health = Health(duration: 1);
        // Replaces the fixed false from Health with the global that the bubble publishes under its
        // prefix and field name.
        health.m_insideMiniBubble.Reads(new GlobalName<bool>("bubble/isVerirInside"));
        var (start, stop, reset) = (Lever(health.m_startDying), Lever(health.m_stopDying), Lever(health.m_reset));
        Start();

        (Action Change, float Lost, bool IsDying)[] steps =
        [
            (start, 0.5f, true),
            (stop, 0.5f, false),
            (() => bubble.isVerirInside.value = true, 0.5f, false),
            (start, 0, false),
            (() => bubble.isVerirInside.value = false, 0.5f, true),
            (reset, 0, false),
        ];
        // The value counts health lost: 1.5 of 3 seconds give 0.5. Being in the bubble heals only
        // once dying is started again, and leaving it resumes the loss without a new start.
        foreach (var (change, lost, isDying) in steps)
        {
            change();
            Seconds(1.5f);
            Assert.Equal(lost, health.m_healthTimerNormalized.value, tolerance: 0.01f);
            Assert.Equal(isDying, health.m_isDying.value);
        }
    }

    private HealthTimer Health(float duration)
    {
        var health = Node(new HealthTimer());
        health.m_healthDuration.Is(duration);
        health.m_insideMiniBubble.Is(false);
        Listen(health.m_onDeath);
        return health;
    }
}
