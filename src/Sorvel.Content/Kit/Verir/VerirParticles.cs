/*
 * Builds the particle systems that accompany Verir and hands them back in one record for the
 * caller to play and stop. AddTo hangs the sprint burst on the body and the rest on the root. The
 * wake and the death cloud loop, while the others give one burst per play. Apart from the respawn,
 * they simulate in world space, so particles already shed stay where they were born as he moves
 * on.
 */
namespace Sorvel.Content;

/// <summary>
/// What Verir sheds: a wake as he swims, a burst as a sprint begins, a splash where he bounces, a puff of each note,
/// death and return.
/// </summary>
// csharpier-ignore
internal static class VerirParticles
{
    /// <summary>
    /// Notes is indexed by lane: entry i takes its colour from VerirArt.LaneColors[i], so its
    /// length follows that array.
    /// </summary>
    public sealed record Set(
        ParticleSystem Sprint,
        ParticleSystem Trail,
        ParticleSystem Bounce,
        ParticleSystem Death,
        ParticleSystem Respawn,
        ParticleSystem[] Notes
    );

    public static Set AddTo(SceneObject root, SceneObject body)
    {
        // The rate is per distance, not per second: swimming 2 units sheds about 6 sparkles and
        // resting sheds none, so the loop can run from activation without being stopped. Each
        // sparkle grows from 0.3 of its size to full at 15% of its life, then shrinks to nothing.
        var trail = root.AddParticles(
            "Trail",
            ParticleArt.ShiningWithTrails(ParticleArt.Sparkle, VerirFigure.Order - 4),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Space = ParticleSpace.World,
                RateOverDistance = 3,
                Shape = EmitterShape.Disc(0.3f),
                StartSpeed = (0, 0.3f),
                StartLifetime = (0.6f, 1.3f),
                StartSize = (0.12f, 0.35f),
                StartColor = (VerirArt.Haze, Hues.Rim),
                SizeOverLife = Curve.Smooth((0, 0.3f), (0.15f, 1), (1, 0)),
                ColorOverLife = ColorOverLife.Fade(0.1f, 0.5f),
            }
        );

        // World space matters most here, because the emitter hangs on the body: the 14 streaks fly
        // out from where the sprint began instead of being carried along.
        var sprint = body.AddParticles(
            "Sprint",
            ParticleArt.ShiningWithTrails(ParticleArt.Streak, VerirFigure.Order + 6),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [14],
                Shape = EmitterShape.Ring(0.9f, ArcMode.BurstSpread),
                StartSpeed = (2, 4.5f),
                StartLifetime = (0.3f, 0.6f),
                StartSize = (0.15f, 0.35f),
                StartColor = (Hues.Rim, Color.White),
                SizeOverLife = Curve.EaseOut(1, 0),
                ColorOverLife = ColorOverLife.Fade(0.05f, 0.4f),
            }
        );

        // MaxParticles leaves room for two bursts of 8, so bounces in quick succession can't pile
        // up more than 16 dots.
        var bounce = root.AddParticles(
            "Bounce",
            ParticleArt.ShiningWithTrails(ParticleArt.Dot, VerirFigure.Order - 2),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [8],
                MaxParticles = 16,
                Shape = EmitterShape.Ring(0.5f, ArcMode.BurstSpread),
                StartSpeed = (0.6f, 1.6f),
                StartLifetime = (0.3f, 0.6f),
                StartSize = (0.06f, 0.16f),
                StartColor = (Hues.Rim, VerirArt.Haze),
                VelocityLimit = new() { Dampen = 0.1f },
                ColorOverLife = ColorOverLife.Fade(0.05f, 0.5f),
            }
        );

        // This loops without asking to play on activation, so it needs a stop as well as a start.
        // At 18 a second and lives of 1 to 2 seconds, it settles at about 27 motes.
        var death = root.AddParticles(
            "Death",
            ParticleArt.ShiningWithTrails(ParticleArt.Dot, VerirFigure.Order + 6),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverTime = 18,
                Shape = EmitterShape.Disc(0.5f),
                StartSpeed = (0.2f, 0.8f),
                StartLifetime = (1, 2),
                StartSize = (0.1f, 0.3f),
                StartColor = (Color.Hex(0x8A86B0), VerirArt.Haze.WithAlpha(0.6f)),
                ColorOverLife = ColorOverLife.Fade(0.1f, 0.6f),
                Noise = new() { Strength = 0.5f, Frequency = 1 },
            }
        );

        // The negative speeds send the sparkles inward from the ring of 1.2, so they gather on him
        // instead of scattering. The fastest and longest lived cover 2.5 * 0.9 = 2.25 and pass
        // through the centre.
        var respawn = root.AddParticles(
            "Respawn",
            ParticleArt.ShiningWithTrails(ParticleArt.Sparkle, VerirFigure.Order + 6),
            new()
            {
                Bursts = [24],
                Shape = EmitterShape.Ring(1.2f, ArcMode.BurstSpread),
                StartSpeed = (-2.5f, -1.2f),
                StartLifetime = (0.5f, 0.9f),
                StartSize = (0.15f, 0.4f),
                StartColor = (Hues.Pearl, Hues.Rim),
                SizeOverLife = Curve.Smooth((0, 0.4f), (0.3f, 1), (1, 0)),
                ColorOverLife = ColorOverLife.Fade(0.05f, 0.5f),
            }
        );

        // The spread runs the query once, so each lane gets one system, named Note0, Note1 and so
        // on.
        ParticleSystem[] notes =
        [
            .. VerirArt.LaneColors.Select(
                (color, lane) =>
                    root.AddParticles(
                        $"Note{lane}",
                        ParticleArt.ShiningWithTrails(ParticleArt.Sparkle, VerirFigure.Order + 6),
                        new()
                        {
                            Space = ParticleSpace.World,
                            Bursts = [12],
                            Shape = EmitterShape.Ring(0.1f, ArcMode.BurstSpread),
                            StartSpeed = (1, 2.6f),
                            StartLifetime = (0.4f, 0.8f),
                            StartSize = (0.15f, 0.4f),
                            StartColor = (color, color.Toward(Color.White, 0.5f)),
                            SizeOverLife = Curve.EaseOut(1, 0),
                            ColorOverLife = ColorOverLife.Fade(0.05f, 0.3f),
                        }
                    )
            ),
        ];
        // The arguments go by position and the first five share a type, so swapping two would
        // still compile; the order here is the record's, not that of creation above.
        return new Set(sprint, trail, bounce, death, respawn, notes);
    }
}
