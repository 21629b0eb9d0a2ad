/*
 * Plays a RorevSFXManager through its graph ports and checks which sounds it asks for, and in what
 * order. Voice builds the manager with named sounds and writes its three outputs into one list, so
 * an assertion compares a whole sequence at once. Levers for the inputs are made before Start and
 * pulled after it.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class RorevSFXManagerTests : FlowTest
{
    [Fact]
    public void Each_step_of_life_has_its_sound_and_being_grounded_repeats_the_last()
    {
        var manager = Voice(out var sounds);
        var change = Lever(manager.m_OnStateChange);
        var fuse = Lever(manager.m_OnFusion);
        manager.m_RorevIdlePlaying.Is(true);
        Start();

        // Five changes give five pairs of a stop and a sound: Larva gives "stop hatch", and
        // Grounded gives "stop evolve" again because it keeps the Minion's sound. The fusion that
        // follows has no stop before it.
        foreach (var state in new[] { State.Larva, State.Tadpole, State.Minion, State.Grounded, State.Dead })
        {
            manager.m_RorevState.Is(state);
            change();
        }
        fuse();

        Assert.Equal("stop hatch stop grow stop evolve stop evolve stop death fusion", string.Join(" ", sounds));
    }

    [Theory]
    [InlineData(State.Egg, "idle hum")]
    [InlineData(State.Minion, "")]
    public void Only_an_egg_starts_humming(State state, string heard)
    {
        var manager = Voice(out var sounds);
        manager.m_RorevState.Is(state);
        manager.m_RorevIdlePlaying.Is(false);
        var start = Lever(manager.m_OnStart);
        Start();

        start();

        Assert.Equal(heard, string.Join(", ", sounds));
        // The idle sound is published for the Minion too, although nothing was heard from it.
        Assert.Equal("hum", manager.m_IdleSFX.value!.Name);
    }

    private RorevSFXManager Voice(out List<string> sounds)
    {
        var manager = Node(
            new RorevSFXManager
            {
                m_Egg2LarvaSFX = new SimpleSfxAudioEvent { Name = "hatch" },
                m_Larva2TadpoleSFX = new SimpleSfxAudioEvent { Name = "grow" },
                m_Tadpole2MinionSFX = new SimpleSfxAudioEvent { Name = "evolve" },
                m_DeathSFX = new SimpleSfxAudioEvent { Name = "death" },
                m_FusionSFX = new SimpleSfxAudioEvent { Name = "fusion" },
                m_IdleEggSFX = new SimpleSfxAudioEvent { Name = "hum" },
            }
        );
        var heard = new List<string>();
        manager.m_StopIdleSFX.Subscribe(_ => heard.Add("stop"));
        // The trigger itself names no sound, so the name is read from m_SoundToPlay at that
        // moment. The manager must set that variable before it fires, or the list would show the
        // previous sound.
        manager.m_TriggerSFX.Subscribe(_ => heard.Add(manager.m_SoundToPlay.value!.Name));
        manager.m_PlayIdleSFX.Subscribe(_ => heard.Add("idle " + manager.m_IdleSFX.value!.Name));
        sounds = heard;
        return manager;
    }
}
