/*
 * Checks a surface that is turned on and off by events and shows its state through colours and
 * particles. Surface builds it with a chosen starting state, and the tests then raise its incoming
 * events or restore a saved state. They compare its active flag, its filler colour and the
 * outgoing events, which must be raised once for a real change and not at all for a repeated one.
 */
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class TriggerSurfaceTests : FlowTest
{
    private static readonly Color On = new(1, 0.8f, 0.2f, 1);
    private static readonly Color Off = new(0.2f, 0.2f, 0.3f, 0.3f);

    /// <summary>
    /// The four particle systems are separate children, so that a test can tell which of them
    /// plays. The starting state has to be chosen here because ResetToInitialState later returns to
    /// it.
    /// </summary>
    private TriggerSurfaceVisual Surface(bool startActive)
    {
        var owner = Root.AddChild("Surface");
        ParticleSystem Particles(string name) => owner.AddChild(name).Add(new ParticleSystem { Loop = true });
        return owner.Add(
            new TriggerSurfaceVisual
            {
                m_id = "surface",
                m_StartActive = startActive,
                m_FillerOnActive = On,
                m_FillerOnInactive = Off,
                m_OutlineShapeColor = Color.White,
                m_Particle_OnState = Particles("On"),
                m_Particle_OffState = Particles("Off"),
                m_Particle_ToOn = Particles("To on"),
                m_Particle_ToOff = Particles("To off"),
            }
        );
    }

    [Fact]
    public void ASurfaceTurnsOnAndOffOnceEachAndShowsItsState()
    {
        var surface = Surface(startActive: false);
        var (activate, deactivate) = (Lever(surface.m_OnActivate), Lever(surface.m_OnDeactivate));
        Listen(surface.m_OnActivateTrigger, surface.m_OnDeactivateTrigger);
        Start();
        // Starting inactive already applies the off colour and plays the off particles, without
        // any event having been raised.
        Assert.Equal(
            (false, Off, Color.White),
            (surface.m_isActive.value, surface.m_FillerColor.value, surface.m_OutlineColor.value)
        );
        Assert.True(surface.m_Particle_OffState!.IsPlaying);

        activate();
        // The second call meets a surface that is already on. Heard would give the event's name
        // twice if the call were not ignored.
        activate();
        Assert.Equal(
            ("m_OnActivateTrigger", true, On),
            (Heard(), surface.m_isActive.value, surface.m_FillerColor.value)
        );
        Assert.True(surface.m_Particle_OnState!.IsPlaying && !surface.m_Particle_OffState.IsPlaying);
        Assert.Equal([1], Save(surface));

        deactivate();
        deactivate();
        Assert.Equal(("m_OnDeactivateTrigger", false), (Heard(), surface.m_IsActive));
    }

    [Fact]
    public void ASurfaceIsRestoredByTurningAndResetToItsStart()
    {
        var surface = Surface(startActive: true);
        Listen(surface.m_OnActivateTrigger, surface.m_OnDeactivateTrigger);
        Start();
        Restore(surface, [1]);
        // Covers both Start and the restore: neither beginning as active nor restoring the same
        // state counts as a turn, so nothing is raised.
        Assert.Equal("", Heard());
        Restore(surface, [0]);
        Assert.Equal(("m_OnDeactivateTrigger", Off), (Heard(), surface.m_FillerColor.value));
        // The surface goes from off back to on, with its colour, yet in silence. A reset thus
        // differs from a restore, which does raise the event when the state changes.
        surface.ResetToInitialState();
        Assert.Equal((true, On, ""), (surface.m_IsActive, surface.m_FillerColor.value, Heard()));
    }
}
