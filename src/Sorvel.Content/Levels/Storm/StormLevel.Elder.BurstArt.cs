namespace Sorvel.Content;

public sealed partial class StormLevel
{
    /// <summary>The glow about Verir through the four steps: a flicker, a swell, a blaze, a flash that fades.</summary>
    private static class BurstLight
    {
        public static AnimationClip Glow(float[] steps) =>
            AnimationClip.Once(
                steps[3] + 2.6f,
                clip =>
                    clip.Fade(
                            0,
                            (steps[0], 0),
                            (steps[0] + 0.3f, 0.18f),
                            (steps[0] + 0.5f, 0.04f),
                            (steps[0] + 0.9f, 0.24f),
                            (steps[0] + 1.2f, 0.08f),
                            (steps[1], 0.22f),
                            (steps[2], 0.5f, Ease.Smooth),
                            (steps[3], 0.85f, Ease.In),
                            (steps[3] + 0.12f, 1, Ease.Out),
                            (steps[3] + 1.2f, 0.25f, Ease.Out),
                            (steps[3] + 2.6f, 0, Ease.Smooth)
                        )
                        .Scale(
                            0.6f,
                            (steps[1], 0.8f),
                            (steps[2], 1.1f, Ease.Smooth),
                            (steps[3], 1.4f, Ease.In),
                            (steps[3] + 0.2f, 3.2f, Ease.Out),
                            (steps[3] + 2.6f, 3.6f)
                        )
            );
    }

    /// <summary>What the burst throws about: light drawn in, a ring of it thrown out, sparks, and his three notes.</summary>
    private static class BurstParticles
    {
        /// <summary>Over Verir, as a light that comes out of him.</summary>
        private const int Order = VerirFigure.Order + 4;

        /// <summary>Streaks drawn in from all round toward him while the power swells and strains.</summary>
        public static ParticleSystem AddDrawnIn(SceneObject owner, Color light)
        {
            var streaks = ParticleArt.Shining(ParticleArt.Streak, Order);
            (streaks.Mode, streaks.LengthScale, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 2, 0.08f);
            return owner.AddParticles(
                "Drawn in",
                streaks,
                new ParticleSystem
                {
                    Loop = true,
                    Space = ParticleSpace.World,
                    RateOverTime = 40,
                    Shape = EmitterShape.Ring(3.2f),
                    StartLifetime = 0.6f,
                    StartSpeed = -4.8f,
                    StartSize = (0.06f, 0.12f),
                    StartColor = light.WithAlpha(0.8f),
                    ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.2f),
                }
            );
        }

        /// <summary>A ring of light that spreads from him far through the room.</summary>
        public static ParticleSystem AddRing(SceneObject owner, Color light) =>
            owner.AddParticles(
                "Ring",
                ParticleArt.Shining(ParticleArt.Wave, Order),
                new ParticleSystem
                {
                    Space = ParticleSpace.World,
                    Bursts = [1, new(1, Time: 0.25f)],
                    StartLifetime = 1.4f,
                    StartSize = 16,
                    StartColor = light,
                    SizeOverLife = Curve.EaseOut(0.15f, 1),
                    ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.9f),
                }
            );

        /// <summary>Sparks flung out all round as he bursts.</summary>
        public static ParticleSystem AddSparks(SceneObject owner, Color light)
        {
            var streaks = ParticleArt.Shining(ParticleArt.Streak, Order);
            (streaks.Mode, streaks.LengthScale, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 2.5f, 0.06f);
            return owner.AddParticles(
                "Sparks",
                streaks,
                new ParticleSystem
                {
                    Space = ParticleSpace.World,
                    Bursts = [60],
                    Shape = EmitterShape.Ring(0.5f, ArcMode.BurstSpread),
                    StartLifetime = (0.5f, 1.2f),
                    StartSpeed = (5, 11),
                    StartSize = (0.08f, 0.18f),
                    StartColor = light,
                    ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.7f),
                }
            );
        }

        /// <summary>
        /// One of his notes leaving him: its glyphs in its colour, flung out slowly and flickering as they fade, so
        /// that which note goes is plain without colour.
        /// </summary>
        public static ParticleSystem AddLostNote(SceneObject owner, string name, Note note, Color hue) =>
            owner.AddParticles(
                $"{name} lost",
                ParticleArt.Shining(NoteIconArt.Symbol(Glyphs.ByNoteId[note.id], Color.White), Order + 1),
                new ParticleSystem
                {
                    Space = ParticleSpace.World,
                    Bursts = [7],
                    Shape = EmitterShape.Ring(0.4f, ArcMode.BurstSpread),
                    StartLifetime = (1.1f, 1.6f),
                    StartSpeed = (1.5f, 3),
                    StartSize = (0.35f, 0.5f),
                    StartColor = hue,
                    ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.8f),
                    Noise = new ParticleNoise { Strength = 1.2f, Frequency = 2 },
                }
            );
    }

    /// <summary>
    /// A rumble that stirs, a swell, a strain that rises, the burst, each of his notes broken as it goes, and the
    /// portal's chime. All of them sit in the scale, as every sound of the game does.
    /// </summary>
    private static class BurstSounds
    {
        public static AudioClip Stirs { get; } =
            Synth.Note("Power stirs", Instruments.Murmur, Scale.Of("A1").Frequency, 1.4, peak: 0.24f).ToClip();

        public static AudioClip Swells { get; } =
            Synth.Note("Power swells", Instruments.Pad, Scale.Of("E2").Frequency, 1.6, peak: 0.26f).ToClip();

        public static AudioClip Strains { get; } =
            Synth.Note("Power strains", Instruments.Murmur, Scale.Of("A2").Frequency, 1.8, peak: 0.3f).ToClip();

        public static AudioClip Bursts { get; } =
            Synth.Note("Power bursts", Instruments.Pluck, Scale.Of("A1").Frequency, 1.6, peak: Synth.NotePeak).ToClip();

        public static AudioClip Opens { get; } =
            Synth.Note("Way out opens", Instruments.Glow, Scale.Of("E4").Frequency, 1.4, peak: 0.28f).ToClip();

        private static readonly Dictionary<int, AudioClip> lost = [];

        /// <summary>The note as it sounds broken, made once.</summary>
        public static AudioClip Lost(Note note)
        {
            if (!lost.TryGetValue(note.id, out var clip))
                lost[note.id] = clip = Sounds.NoteRecipe(note.id, broken: true).ToClip();
            return clip;
        }
    }
}
