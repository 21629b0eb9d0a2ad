/*
 * Builds a gate under one root object: a frame, a face and a glow, with four particle systems for
 * its two states and the two changes between them. The face renderer is shared:
 * PortalVisualBehaviour is given it as its mesh, and GateFace reads each late tick whether it is
 * enabled and eases the swelling, turning and brightening from that. The behaviour is returned so
 * that a caller can wire up what opens the gate, and its opened event also plays the sound.
 */
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A gate that shows whether it is open: dim motes drift in its dark mouth while it is shut, and a whirl of light
/// turns there once it opens. It only shows: what opens it is wired to it.
/// </summary>
public static class PortalGates
{
    /// <summary>
    /// PortalGateArt and the particle shapes below measure from this, but with fixed margins, so a
    /// much smaller gate would need those changed too.
    /// </summary>
    public const float Radius = 1.4f;

    /// <summary>
    /// The looping particles are placed 2 above this and the bursts 3 above, so a burst draws over
    /// the loops.
    /// </summary>
    private const int SortingOrder = LockArt.SortingOrder;

    public static PortalVisualBehaviour AddPortalGate(this Scene scene, string name, Vector2 at, bool open = false)
    {
        var root = scene.Add($"Gate {name}", at.WithZ(0));
        root.AddLayer("Frame", PortalGateArt.Frame, 0);
        var face = root.AddLayer("Face", PortalGateArt.Face, 1);
        face.SharedMaterial = Blends.Additive;
        // Clear only until GateFace first ticks: it then sets the colour itself, from a faint
        // alpha of about 0.08 while shut to about 0.38 when open.
        var glow = root.AddLayer("Glow", ParticleArt.Glow, -1, scale: Radius + 1.4f);
        (glow.SharedMaterial, glow.Color) = (Blends.Additive, Color.Clear);
        root.Add(
            new GateFace
            {
                Face = face,
                Glow = glow,
                Light = Hues.Rim,
            }
        );

        var gate = root.Add(
            new PortalVisualBehaviour
            {
                m_ParticlesClosed = AddMotes(root),
                m_ParticlesOpened = AddSwirl(root),
                m_ParticlesOpen = AddBloom(root),
                m_ParticlesClose = AddSink(root),
                m_PortalMesh = face,
                m_StartOpen = open,
            }
        );
        GateSounds.AddTo(root, gate.m_OnPortalOpened);
        return gate;
    }

    /// <summary>
    /// Prewarmed, so a shut gate has its motes from the first frame rather than gathering them over
    /// two or three seconds.
    /// </summary>
    private static ParticleSystem AddMotes(SceneObject root) =>
        root.AddParticles(
            "Shut",
            ParticleArt.Shining(ParticleArt.Dot, SortingOrder + 2),
            new()
            {
                Loop = true,
                Prewarm = true,
                RateOverTime = 9,
                Shape = EmitterShape.Disc(Radius - 0.35f),
                StartLifetime = (2, 3),
                StartSpeed = (0.02f, 0.12f),
                StartSize = (0.14f, 0.26f),
                StartColor = Hues.ColdStar.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.4f),
            }
        );

    /// <summary>
    /// The negative speeds send the sparkles inwards from the ring. The farthest goes 0.9 × 1.3 =
    /// 1.17 of the 1.3 to the middle, so none crosses it and flies out again.
    /// </summary>
    private static ParticleSystem AddSwirl(SceneObject root) =>
        root.AddParticles(
            "Open",
            ParticleArt.Shining(ParticleArt.Sparkle, SortingOrder + 2),
            new()
            {
                Loop = true,
                RateOverTime = 22,
                Shape = EmitterShape.Ring(Radius - 0.1f),
                StartLifetime = (0.8f, 1.3f),
                StartSpeed = (-0.9f, -0.4f),
                StartSize = (0.15f, 0.3f),
                StartRotation = (0, 360),
                StartColor = (Hues.Rim, Color.White),
                SizeOverLife = Curve.Linear(1, 0.2f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.15f, @out: 0.5f),
            }
        );

    /// <summary>The moment of opening: a ring of light that rushes out, and stars thrown wide.</summary>
    private static ParticleSystem AddBloom(SceneObject root)
    {
        // Two waves, the second 0.15 seconds behind. Each grows from 0.3 of its size to the whole,
        // 1.56 to 5.2, and so ends well beyond the rim.
        var ring = root.AddParticles(
            "Opening",
            ParticleArt.Shining(ParticleArt.Wave, SortingOrder + 3),
            new()
            {
                Bursts = [1, new(1, Time: 0.15f)],
                StartLifetime = 0.9f,
                StartSize = 2 * Radius + 2.4f,
                StartColor = Hues.Rim,
                SizeOverLife = Curve.EaseOut(0.3f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.9f),
            }
        );
        ring.SceneObject.AddParticles(
            "Stars",
            ParticleArt.Shining(ParticleArt.Star, SortingOrder + 3),
            new()
            {
                Bursts = [18],
                Shape = EmitterShape.Ring(Radius * 0.6f),
                StartLifetime = (0.7f, 1.2f),
                StartSpeed = (2, 4),
                StartSize = (0.25f, 0.5f),
                StartRotation = (0, 360),
                StartColor = (Hues.Rim, Color.White),
                VelocityLimit = new() { Dampen = 0.08f },
                SizeOverLife = Curve.EaseOut(1, 0),
            }
        );
        // Only the ring is handed back, as the gate takes one system for its opening; the stars
        // hang beneath it as a child.
        return ring;
    }

    /// <summary>The moment of closing: light drawn back into the mouth.</summary>
    private static ParticleSystem AddSink(SceneObject root) =>
        root.AddParticles(
            "Closing",
            ParticleArt.Shining(ParticleArt.Dot, SortingOrder + 3),
            new()
            {
                Bursts = [16],
                Shape = EmitterShape.Ring(Radius + 0.4f),
                StartLifetime = 0.6f,
                StartSpeed = -2.5f,
                StartSize = (0.15f, 0.3f),
                StartColor = Hues.Rim,
                ColorOverLife = ColorOverLife.Fade(@in: 0.1f, @out: 0.3f),
            }
        );
}
