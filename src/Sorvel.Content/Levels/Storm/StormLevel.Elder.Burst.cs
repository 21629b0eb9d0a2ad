using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Once the Elder is content the power that it woke bursts out of Verir, in four steps that the picture closes in on:
/// a shiver as his beads flicker and a glow stirs about him, a swell as light is drawn into him, a strain as it shakes
/// him, and the burst itself, a flash and a ring of light thrown out through the room. As it goes his three notes fly
/// out of him one after another, each sounding choked as its bead blinks out: this is why the next level finds them
/// broken. While a step plays he wears a stage of his own with no note buttons, and each step leaves him at the stage
/// with all three. Then the Elder's portal opens and the picture takes it in.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>When each of the four steps starts; each ends before the next begins, so none cuts another short.</summary>
    public static readonly float[] BurstStepsAt = [0.6f, 2.3f, 4.0f, 5.9f];

    /// <summary>When the portal opens.</summary>
    private const float PortalOpensAt = 9.2f;

    private const float BurstSeconds = 11.6f;

    /// <summary>The steps of the power's burst, each of which sets his stage and plays on his body.</summary>
    public VerirExplotionAnimator Explosion { get; private set; } = null!;

    /// <summary>Plays once, as the Elder has finished becoming content.</summary>
    public Cutscene Burst { get; private set; } = null!;

    private void AddBurst()
    {
        var steps = VerirMotions.BurstSeconds;
        Explosion = Elder
            .Root.AddChild("Verir's burst")
            .Add(
                new VerirExplotionAnimator
                {
                    animator = Verir.Stages.anim,
                    m_verirStageSwitcher = Verir.Stages,
                    explotion1_duration = steps[0],
                    explotion2_duration = steps[1],
                    explotion3_duration = steps[2],
                    explotion4_duration = steps[3],
                }
            );

        // The light goes with him, wherever the Elder's tune left him.
        var burst = Elder.Root.AddChild("Burst light");
        burst.Add(new FollowPosition { m_Destination = Verir.Transform, m_Follower = burst.Transform });
        var glow = burst.AddGlow(radius: 1.8f);
        (glow.Color, glow.SortingOrder) = (Palette.Glow.WithAlpha(0), VerirFigure.Order - 11);
        var drawn = BurstParticles.AddDrawnIn(burst, Palette.Glow);
        var ring = BurstParticles.AddRing(burst, Palette.Glow);
        var sparks = BurstParticles.AddSparks(burst, Palette.Glow.Toward(Color.White, 0.4f));
        Note[] notes = [Notes.Creation, Notes.Conservation, Notes.Destruction];
        Color[] hues = [Hues.Creation, Hues.Conservation, Hues.Destruction];
        var lost = notes
            .Select((note, lane) => BurstParticles.AddLostNote(burst, note.Name, note, hues[lane]))
            .ToArray();

        // Close on him and the Elder above him; then wide, to take in the portal as it opens.
        var shot = Cutscenes.AddShot(Elder.Root, "Close shot", default, size: 13, blend: Cutscene.Blend);
        var wide = Cutscenes.AddShot(Elder.Root, "Wide shot", default, size: 15, blend: 1.6f);
        Burst = scene
            .AddCutscene("Burst", Elder.SaveId("burst"), BurstSeconds, Verir, Stage)
            .Call(0, () => Frame(shot.Transform, wide.Transform))
            .Show(0, PortalOpensAt - 0.8f, shot.SceneObject)
            .Show(PortalOpensAt - 0.8f, BurstSeconds - 0.5f, wide.SceneObject)
            .Animate(0, glow.SceneObject, BurstLight.Glow(BurstStepsAt))
            .Fires(BurstStepsAt[0], Explosion.explotionTrigger_1)
            .Sound(BurstStepsAt[0], BurstSounds.Stirs)
            .Fires(BurstStepsAt[1], Explosion.explotionTrigger_2)
            .Call(BurstStepsAt[1], () => drawn.Play())
            .Sound(BurstStepsAt[1], BurstSounds.Swells)
            .Fires(BurstStepsAt[2], Explosion.explotionTrigger_3)
            .Sound(BurstStepsAt[2], BurstSounds.Strains)
            .Fires(BurstStepsAt[3], Explosion.explotionTrigger_4)
            .Call(BurstStepsAt[3], () => drawn.Stop())
            .Call(BurstStepsAt[3] + 0.12f, () => ring.Play())
            .Call(BurstStepsAt[3] + 0.12f, () => sparks.Play())
            .Sound(BurstStepsAt[3] + 0.1f, BurstSounds.Bursts);
        for (var lane = 0; lane < notes.Length; lane++)
        {
            // As each bead of his tail blinks out, its note flies out of him and sounds choked.
            var system = lost[lane];
            var at = BurstStepsAt[3] + VerirMotions.BeadGoesOut(lane);
            Burst.Call(at, () => system.Play()).Sound(at, BurstSounds.Lost(notes[lane]), volume: 0.8f);
        }
        Burst.Fires(PortalOpensAt, ExitPortal.Open).Sound(PortalOpensAt, BurstSounds.Opens).SavesAtEnd();
        Burst.PlaysWhen(TheElder.Phases.m_transition2Complete);

        void Frame(Transform close, Transform far)
        {
            var (verir, portal) = (Verir.Transform.Position.XY, ExitPortal.Centre);
            close.Position = (verir + new Vector2(0, 1)).WithZ(close.Position.Z);
            far.Position = ((verir + portal) / 2 + new Vector2(0, 0.5f)).WithZ(far.Position.Z);
        }
    }
}
