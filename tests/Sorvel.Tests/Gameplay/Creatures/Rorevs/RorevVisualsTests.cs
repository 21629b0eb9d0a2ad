/*
 * Checks how RorevVisuals moves an Animator and reports when its timed animations are over. The
 * constructor builds a small controller whose state names show which branch was taken: layer 0
 * holds the looks of each life and layer 1 the short reactions. Tests make levers, call Start,
 * then advance frames or seconds and read the animator's state beside the completion events. Pairs
 * of waits on either side of an expected moment pin down the timing.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class RorevVisualsTests : FlowTest
{
    private readonly Animator animator;
    private readonly RorevVisuals visuals;

    public RorevVisualsTests()
    {
        var body = Root.AddChild("Body");
        animator = body.Add(
            new Animator
            {
                Controller = new AnimatorController(set =>
                {
                    // Start is where layer 0 rests at first, so a test that still reads "Start"
                    // knows that no look was chosen.
                    set.State("Start");
                    foreach (var state in new[] { "Rorev_Egg_Idle", "Rorev_Larva_Idle", "Rorev_Idle", "Egg", "Larva" })
                        set.State(state);
                    set.State("Tadpole");
                    set.State("Minion");
                    // The weight of 0.3 differs from the 0.5 and 1 expected later, so those values
                    // must have been set by the visuals. Still is the resting state of this layer.
                    set.Layer(weight: 0.3f);
                    set.State("Still");
                    // Each trigger can interrupt any state of layer 1 and leads to a state of its
                    // own name, which lets GetState(1) tell which trigger was fired last.
                    foreach (var trigger in new[] { "transform", "Death", "Interact" })
                        set.State(trigger, AnimationClip.Once(0.3f, _ => { })).FromAny(trigger, blend: 0.1f);
                }),
            }
        );
        visuals = body.Add(
            new RorevVisuals
            {
                m_rorevAnimator = animator,
                m_eggStateName = "Egg",
                m_larvaStateName = "Larva",
                m_tadpoleStateName = "Tadpole",
                m_minionStateName = "Minion",
            }
        );
        visuals.m_rorevState.Is(State.Egg);
        // The death and interact animations have no completion output in this list, so an empty
        // Heard also means that no change of life was reported.
        Listen(visuals.m_hatchAnimationComplete, visuals.m_tadpoleAnimationComplete, visuals.m_evolveAnimationComplete);
    }

    [Fact]
    public void A_hatch_changes_the_body_at_once_and_reports_after_its_time_with_the_transition_flag_around_it()
    {
        var hatch = Lever(visuals.m_playHatchAnimation);
        Start();
        Assert.Equal(0.5f, animator.GetLayerWeight(1));

        hatch();
        Frames();
        Assert.Equal((true, "transform"), (visuals.m_inTransitionAnimation.value, animator.GetState(1)));
        // At 0.8 seconds the hatch is still running, and at 1.2 it is done, so its duration lies
        // between the two. The body shows "transform" from the first frame, and just the report
        // waits.
        Seconds(0.8f);
        Assert.Equal(("", true), (Heard(), visuals.m_inTransitionAnimation.value));
        Seconds(0.4f);
        Assert.Equal(("m_hatchAnimationComplete", false), (Heard(), visuals.m_inTransitionAnimation.value));
    }

    [Fact]
    public void A_tadpole_swims_its_time_before_it_changes()
    {
        var evolve = Lever(visuals.m_playEvolveAnimation);
        Start();

        evolve();
        // Unlike the hatch, the trigger itself is held back: after 1.8 seconds layer 1 is still
        // resting, and by 2.2 both the change and its report have come.
        Seconds(1.8f);
        Assert.Equal(("Still", ""), (animator.GetState(1), Heard()));
        Seconds(0.4f);
        Assert.Equal(("transform", "m_evolveAnimationComplete"), (animator.GetState(1), Heard()));
    }

    [Fact]
    public void A_death_during_a_hatch_stops_it_and_ends_the_transition_after_its_own_time()
    {
        var (hatch, die) = (Lever(visuals.m_playHatchAnimation), Lever(visuals.m_playDeathAnimation));
        Start();

        hatch();
        Seconds(0.3f);
        die();
        Frames();
        // The death raises the layer's weight to 1, from the 0.5 it has after Start, and keeps the
        // transition flag up although the hatch that set it was cut short.
        Assert.Equal(
            (true, 1f, "Death"),
            (visuals.m_inTransitionAnimation.value, animator.GetLayerWeight(1), animator.GetState(1))
        );
        // Two seconds are well past the end of the hatch, so the empty log proves that its
        // completion was cancelled and not merely delayed.
        Seconds(2);
        Assert.Equal(("", false), (Heard(), visuals.m_inTransitionAnimation.value));
    }

    [Fact]
    public void A_touch_is_shown_only_when_the_body_is_not_changing()
    {
        var (touch, hatch) = (Lever(visuals.m_playInteractAnimation), Lever(visuals.m_playHatchAnimation));
        Start();
        touch();
        Frames();
        Assert.Equal("Interact", animator.GetState(1));

        // The second lets the first touch play out, so the later state must come from the hatch.
        Seconds(1);
        hatch();
        Frames();
        touch();
        // Two frames give a touch time to take over the layer if it were let through.
        Frames(2);
        Assert.Equal("transform", animator.GetState(1));
    }

    /// <summary>
    /// Grounded shares the Minion's idle. Tadpole and Dead have none, so the animator stays in
    /// Start.
    /// </summary>
    [Theory]
    [InlineData(State.Egg, "Rorev_Egg_Idle")]
    [InlineData(State.Larva, "Rorev_Larva_Idle")]
    [InlineData(State.Minion, "Rorev_Idle")]
    [InlineData(State.Grounded, "Rorev_Idle")]
    [InlineData(State.Tadpole, "Start")]
    [InlineData(State.Dead, "Start")]
    public void The_set_up_waits_for_its_input_and_then_shows_the_idle_of_the_life_once(State state, string idle)
    {
        var settings = Node(new RorevSettings());
        settings.initialState.value = state;
        // The variable is bound to a global name that nobody has registered yet. The first
        // initialize therefore changes nothing, and the same lever works once the name is added.
        visuals.m_rorevState.Reads(new GlobalName<State>("rorev/state"));
        var initialize = Lever(visuals.m_initialize);
        Start();

        initialize();
        Frames();
        Assert.Equal("Start", animator.GetState());

        Service<IGlobalDataService>().AddVariable("rorev/state", settings.initialState);
        initialize();
        Frames();
        Assert.Equal(idle, animator.GetState());

        // Initialised once: a second set-up changes nothing.
        settings.initialState.value = State.Larva;
        initialize();
        Frames();
        Assert.Equal(idle, animator.GetState());
    }

    /// <summary>
    /// These looks come from the names given in the constructor, not from the fixed "Rorev_" idles.
    /// Here a Tadpole has a look of its own, Grounded borrows the Minion's, and Dead leaves the
    /// animator where it was.
    /// </summary>
    [Theory]
    [InlineData(State.Egg, "Egg")]
    [InlineData(State.Larva, "Larva")]
    [InlineData(State.Tadpole, "Tadpole")]
    [InlineData(State.Minion, "Minion")]
    [InlineData(State.Grounded, "Minion")]
    [InlineData(State.Dead, "Start")]
    public void A_reset_jumps_to_the_look_of_the_stored_life(State state, string look)
    {
        Start();
        visuals.ResetState(state);
        Frames();
        Assert.Equal(look, animator.GetState());
    }
}
