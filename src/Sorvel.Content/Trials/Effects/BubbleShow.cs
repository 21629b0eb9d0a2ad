/*
 * Builds two bubble emitters under one object that starts switched off, and returns all three so
 * that the caller can time the show by switching that object. Each emitter gets a template of its
 * own from AddBubble, placed beneath it. A template holds three particle systems, one each for
 * flight, burst and aftermath, which BubbleFirework receives together with the curve that slows
 * the bubble.
 */
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Bubble fireworks for the finale: a row along the bank sends them straight up, and a cone at the left fans them out
/// across the garden. Each bubble rises, slows, bursts and lingers a moment as a haze of its colour. The show runs
/// while its object is on.
/// </summary>
public static class BubbleShow
{
    public sealed record Emitters(SceneObject Show, BubbleEmitterBox Row, BubbleEmitterCone Fan);

    internal static Emitters AddBubbleShow(this SceneObject parent)
    {
        var show = parent.AddChild("Bubble show");
        // Switched off before the emitters are added, so that they wait for the caller to start
        // the show.
        show.Active = false;
        Color[] colors = [Hues.Creation, Hues.Conservation, Hues.Destruction];

        var row = show.AddChild("Row", new Vector3(0, -6.5f, 0));
        // The template is made inside the initializer, so it exists before the emitter joins its
        // object. At full speed a bubble would climb 7 * 1.6 = 11.2 units, from -6.5 to 4.7; the
        // slowing curve keeps it below that.
        var rising = row.Add(
            new BubbleEmitterBox
            {
                m_FireworkMaster = AddBubble(row),
                m_EmitterTransform = row.Transform,
                m_BoxSize = new Vector3(14, 0.5f, 0),
                m_FireworkFlyTime = 1.6f,
                m_FireworkAftermathTime = 1.2f,
                m_FireworkSpeed = 7,
                m_FireworkColors = colors,
                m_CyclicalColors = true,
                m_StartDelay = 0.8f,
                m_FireworkEmissionTiming = new Vector2(0.35f, 0.7f),
            }
        );

        var cone = show.AddChild("Fan", new Vector3(-8, 1, 0));
        // Shorter and slower flights than the row's: at most 6 * 1.2 = 7.2 units before the
        // slowing. The later start delay, 1.5 against 0.8, lets the row open the show.
        var fan = cone.Add(
            new BubbleEmitterCone
            {
                m_FireworkMaster = AddBubble(cone),
                m_EmitterTransform = cone.Transform,
                m_FireworkFlyTime = 1.2f,
                m_FireworkAftermathTime = 1,
                m_FireworkSpeed = 6,
                m_FireworkColors = colors,
                m_StartDelay = 1.5f,
                m_FireworkEmissionTiming = new Vector2(0.5f, 0.9f),

                // The cone opens along x, to the right, wider up and down than in depth.
                m_ConeOffset = 1,
                m_ConeRadius = 0.6f,
                m_ConeHeightScale = 1.2f,
            }
        );
        return new Emitters(show, rising, fan);
    }

    /// <summary>The template, kept hidden: a glowing bubble in flight, a ring of sparks and a drifting haze.</summary>
    private static BubbleFirework AddBubble(SceneObject emitter)
    {
        var bubble = emitter.AddChild("Bubble firework");
        bubble.Active = false;
        // Loops because the emitter's fly time, not this system, decides how long a flight lasts.
        // World space leaves the particles behind as a trail. At 14 a second and up to 0.5 seconds
        // of life, about 7 are alive at once, well under the limit of 24.
        var flying = bubble.AddParticles(
            "Flight",
            ParticleArt.Shining(ParticleArt.Glow, Garden.Effect),
            new ParticleSystem
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverTime = 14,
                MaxParticles = 24,
                StartLifetime = (0.3f, 0.5f),
                StartSize = (0.8f, 1.1f),
                StartColor = Hues.Pearl.WithAlpha(0.7f),
                SizeOverLife = Curve.EaseOut(1, 0),
            }
        );
        // The burst count equals MaxParticles, so a larger burst needs both raised. BurstSpread
        // spaces the 16 sparks around the ring, and the damping brakes them after a fast start.
        var burst = bubble.AddParticles(
            "Burst",
            ParticleArt.Shining(ParticleArt.Sparkle, Garden.Effect),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = [16],
                MaxParticles = 16,
                Shape = EmitterShape.Ring(0.2f, ArcMode.BurstSpread),
                StartLifetime = (0.5f, 0.8f),
                StartSize = (0.4f, 0.65f),
                StartSpeed = (3, 4.5f),
                StartColor = (Hues.Pearl, Hues.Pearl),
                VelocityLimit = new() { Dampen = 0.12f },
                ColorOverLife = ColorOverLife.Fade(0, 0.5f),
            }
        );
        // Emits 10 * 0.6 = 6 particles in all, which fits the limit of 8.
        var haze = bubble.AddParticles(
            "Haze",
            ParticleArt.Shining(ParticleArt.Dot, Garden.Effect),
            new ParticleSystem
            {
                Duration = 0.6f,
                RateOverTime = 10,
                MaxParticles = 8,
                Shape = EmitterShape.Disc(0.8f),
                StartLifetime = (0.6f, 1),
                StartSize = (0.25f, 0.45f),
                StartSpeed = (0.2f, 0.6f),
                StartColor = (Hues.Pearl, Hues.Pearl),
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.6f),
            }
        );
        // Only the burst and haze are listed as colourable, so the bubble in flight stays pearl
        // until it bursts.
        return bubble.Add(
            new BubbleFirework
            {
                m_Transform = bubble.Transform,
                m_FireworkMaster_Flying = flying,
                m_FireworkMaster_Explosion = burst,
                m_FireworkMaster_Aftermath = haze,
                m_ColorableParticles = [burst, haze],
                m_DeccelerationCurve = Curve.EaseOut(1, 0.15f),
            }
        );
    }
}
