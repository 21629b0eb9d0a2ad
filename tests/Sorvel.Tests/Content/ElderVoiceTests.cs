/*
 * Checks which sounds an Elder's voice plays, in what order and on which source. Voice wires the
 * real voice to the outputs of a StandInElder, Start sets it going, and the tests then set values
 * and trigger events by hand. The fake audio service records what is played and stopped, and the
 * assertions read those lists.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;

namespace Sorvel.Tests;

/// <summary>An Elder's voice as the Kit wires it, driven by a stand-in for the Elder's outputs.</summary>
public sealed class ElderVoiceTests : FlowTest
{
    private readonly FakeAudioService audio;

    /// <summary>
    /// Installed in the constructor, so that it is in place before any voice is wired.
    /// </summary>
    public ElderVoiceTests() => audio = FakeAudioService.Install();

    [Fact]
    public void It_breathes_each_phase_tolls_between_them_and_wakes_when_complete_all_on_its_own_sources()
    {
        var (elder, voice) = Voice(phases: 3);
        Start();

        elder.started.Trigger();
        // The phase is set before its event, because the next breath is chosen by it: 1 gives
        // Idle[1].
        elder.phase.value = 1;
        elder.phaseCompleted.Trigger();
        elder.phase.value = 2;
        // Already awake when the last phase completes, the voice still has to play Idle[2]; the
        // waking comes with completed.
        elder.awake.value = true;
        elder.phaseCompleted.Trigger();
        elder.completed.Trigger();

        AudioEvent[] expected =
        [
            ElderSounds.Idle[0],
            ElderSounds.PhaseChange,
            ElderSounds.Idle[1],
            ElderSounds.PhaseChange,
            ElderSounds.Idle[2],
            ElderSounds.Waking,
        ];
        Assert.Equal(expected, audio.played.Select(sound => sound.audioEvent));
        Assert.Equal(3, audio.stopped.Count);
        Assert.All(
            audio.played,
            sound =>
                Assert.Same(
                    sound.audioEvent == ElderSounds.PhaseChange ? voice.PhaseChangeSource : voice.IdleSource,
                    sound.source
                )
        );

        // Restored awake, it wakes again at its start.
        elder.started.Trigger();
        Assert.Equal(ElderSounds.Waking, audio.played[^1].audioEvent);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(6, 3)]
    public void An_Elder_of_many_phases_keeps_the_last_breath(int phases, int lastBreath)
    {
        // The breath follows the phase up to index 3: one phase gives 0, four give 3, and six,
        // whose last phase is 5, still give 3.
        var (elder, voice) = Voice(phases);
        Start();
        elder.phase.value = phases - 1;
        elder.started.Trigger();
        Assert.Equal(ElderSounds.Idle[lastBreath], audio.played[^1].audioEvent);
        Assert.Equal(ElderSounds.Waking, voice.Manager.m_IdleSFX[^1].m_SpecificSFX);
    }

    private (StandInElder, ElderVoice) Voice(int phases)
    {
        var elder = Node(new StandInElder());
        var voice = ElderSounds.AddVoice(
            Root,
            phases,
            elder.phase,
            elder.awake,
            elder.started,
            elder.phaseCompleted,
            elder.completed
        );
        return (elder, voice);
    }

    private sealed class StandInElder : FlowBehaviour
    {
        public readonly OutputInt phase = new();
        public readonly OutputBool awake = new();
        public readonly OutputEvent started = new();
        public readonly OutputEvent phaseCompleted = new();
        public readonly OutputEvent completed = new();
    }
}
