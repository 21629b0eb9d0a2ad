/*
 * Checks components that switch objects or particle systems on and off: by camera distance, by the
 * life stage of a Rorev, and by whether a surface is on. Each test builds its systems with
 * Particles, takes levers for the events, calls Start, and then changes a value or fires an event
 * and compares which systems play. Where a state value decides the outcome it is set before the
 * event, since the controller reads it when the event arrives.
 */
using Sorvel.Core.Flow;
using Sorvel.Visuals;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class ParticleControllerTests : FlowTest
{
    private ParticleSystem Particles(string name) => Root.AddChild(name).Add(new ParticleSystem());

    [Fact]
    public void ObjectsHiddenByTheFarCameraReturnEachTimeUnlessOnceIsEnough()
    {
        var camera = Root.AddChild("Camera").Add(new Camera { IsMain = true });
        var (again, once) = (Root.AddChild("Again"), Root.AddChild("Once"));
        Node(new CamDistanceEnabler { objectsToControl = [again], worksOnce = false });
        // worksOnce is left at its default here, which is the case that acts a single time.
        Node(new CamDistanceEnabler { objectsToControl = [once] });
        Start();

        // The camera goes far, near and far again. The second trip out hides only the object whose
        // enabler keeps working; the other has had its one turn and stays visible.
        foreach (var z in new[] { -150f, -50, -150 })
        {
            camera.Transform.Position = new Vector3(0, 0, z);
            Frames();
        }
        Assert.Equal((false, true), (again.Active, once.Active));
    }

    [Fact]
    public void ARorevsParticlesFollowItsLife()
    {
        var manager = new RorevParticlesManager
        {
            m_HasLives = true,
            m_EggIdleParticles = Particles("Egg"),
            m_LarvaIdleParticles = Particles("Larva"),
            m_MinionIdleParticles = Particles("Minion"),
            m_LivesParticles = Particles("Lives"),
            m_DeathParticles = Particles("Death"),
            m_EvolutionParticles = Particles("Evolution"),
            m_EggPulseParticle = Particles("Pulse"),
        };
        // A local source makes both inputs read m_localValue, so the test can change them without
        // a graph.
        manager.m_RorevState.m_sourceType = manager.m_NoteCount.m_sourceType = SourceType.Local;
        manager.m_NoteCount.m_localValue = 4;
        Node(manager);
        var (start, change, beat) = (
            Lever(manager.m_RorevStart),
            Lever(manager.m_OnStateChange),
            Lever(manager.m_Metronome)
        );
        Start();
        start();
        Assert.True(manager.m_EggIdleParticles.IsPlaying);

        manager.m_RorevState.m_localValue = State.Larva;
        change();
        // The beat comes after the egg stage is over, so the egg's pulse must not answer it.
        beat();
        Assert.Equal(
            (false, true, true),
            (
                manager.m_EggIdleParticles.IsPlaying,
                manager.m_LarvaIdleParticles.IsPlaying,
                manager.m_EvolutionParticles.IsPlaying
            )
        );
        Assert.False(manager.m_EggPulseParticle.IsPlaying);

        manager.m_RorevState.m_localValue = State.Minion;
        change();
        // The rate of the lives effect is set from the note count when the minion appears: 4 notes
        // give 2 here.
        Assert.Equal(2, manager.m_LivesParticles.RateOverTime.Max);
        Assert.True(manager.m_LivesParticles.IsPlaying);

        manager.m_RorevState.m_localValue = State.Dead;
        change();
        // Death ends both the idle effect of the last stage and the lives, leaving only the death
        // effect.
        Assert.Equal(
            (false, true, false),
            (
                manager.m_MinionIdleParticles.IsPlaying,
                manager.m_DeathParticles.IsPlaying,
                manager.m_LivesParticles.IsPlaying
            )
        );
    }

    [Fact]
    public void ASurfacesParticlesMatchWhetherItIsOn()
    {
        var surface = Root.AddChild("Surface");
        var (loop, haze, opening) = (Particles("Loop"), Particles("Haze"), Particles("Opening"));
        // The surface is active when Start runs, so the controller begins in its enabled state
        // without any event.
        var controller = Node(
            new SurfacesVisualController
            {
                m_LoopParticles = [loop],
                m_DisabledParticles = [haze],
                m_OnEnableParticles = [opening],
                m_ParentObject = surface,
            }
        );
        var root = Node(new VisualParticlesRootTransform());
        root.m_ParticleReferences = [controller.SceneObject];
        root.m_VisualControllers = [controller];
        root.m_Transform = root.Transform;
        var (on, off) = (Lever(controller.m_OnParentEnabled), Lever(controller.m_OnParentDisabled));
        Start();
        // The root takes the referenced object as its child at start, so code that looks for the
        // controller under its former parent will not find it.
        Assert.Same(root.Transform, controller.Transform.Parent);
        Assert.Equal((true, false), (loop.IsPlaying, haze.IsPlaying));

        // The levers raise only the events; the test never switches the surface object itself. The
        // opening effect belongs to the change to on, so it stays still here.
        off();
        Assert.Equal((false, true, false), (loop.IsPlaying, haze.IsPlaying, opening.IsPlaying));
        on();
        Assert.Equal((true, false, true), (loop.IsPlaying, haze.IsPlaying, opening.IsPlaying));
    }
}
