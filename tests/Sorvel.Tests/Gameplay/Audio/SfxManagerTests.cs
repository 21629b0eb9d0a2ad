/*
 * Tests the components that decide which sound effect to ask for, without playing anything. A test
 * sets a manager's variables with Is, fires its incoming events through levers or runs frames,
 * then checks the outgoing events by name with Heard, or by a subscription that also reads the
 * chosen audio event. Heard returns what was raised since it was last called, so each check covers
 * one step. Where a manager acts in its update, a change needs three frames before its result is
 * checked.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>Each manager updates every third frame, so three frames make exactly one of its updates.</summary>
public sealed class SfxManagerTests : FlowTest
{
    [Fact]
    public void Verir_sounds_start_with_movement_and_sprint_and_stop_at_the_threshold()
    {
        var manager = Node(new VerirSFXManager { m_MovementThreshold = 2 });
        manager.m_VerirMaxSpeed.Is(6);
        Listen(
            manager.m_VerirPlayMoveSFX,
            manager.m_VerirStopMoveSFX,
            manager.m_VerirPlaySprintSFX,
            manager.m_VerirStopSprintSFX
        );
        // Nothing really plays here, so the two flags that report a playing sound are set by hand
        // along with the inputs before one update runs.
        void Update(float speed, bool sprint, bool moving, bool sprinting)
        {
            manager.m_VerirSpeed.Is(speed);
            manager.m_VerirSprint.Is(sprint);
            manager.m_VerirIsPlayingMoveSFX.Is(moving);
            manager.m_VerirIsPlayingSprintSFX.Is(sprinting);
            Frames(3);
        }
        // Set before Start, so that the update checked first already has its values.
        Update(speed: 3, sprint: true, moving: false, sprinting: false);
        Start();
        Frames(2);
        // Speed 3 is above the threshold of 2 and gives a volume of 3 / 6 = 0.5.
        Assert.Equal(("m_VerirPlayMoveSFX m_VerirPlaySprintSFX", 0.5f), (Heard(), manager.m_SFXVolume.value));

        Update(speed: 3, sprint: false, moving: true, sprinting: true);
        Assert.Equal("m_VerirStopSprintSFX", Heard());
        // The flag still reports a sprint sound, yet the stop is not asked for a second time while
        // the inputs stay the same.
        Update(speed: 3, sprint: false, moving: true, sprinting: true);
        Assert.Equal("", Heard());

        // A speed equal to the threshold counts as standing still: both sounds stop although
        // sprint is held, and the volume is 0 rather than 2 / 6.
        Update(speed: 2, sprint: true, moving: true, sprinting: true);
        Assert.Equal(("m_VerirStopMoveSFX m_VerirStopSprintSFX", 0f), (Heard(), manager.m_SFXVolume.value));
        Update(speed: 2, sprint: true, moving: false, sprinting: false);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void Both_sprint_managers_fire_once_at_each_start_of_a_sprint()
    {
        // Both are used through their common type VerirSprintDetector, so one set of steps drives
        // them and they must act alike.
        VerirSprintDetector[] managers = [Node(new VerirMovementSFXManager()), Node(new VerirSprintSFXManager())];
        foreach (var manager in managers)
        {
            manager.m_VerirSprint.Is(false);
            Listen(manager.m_VerirHasSprinted);
        }
        void Sprint(bool on, int updates)
        {
            foreach (var manager in managers)
                manager.m_VerirSprint.Is(on);
            Frames(3 * updates);
        }
        Start();

        // Holding sprint over three updates fires once, and one update without it is enough to arm
        // the next. Two starts in two managers make the four events.
        Sprint(on: true, updates: 3);
        Sprint(on: false, updates: 1);
        Sprint(on: true, updates: 2);
        Assert.Equal("m_VerirHasSprinted m_VerirHasSprinted m_VerirHasSprinted m_VerirHasSprinted", Heard());
    }

    /// <summary>
    /// At full strength the scale is 0.6, 0.36 or 0.12 by hardness, and it is multiplied by
    /// strength / full: 0.6 * 5 / 10 = 0.3. A full value of 0 gives no sound, and neither does a
    /// plain bump.
    /// </summary>
    [Theory]
    [InlineData("hard", 10, 10, 0.6f)]
    [InlineData("medium", 10, 10, 0.36f)]
    [InlineData("soft", 10, 10, 0.12f)]
    [InlineData("hard", 5, 10, 0.3f)]
    [InlineData("hard", 5, 0, null)]
    [InlineData("plain", 10, 10, null)]
    public void A_bump_sounds_by_its_hardness_and_strength(string kind, float strength, float full, float? volume)
    {
        var (helper, bump, thud) = Collisions();
        helper.m_CurValue.Is(strength);
        helper.m_MaxValue.Is(full);
        Start();

        bump[kind]();
        Assert.Equal(volume is null ? "" : "m_TriggerCollisionSFX", Heard());
        // The helper writes the scale into the audio event itself; a bump without a sound leaves
        // it at 1.
        Assert.Equal(volume ?? 1, thud.m_volumeScale, 5);
    }

    [Fact]
    public void Bumps_are_dropped_during_the_cooldown_and_in_the_wind()
    {
        var (helper, bump, _) = Collisions();
        helper.m_CurValue.Is(1);
        helper.m_MaxValue.Is(1);
        Start();

        // Half a second of the helper's own time, which runs at a third of real speed.
        bump["plain"]();
        // The plain bump makes no sound but starts the cooldown, so this hard one is dropped. At a
        // third of real speed the half second lasts 1.5 seconds: 1.4 is too early, 1.6 in all is
        // enough.
        bump["hard"]();
        Seconds(1.4f);
        bump["hard"]();
        Assert.Equal("", Heard());
        Seconds(0.2f);
        bump["hard"]();
        // Dropped, since the hard bump just before it began a new cooldown.
        bump["soft"]();
        Assert.Equal("m_TriggerCollisionSFX", Heard());

        // Waits out the cooldown, so that only the wind can silence the next bump.
        Seconds(1.6f);
        helper.m_InsideWind.Is(true);
        bump["hard"]();
        Assert.Equal("", Heard());
        helper.DEBUG_BYPASS = true;
        bump["soft"]();
        Assert.Equal("m_TriggerCollisionSFX", Heard());
    }

    /// <summary>
    /// Sounds are named by the phase they are meant for: "change 1", "idle 2"; the waking sound is the idle list's last.
    /// Each case tells the manager one event in the given phase, with the idle sound playing or not.
    /// </summary>
    [Theory]
    [InlineData("phase", 1, true, "change 1a, stop, idle 1")]
    [InlineData("phase", 2, false, "default change, default idle")]
    [InlineData("start", 0, false, "idle 0")]
    [InlineData("start awake", 0, true, "stop, waking")]
    [InlineData("complete", 1, false, "waking")]
    public void The_Elders_voice_is_the_first_sound_of_its_phase_or_the_default(
        string what,
        int phase,
        bool idlePlaying,
        string heard
    )
    {
        AudioSpecificPerPhase For(int phase, string name) =>
            new()
            {
                m_PhaseToPlay = phase,
                m_SpecificSFX = new SimpleSfxAudioEvent { Name = name },
            };
        // Two entries for phase 1 show that the first match wins. Phase 2 has no entry in either
        // list, so both defaults are used.
        var manager = Node(
            new ElderSFXManager
            {
                m_DefaultPhaseChangeSFX = new SimpleSfxAudioEvent { Name = "default change" },
                m_DefaultIdleSFX = new SimpleSfxAudioEvent { Name = "default idle" },
                m_PhaseChangeSFX = [For(0, "change 0"), For(1, "change 1a"), For(1, "change 1b")],
                m_IdleSFX = [For(0, "idle 0"), For(1, "idle 1"), For(-1, "waking")],
            }
        );
        manager.m_PhaseNumber.Is(phase);
        manager.m_ElderAwake.Is(what == "start awake");
        manager.m_ElderIdlePlaying.Is(idlePlaying);
        var sounds = new List<string>();
        // The audio event variable is read while the play event is being raised, so the manager
        // has to set it first. The shared list also keeps the order: the old idle sound stops
        // before the new one plays.
        manager.m_PhaseChangeSFXPlay.Subscribe(_ => sounds.Add(manager.m_PhaseChangeAudioEvent.value!.Name));
        manager.m_ElderIdleSFXStop.Subscribe(_ => sounds.Add("stop"));
        manager.m_ElderIdleSFXPlay.Subscribe(_ => sounds.Add(manager.m_IdleAudioEvent.value!.Name));
        // Both start cases fall to the last arm and differ in m_ElderAwake, set above.
        var cue = what switch
        {
            "phase" => Lever(manager.m_OnPhaseComplete),
            "complete" => Lever(manager.m_OnElderComplete),
            _ => Lever(manager.m_OnElderStart),
        };
        Start();

        cue();
        Assert.Equal(heard, string.Join(", ", sounds));
    }

    [Fact]
    public void An_Elder_without_idle_sounds_wakes_with_its_default()
    {
        // With no idle list there is no last entry to wake with, so the default is used.
        var manager = Node(new ElderSFXManager { m_DefaultIdleSFX = new SimpleSfxAudioEvent { Name = "hum" } });
        manager.m_PhaseNumber.Is(0);
        manager.m_ElderAwake.Is(false);
        manager.m_ElderIdlePlaying.Is(false);
        var complete = Lever(manager.m_OnElderComplete);
        Start();

        complete();
        Assert.Equal("hum", manager.m_IdleAudioEvent.value?.Name);
    }

    [Fact]
    public void The_minion_factory_sounds_as_it_is_now_on_each_ask()
    {
        var manager = Node(
            new MinionFactorySFXManager
            {
                m_ActivateSFX = new SimpleSfxAudioEvent { Name = "on" },
                m_DeactivateSFX = new SimpleSfxAudioEvent { Name = "off" },
            }
        );
        var sounds = new List<string>();
        manager.m_SFXPlay.Subscribe(_ => sounds.Add(manager.m_outAudioEvent.value!.Name));
        var ask = Lever(manager.m_onUpdateSFX);
        Start();

        manager.m_factoryActive.Is(true);
        // One full update passes, to show that the change alone makes no sound.
        Frames(3);
        Assert.Empty(sounds);
        // The repeated false shows that each ask plays again even when the state has not changed.
        foreach (var active in new[] { true, false, false })
        {
            manager.m_factoryActive.Is(active);
            ask();
        }
        Assert.Equal("on off off", string.Join(" ", sounds));
    }

    /// <summary>
    /// Makes a helper outside the wind, with a lever for each kind of bump. The caller still has to
    /// set m_CurValue and m_MaxValue and then call Start. The thud is returned so that a test can
    /// read the volume scale written to it.
    /// </summary>
    private (VerirCollisionSFXHelper, Dictionary<string, Action>, SimpleSfxAudioEvent) Collisions()
    {
        var thud = new SimpleSfxAudioEvent();
        var helper = Node(new VerirCollisionSFXHelper { m_SFXAudioEvent = thud });
        helper.m_InsideWind.Is(false);
        Listen(helper.m_TriggerCollisionSFX);
        var bump = new Dictionary<string, Action>
        {
            ["plain"] = Lever(helper.m_OnCollision),
            ["hard"] = Lever(helper.m_OnCollision_Hard),
            ["medium"] = Lever(helper.m_OnCollision_Medium),
            ["soft"] = Lever(helper.m_OnCollision_Soft),
        };
        return (helper, bump, thud);
    }
}
