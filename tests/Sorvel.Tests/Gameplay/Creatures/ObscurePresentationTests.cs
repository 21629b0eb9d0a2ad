/*
 * Checks how an Obscure is shown: particle colours and bursts, the cloud's visibility near Verir,
 * the turn of the body and the sound triggers. Looks builds an ObscureVisualController whose moods
 * have different colours, so reading a start colour tells which mood is on show. The visual
 * timings are counted in frames. The animation and sound nodes are tested by themselves, driven by
 * an Obscure.State that the test sets.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class ObscurePresentationTests : FlowTest
{
    private static readonly Color Blue = new(0, 0, 1, 1);
    private static readonly Color Yellow = new(1, 1, 0, 1);
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Cyan = new(0, 1, 1, 1);

    /// <summary>
    /// Gives the four parts the same colour with alphas of 1, 0.5, 0.25 and 0.75, so a test can
    /// tell which field reached which particle system.
    /// </summary>
    private static ObscureColorCollection Set(Color colour) =>
        new()
        {
            m_SwarmColor = colour,
            m_FogColor = colour.WithAlpha(0.5f),
            m_GlowColorA = colour.WithAlpha(0.25f),
            m_GlowColorB = colour.WithAlpha(0.75f),
        };

    private (ObscureVisualController Looks, ParticleSystem Swarm, ParticleSystem Fog, ParticleSystem Glow) Looks()
    {
        // None of these systems plays by itself, so a playing burst must have been started by the
        // controller.
        ParticleSystem System(string name) => Root.AddChild(name).Add(new ParticleSystem { PlayOnActivation = false });
        var glow = System("Glow");
        glow.StartColor = (Color.Black, Color.Black);
        var looks = Root.AddChild("Looks")
            .Add(
                new ObscureVisualController
                {
                    m_SwarmParticles = System("Swarm"),
                    m_FogParticles = System("Fog"),
                    m_BackGlowParticles = glow,
                    m_OnAttackFX = System("Attack"),
                    m_OnFleeFX = System("Flee"),
                    m_ParticlesMaster = Root.AddChild("Cloud"),
                    m_IdleColor = Set(Blue),
                    m_AlertAnticipationColor = Set(Yellow),
                    m_ChaseColor = Set(Red),
                    m_AttackColor = Set(Color.White),
                    m_RecoveryColor = Set(Green),
                    m_FleeColor = Set(Cyan),
                }
            );
        return (looks, looks.m_SwarmParticles!, looks.m_FogParticles!, glow);
    }

    [Fact]
    public void A_strike_shows_the_wind_up_then_the_blow_its_burst_and_the_recovery_in_that_order()
    {
        var (looks, swarm, fog, glow) = Looks();
        Start();

        looks.SetAnticipation();
        Assert.Equal((Yellow, Yellow.WithAlpha(0.5f)), (swarm.StartColor.Min, fog.StartColor.Min));
        Assert.Equal(
            (ParticleColorMode.Range, Yellow.WithAlpha(0.25f), Yellow.WithAlpha(0.75f)),
            (glow.StartColor.Mode, glow.StartColor.Min, glow.StartColor.Max)
        );

        // The blow colour shows at once, the burst begins on the third frame and the recovery
        // colour is there by the seventh.
        looks.SetAttack();
        Assert.Equal(Color.White, swarm.StartColor.Min);
        Frames(2);
        Assert.False(looks.m_OnAttackFX!.IsPlaying);
        Frames(1);
        Assert.True(looks.m_OnAttackFX.IsPlaying);
        Assert.Equal(Color.White, swarm.StartColor.Min);
        Frames(4);
        Assert.Equal(Green, swarm.StartColor.Min);
    }

    [Fact]
    public void The_chase_throbs_with_the_alert_until_another_phase_begins()
    {
        var (looks, swarm, _, _) = Looks();
        Start();
        looks.SetChasing();
        var seen = new List<Color>();
        // Samples 6 frames apart catch the chase colour and the alert colour in turn.
        for (var i = 0; i < 5; i++)
        {
            seen.Add(swarm.StartColor.Min);
            Frames(6);
        }
        Assert.Equal([Red, Yellow, Red, Yellow, Red], seen);

        looks.SetFlee();
        Assert.True(looks.m_OnFleeFX!.IsPlaying);
        // Long enough for five of those changes, so a throb still running would have had time to
        // paint over the flight colour.
        Frames(30);
        Assert.Equal(Cyan, swarm.StartColor.Min);
    }

    /// <summary>
    /// The limit is 50 units, and 50 itself no longer counts as near.
    /// </summary>
    [Theory]
    [InlineData(49.9f, true)]
    [InlineData(50f, false)]
    public void The_cloud_shows_only_while_Verir_is_near(float distance, bool shown)
    {
        var (looks, _, _, _) = Looks();
        var verir = Root.AddChild("Verir", new Vector3(0, distance, 0));
        var obscure = Root.AddChild("Obscure").Add(new Obscure { m_VisualController = looks });
        obscure.m_verirTransform.Is(verir.Transform);
        obscure.m_isVerirInMiniBubble.Is(false);
        obscure.m_patrolTarget.Is(null);
        // Starts in the opposite state, so the result has to come from a change made by the nodes.
        looks.m_ParticlesMaster!.Active = !shown;
        Start();
        Frames(3);
        Assert.Equal(shown, looks.m_ParticlesMaster.Active);
    }

    [Fact]
    public void The_body_turns_toward_its_way_while_it_swims_and_holds_still_for_the_blow()
    {
        var pivot = Root.AddChild("Pivot");
        var animation = Root.AddChild("Animation")
            .Add(new ObscureAnimation { anim = Root.Add(new Animator()), m_UseAnimator = false });
        animation.bodyPivot.Is(pivot.Transform);
        animation.state.Is(Obscure.State.Chasing);
        animation.direction.Is(new Vector2(0, 1));
        animation.strikeDirection.Is(default);
        Start();
        // The direction (0, 1) points straight up, which is a turn of 90 degrees about Z.
        Assert.Equal(90, pivot.Transform.Rotation.EulerAngles.Z, 0.01f);

        animation.state.Is(Obscure.State.Striking);
        // This way would mean 180 degrees, but while striking the pivot keeps its 90.
        animation.direction.Is(new Vector2(-1, 0));
        Frames();
        Assert.Equal(90, pivot.Transform.Rotation.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void The_sound_follows_rest_hunt_and_flight_and_a_rest_between_chases_keeps_the_hunt()
    {
        var sound = Node(new ObscureStateToAudioTrigger());
        var state = sound.m_State;
        var change = Lever(sound.m_OnStateChange);
        Listen(
            sound.m_OnEnterIdle,
            sound.m_OnExitIdle,
            sound.m_OnEnterChase,
            sound.m_OnExitChase,
            sound.m_OnEnterFlee,
            sound.m_OnExitFlee
        );
        state.Is(Obscure.State.Normal);
        Start();
        Assert.Equal("m_OnEnterIdle", Heard());

        // Sets the state before the change signal, because the node reads m_State when the signal
        // arrives.
        void To(Obscure.State next)
        {
            state.Is(next);
            change();
        }
        // A repeated Normal fires nothing. Chasing leaves idle for the hunt, and Cooldown followed
        // by Chasing stays in it, so two outputs are heard over four changes.
        To(Obscure.State.Normal);
        To(Obscure.State.Chasing);
        To(Obscure.State.Cooldown);
        To(Obscure.State.Chasing);
        Assert.Equal("m_OnExitIdle m_OnEnterChase", Heard());

        // Striking straight after Fleeing is treated as rest: it ends the flight and enters idle,
        // not the hunt.
        To(Obscure.State.Fleeing);
        To(Obscure.State.Striking);
        Assert.Equal("m_OnExitChase m_OnEnterFlee m_OnExitFlee m_OnEnterIdle", Heard());
    }
}
