/*
 * Drives single Elder nodes by their inputs and checks what comes out: fired outputs, playing
 * effects, animator states and log lines. A test builds the node, feeds its values with Is, takes
 * a handle on an input with Lever and names the outputs to hear with Listen, then calls Start
 * before pulling a lever. Heard gives the names of the outputs fired since it was last read,
 * joined by spaces. The endless Elder also needs a save slot, which UseSlot puts into the
 * in-memory data folder before Start.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Tests;

/// <summary>The small nodes that turn an Elder's progress into what is seen of it.</summary>
public sealed class ElderReactionTests : FlowTest
{
    private readonly MemoryFolder folder;
    private readonly List<string> log = [];

    /// <summary>
    /// Builds the platform first, because the chained constructor must both hand it to the base
    /// class and keep hold of its folder and log. The cast there holds because the folder is made
    /// here as a MemoryFolder.
    /// </summary>
    public ElderReactionTests()
        : this(new Platform { DataFolder = new MemoryFolder() }) { }

    private ElderReactionTests(Platform platform)
        : base(platform: platform)
    {
        folder = (MemoryFolder)platform.DataFolder;
        platform.Log.Written += entry => log.Add(entry.Message);
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "m_ElderPhase0Trigger")]
    [InlineData(3, "m_ElderPhase3Trigger")]
    [InlineData(6, "m_ElderPhase6Trigger")]
    [InlineData(7, "")]
    public void The_phase_listener_fires_the_output_of_the_phase_it_reads(int phase, string fired)
    {
        var listener = Node(new ElderPhasesListener());
        listener.m_ElderPhaseIndex.Is(phase);
        Listen(
            listener.m_ElderPhase0Trigger,
            listener.m_ElderPhase1Trigger,
            listener.m_ElderPhase2Trigger,
            listener.m_ElderPhase3Trigger,
            listener.m_ElderPhase4Trigger,
            listener.m_ElderPhase5Trigger,
            listener.m_ElderPhase6Trigger
        );
        var change = Lever(listener.m_OnElderPhaseChange);
        Start();

        change();
        Assert.Equal(fired, Heard());
    }

    /// <summary>Three effects with a gap in the middle; "+" plays, "-" is stopped, " " the gap.</summary>
    [Theory]
    [InlineData(1, true, "+ -")]
    [InlineData(3, true, "- +")]
    [InlineData(2, false, "- +")]
    [InlineData(0, true, "- -")]
    [InlineData(4, false, "- -")]
    public void The_particle_activator_plays_the_effect_of_the_phase_and_stops_the_others(
        int phase,
        bool correct,
        string shown
    )
    {
        // With correctInputPhaseForReset the phase counts from 1, so phase 3 plays index 2;
        // without it the phase is the index, so phase 2 plays index 2. Phase 0 with the correction
        // gives -1 and phase 4 without it lies past the end, so both stop everything.
        ParticleSystem?[] effects = [Effect("first"), null, Effect("third")];
        var activator = Node(
            new ElderParticlesPerStageActivator { particles = effects, correctInputPhaseForReset = correct }
        );
        activator.phaseNumber.Is(phase);
        var reset = Lever(activator.OnStageReset);
        Start();
        // Everything plays beforehand, so a "-" in the result shows a real stop.
        foreach (var effect in effects)
            effect?.Play();

        reset();
        Assert.Equal(
            shown,
            string.Concat(
                effects.Select(effect =>
                    effect is null ? ' '
                    : effect.IsPlaying ? '+'
                    : '-'
                )
            )
        );
    }

    [Fact]
    public void The_Elder_spits_its_dead_Rorev_until_a_phase_past_the_second_is_complete()
    {
        var body = Root.AddChild("Body");
        var animator = body.Add(
            new Animator
            {
                Controller = new AnimatorController(set =>
                {
                    set.State("Still").To("Spitting", "Spit", blend: 0);
                    set.State("Spitting", AnimationClip.Once(0.2f, _ => { })).Then("Still", blend: 0);
                }),
            }
        );
        var spitter = body.Add(new SpitRorev());
        Listen(spitter.spitRorev);
        var (death, phaseDone) = (Lever(spitter.OnRorevDeath), Lever(spitter.onPhaseCompleted));
        Start();

        foreach (var stage in new[] { 0, 1, 2 })
        {
            death();
            Frames();
            Assert.Equal("Spitting", animator.GetState());
            spitter.Spit();
            Assert.Equal("spitRorev", Heard());
            // The clip lasts 0.2 seconds, so half a second brings the animator back to Still,
            // ready for the next death.
            Seconds(0.5f);
            spitter.elderStage.Is(stage);
            phaseDone();
        }

        // Completing stages 0 and 1 left the spitting on, as the next rounds of the loop showed;
        // completing stage 2 ended it. Completing stage 0 afterwards must not bring it back.
        spitter.elderStage.Is(0);
        phaseDone();
        death();
        Frames();
        Assert.Equal(("Still", false), (animator.GetState(), spitter.canSpit));
        Assert.Contains("YOUR SPITTING DAYS ARE OVER", log);
    }

    /// <summary>"goTo1" and "goTo2" each lead to a look of their own; "burst" is the melody effect playing.</summary>
    [Theory]
    [InlineData(null, "Sleeping", "Sleeping")]
    [InlineData(0, "Sleeping", "Sleeping")]
    [InlineData(1, "Look 1", "Look 1")]
    [InlineData(2, "Look 2", "Look 2")]
    [InlineData(3, "Sleeping burst", "Look 2")]
    public void The_endless_Elder_takes_the_look_of_the_slots_sandbox_melodies(
        int? melodies,
        string afterMelody,
        string atStart
    )
    {
        if (melodies is { } count)
            UseSlot(count);
        var (visuals, animator) = EndlessElder();
        var complete = Lever(visuals.m_OnMelodyComplete);
        Start();

        // Counts 1 and 2 pull the matching trigger, while 3 plays the burst and leaves the look
        // alone. A restored game with 3 goes to Look 2 without the burst.
        complete();
        Frames();
        Assert.Equal(afterMelody, Look(visuals, animator));

        // Clears what the melody left behind, so the next look comes from the message alone.
        visuals.m_OnInfiniteMelodyFX.StopAndClear();
        animator.Play("Sleeping");
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.GameRestored, null));
        Frames();
        Assert.Equal(atStart, Look(visuals, animator));

        // A fresh start is heard as well, and only while the Elder is active.
        animator.Play("Sleeping");
        visuals.Enabled = false;
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.GameFreshStart, null));
        Frames();
        Assert.Equal("Sleeping", Look(visuals, animator));
        visuals.Enabled = true;
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.GameFreshStart, null));
        Frames();
        Assert.Equal(atStart, Look(visuals, animator));
    }

    private ParticleSystem Effect(string name) => Root.AddChild(name).Add<ParticleSystem>();

    private (InfiniteElderVisuals, Animator) EndlessElder()
    {
        var body = Root.AddChild("Endless Elder");
        var animator = body.Add(
            new Animator
            {
                Controller = new AnimatorController(set =>
                {
                    // Transitions lead out of Sleeping but not back, so a test has to play
                    // Sleeping again before it can see another trigger work.
                    set.State("Sleeping").To("Look 1", "goTo1", blend: 0).To("Look 2", "goTo2", blend: 0);
                    set.State("Look 1");
                    set.State("Look 2");
                }),
            }
        );
        var visuals = body.Add(
            new InfiniteElderVisuals { m_ElderAnimController = animator, m_OnInfiniteMelodyFX = Effect("Burst") }
        );
        return (visuals, animator);
    }

    private static string Look(InfiniteElderVisuals visuals, Animator animator) =>
        animator.GetState() + (visuals.m_OnInfiniteMelodyFX.IsPlaying ? " burst" : "");

    /// <summary>Makes slot 1 current, with the given number of sandbox melodies played in it.</summary>
    private void UseSlot(int sandboxMelodies)
    {
        var buffer = new MemoryStream();
        new SavePackage { unlockIdx = 1, sandboxMelodies = sandboxMelodies }.Serialize(new BinaryWriter(buffer));
        folder.CreateFolder("GooglePlay");
        // The file name counts slots from 1 and CurrentSlotIdx from 0, so GameSave_1 is expected
        // as index 0 below. It has to be in place before the reception pipeline runs.
        folder.Write("GooglePlay/GameSave_1.save", buffer.ToArray());
        _ = SaveSystem.Instance;
        Frames();
        var done = false;
        // The pipeline reports its end through the callback, so frames are run until the flag is
        // set.
        SaveSystem.Instance.StartPipeline_Reception(() => done = true);
        while (!done)
            Frames();
        Assert.Equal(0, SaveSystem.Instance.CurrentSlotIdx);
    }
}
