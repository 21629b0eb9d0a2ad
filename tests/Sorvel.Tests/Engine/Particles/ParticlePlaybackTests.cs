/*
 * Covers the life cycle of a particle system: play, pause, stop, clear, looping, activation and
 * copying, alone and with child systems. Spawn adds a system without starting it, and Stream gives
 * an endless one whose particle count tells how long it has run. Tests call the playback methods,
 * let time pass and compare counts and states. Starter and Silencer are components that call a
 * child system from their own activation, to test the order in which parent and child wake up.
 */
namespace Sorvel.Tests;

public sealed class ParticlePlaybackTests : GameTest
{
    [Fact]
    public void A_one_shot_plays_until_its_last_particle_dies_and_answers_every_call()
    {
        var system = Spawn(
            new()
            {
                Duration = 0.2f,
                StartDelay = 0.5f,
                StartLifetime = 1,
                Bursts = [5],
            }
        );
        Assert.True(system.IsStopped);

        system.Play();
        Assert.True(system.IsPlaying);
        Seconds(0.5f);
        Assert.Equal(0, system.Particles.Length);
        Frames();
        Assert.Equal(5, system.Particles.Length);

        system.StartDelay = 0;
        // Play on a system that is already playing must not start it over; a restart would bring
        // out five more particles.
        system.Play();
        // One second of life is thirty frames. The 0.2 seconds of emission are long over, yet the
        // system counts as playing until the particles die on the thirtieth.
        Frames(29);
        Assert.Equal(5, system.Particles.Length);
        Assert.True(system.IsPlaying);
        Frames();
        Assert.True(system.IsStopped);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void A_loop_repeats_its_bursts_ignores_play_and_ends_with_the_cycle_in_which_looping_is_turned_off()
    {
        var system = Spawn(
            new()
            {
                Loop = true,
                StartLifetime = 60,
                Bursts = [1, new(10, 0.5f), new(100, 1)],
            }
        );
        for (var frame = 0; frame < 70; frame++)
        {
            system.Play();
            Frames();
        }
        // Seventy frames are two whole cycles of a second and a third of the next: 2 * (1 + 10 +
        // 100) + 1 = 223. The burst at the very end of a cycle must not be lost. With a lifetime
        // of 60 nothing dies, so the count is all that was emitted.
        Assert.Equal(223, system.Particles.Length);

        system.Loop = false;
        Seconds(5);
        // The third cycle still delivers its remaining 110, and no fourth begins.
        Assert.Equal(333, system.Particles.Length);
    }

    [Fact]
    public void Pause_stop_and_clear_reach_the_children_only_when_asked()
    {
        var parent = Spawn(Stream());
        var child = parent.SceneObject.AddChild("Between").AddChild("Child").Add(Stream());
        parent.Play();
        Seconds(0.5f);

        parent.Pause(withChildren: false);
        Seconds(2);
        // The parent is frozen at half a second's worth, 15. The child ran on and levelled off at
        // 30, where births and deaths balance.
        Assert.Equal((true, 15, 30), (parent.IsPaused, parent.Particles.Length, child.Particles.Length));

        parent.Play();
        parent.Stop();
        Seconds(0.5f);
        // Stop ends emission only; the child's younger particles are still there half a second
        // later.
        Assert.True(child is { IsStopped: true, IsAlive: true });

        parent.StopAndClear(withChildren: false);
        Assert.Equal((false, true), (parent.IsAlive, child.IsAlive));
        Seconds(0.5f);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void Resuming_does_not_set_off_again_a_child_that_was_over_before_the_pause()
    {
        var parent = Spawn(Stream());
        var flash = parent.SceneObject.AddChild("Flash").Add(new ParticleSystem { Bursts = [5] });
        parent.Play();
        Seconds(2);

        parent.Pause();
        parent.Play();

        // The flash had run out by itself before the pause, so Play on the parent has to resume
        // just what the pause interrupted.
        Assert.Equal((true, false), (parent.IsPlaying, flash.IsAlive));
    }

    [Fact]
    public void Systems_that_a_parent_starts_before_they_are_activated_do_not_scatter_alike()
    {
        var template = new SceneObject("Door");
        template.Add<Starter>();
        template.AddChild("Sparks").Add(new ParticleSystem { Bursts = [1], StartSpeed = 1 });

        var first = template.Instantiate().GetInChildren<ParticleSystem>()!;
        var second = template.Instantiate().GetInChildren<ParticleSystem>()!;
        // Starter plays the child during the parent's activation. Each copy needs its own random
        // sequence by then, or both sparks would fly alike.
        Frames();

        Assert.NotEqual(first.Particles[0].Position, second.Particles[0].Position);
    }

    [Fact]
    public void Activation_starts_it_unless_a_parent_has_just_stopped_it_and_deactivation_clears_it()
    {
        var template = new SceneObject("Door");
        var child = template.AddChild("Glow").Add(Stream());
        child.PlayOnActivation = child.Prewarm = true;

        var copy = template.Instantiate();
        var glow = copy.GetInChildren<ParticleSystem>()!;
        // No frame has run yet: prewarming alone fills the stream to the level it would have after
        // a long run.
        Assert.InRange(glow.Particles.Length, 29, 30);

        copy.Active = false;
        glow.Play();
        Assert.False(glow.IsAlive);

        // Added while the copy is inactive, the Silencer runs with the activation below. Its Stop
        // has to outlast the child's own PlayOnActivation.
        copy.Add<Silencer>();
        copy.Active = true;
        Assert.False(glow.IsAlive);
    }

    [Fact]
    public void Only_unscaled_systems_run_in_a_paused_game()
    {
        var (scaled, unscaled) = (Spawn(Stream()), Spawn(Stream()));
        unscaled.UseUnscaledTime = true;
        scaled.Play();
        unscaled.Play();

        Time.Scale = 0;
        Seconds(0.5f);
        Assert.Equal((0, 15), (scaled.Particles.Length, unscaled.Particles.Length));
    }

    [Fact]
    public void Emission_by_distance_lays_an_even_line_and_none_across_a_jump()
    {
        var system = Spawn(
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverDistance = 2,
            }
        );
        system.Play();
        // Two per unit means one every 0.5. The 0.3 of the second step is carried over, so the
        // first particle lies at 0.5 and not at 0.8. The leap of 98 units emits nothing.
        foreach (var x in new[] { 0, 0.3f, 2, 100 })
        {
            system.Transform.Position = new Vector3(x, 0, 0);
            Frames();
        }

        Assert.Equal([0.5f, 1, 1.5f, 2], system.Particles.ToArray().Select(each => MathF.Round(each.Position.X, 3)));
    }

    [Fact]
    public void A_copy_has_its_own_settings_and_its_own_chance_and_leaves_the_games_alone()
    {
        var template = new SceneObject("Sparks");
        template.Add(
            new ParticleSystem
            {
                PlayOnActivation = true,
                Bursts = [3],
                StartSpeed = (1, 2),
                ColorOverLife = Gradient.Between(Color.Black, Color.Black),
            }
        );
        var (a, b) = (
            template.Instantiate().Require<ParticleSystem>(),
            template.Instantiate().Require<ParticleSystem>()
        );
        // Changing the gradient of one copy must leave the other black, so copies may not share
        // their settings' inner objects.
        b.ColorOverLife.Color.Gradient!.ColorKeys = [new(0, Color.White)];
        Frames();

        Assert.Equal((Color.Black, Color.White), (a.Particles[0].Color, b.Particles[0].Color));
        Assert.NotEqual(a.Particles[0].Position, b.Particles[0].Position);
        // The game's generator must still be at its first value: particle systems draw their
        // chance from elsewhere.
        Assert.Equal(new RandomSource(seed: 0).Value(), Rng.Value());
    }

    private static ParticleSystem Spawn(ParticleSystem system) => Scenes.Spawn("Effect").Add(system);

    /// <summary>
    /// Particles live for one second by default, so the count is 15 after half a second and stays
    /// around 30 from the first second on.
    /// </summary>
    private static ParticleSystem Stream() => new() { Loop = true, RateOverTime = 30 };

    private sealed class Starter : Component
    {
        protected override void OnActivated() => SceneObject.GetInChildren<ParticleSystem>()!.Play();
    }

    private sealed class Silencer : Component
    {
        protected override void OnActivated() => SceneObject.GetInChildren<ParticleSystem>()!.Stop();
    }
}
