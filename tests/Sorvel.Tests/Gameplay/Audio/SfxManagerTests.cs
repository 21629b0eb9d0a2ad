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
        void Update(float speed, bool sprint, bool moving, bool sprinting)
        {
            manager.m_VerirSpeed.Is(speed);
            manager.m_VerirSprint.Is(sprint);
            manager.m_VerirIsPlayingMoveSFX.Is(moving);
            manager.m_VerirIsPlayingSprintSFX.Is(sprinting);
            Frames(3);
        }
        Update(speed: 3, sprint: true, moving: false, sprinting: false);
        Start();
        Frames(2);
        Assert.Equal(("m_VerirPlayMoveSFX m_VerirPlaySprintSFX", 0.5f), (Heard(), manager.m_SFXVolume.value));

        Update(speed: 3, sprint: false, moving: true, sprinting: true);
        Assert.Equal("m_VerirStopSprintSFX", Heard());
        Update(speed: 3, sprint: false, moving: true, sprinting: true);
        Assert.Equal("", Heard());

        Update(speed: 2, sprint: true, moving: true, sprinting: true);
        Assert.Equal(("m_VerirStopMoveSFX m_VerirStopSprintSFX", 0f), (Heard(), manager.m_SFXVolume.value));
        Update(speed: 2, sprint: true, moving: false, sprinting: false);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void Both_sprint_managers_fire_once_at_each_start_of_a_sprint()
    {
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

        Sprint(on: true, updates: 3);
        Sprint(on: false, updates: 1);
        Sprint(on: true, updates: 2);
        Assert.Equal("m_VerirHasSprinted m_VerirHasSprinted m_VerirHasSprinted m_VerirHasSprinted", Heard());
    }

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
        bump["hard"]();
        Seconds(1.4f);
        bump["hard"]();
        Assert.Equal("", Heard());
        Seconds(0.2f);
        bump["hard"]();
        bump["soft"]();
        Assert.Equal("m_TriggerCollisionSFX", Heard());

        Seconds(1.6f);
        helper.m_InsideWind.Is(true);
        bump["hard"]();
        Assert.Equal("", Heard());
        helper.DEBUG_BYPASS = true;
        bump["soft"]();
        Assert.Equal("m_TriggerCollisionSFX", Heard());
    }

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
