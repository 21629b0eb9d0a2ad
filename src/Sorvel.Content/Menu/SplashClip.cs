using VUR;

namespace Sorvel.Content;

/// <summary>
/// The film that opens the game: a bubble swells out of the dark, the three notes ring out of it, and as it bursts
/// the game's name is left where it was. Three bell notes go with the three moments.
/// </summary>
public static class SplashClip
{
    public const float Seconds = 2.8f;

    private const float TitleSize = 0.52f;
    private const float BubbleRadius = 0.5f;

    private static readonly Color[] NoteHues = [Hues.Creation, Hues.Conservation, Hues.Destruction];

    // Before the clips, which take it up as they are made.
    public static AudioClip Sound { get; } =
        Synth
            .OneShot(
                "Splash",
                Seconds,
                0.35f,
                dry =>
                {
                    // The swell, the ring and the burst, rising through the scale.
                    (double At, string Note, double Held)[] strikes =
                    [
                        (0.2, "E5", 0.5),
                        (0.7, "A5", 0.5),
                        (1.25, "E6", 1),
                    ];
                    foreach (var (at, note, held) in strikes)
                        Instruments.Bell.Play(
                            dry,
                            (int)(at * AudioEngine.SampleRate),
                            Scale.Of(note).Frequency,
                            held,
                            0.5,
                            wrap: false
                        );
                }
            )
            .ToClip();

    /// <summary>Drawn as it plays: a boot scene must not wait for an encoder before its first picture.</summary>
    public static VideoClip Wide { get; } = Clip("Splash", 640, 360);

    /// <summary>For screens much taller than wide, where the wide one would be small.</summary>
    public static VideoClip Tall { get; } = Clip("Splash tall", 360, 640);

    /// <summary>The splash as the boot scene chooses it: the tall film below a shape of 3:4, else the wide one.</summary>
    public static PlatformSplashVideos Videos { get; } =
        new()
        {
            Name = "Splash",
            m_VideosPerPlatform =
            [
                new RatiosScreensAndVideos { m_AspectThreshold = 0.75f, m_ClipsPerScreen = [Tall] },
                new RatiosScreensAndVideos { m_AspectThreshold = float.MaxValue, m_ClipsPerScreen = [Wide] },
            ],
        };

    private static VideoClip Clip(string name, int width, int height) =>
        new DrawnClip(width, height, Seconds, (canvas, time) => Paint(canvas, time, (float)width / height))
        {
            Name = name,
            Sound = Sound,
        };

    private static void Paint(ArtCanvas canvas, float time, float aspect)
    {
        // A tall screen keeps the same picture, smaller, so that the name fits across it.
        var scale = MathF.Min(1, aspect / 1.2f);
        canvas.Fill(Hues.Space);
        using var fade = canvas.Layer(alpha: Maths.Clamp01((Seconds - time) / 0.4f));
        using var scaled = canvas.At(Vector2.Zero, scale: scale);
        canvas.Haze(Vector2.Zero, 1.4f, Hues.VioletNebula.WithAlpha(0.35f));

        PaintRing(canvas, time);
        PaintBubble(canvas, time);
        PaintTitle(canvas, time);
    }

    /// <summary>Swells for 0.7 s, holds, and bursts outward at 1.2 s.</summary>
    private static void PaintBubble(ArtCanvas canvas, float time)
    {
        var swell = Maths.SmoothStep(0, 1, time / 0.7f);
        var burst = Maths.Clamp01((time - 1.2f) / 0.35f);
        if (swell <= 0 || burst >= 1)
            return;

        var radius = BubbleRadius * swell * (1 + 0.5f * burst);
        var alpha = 1 - burst;
        canvas.Dot(
            Vector2.Zero,
            radius,
            Brush.Radial(Vector2.Zero, radius, Hues.Rim.WithAlpha(0), Hues.Rim.WithAlpha(0.22f * alpha))
        );
        canvas.Stroke(Outline.Circle(radius), Hues.Rim.WithAlpha(0.9f * alpha), 0.018f);
        canvas.Dot(new Vector2(-0.4f, 0.45f) * radius, 0.09f * radius, Hues.Pearl.WithAlpha(0.8f * alpha));
        canvas.Dot(new Vector2(-0.22f, 0.58f) * radius, 0.045f * radius, Hues.Pearl.WithAlpha(0.6f * alpha));
    }

    /// <summary>The three notes leave the bubble together, turning as they go, and fade as the name appears.</summary>
    private static void PaintRing(ArtCanvas canvas, float time)
    {
        var spread = Maths.SmoothStep(0, 1, (time - 0.6f) / 1.1f);
        var alpha = Maths.Clamp01((time - 0.6f) / 0.2f) * (1 - Maths.Clamp01((time - 1.6f) / 0.5f));
        if (alpha <= 0)
            return;

        var radius = Maths.Lerp(0.3f, 1.05f, spread);
        canvas.Stroke(Outline.Circle(radius), Hues.Pearl.WithAlpha(0.25f * alpha), 0.008f);
        for (var i = 0; i < NoteHues.Length; i++)
        {
            var angle = (90 + 120 * i + 70 * spread) * Maths.DegreesToRadians;
            var at = radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            canvas.Glow(at, 0.16f, NoteHues[i].WithAlpha(0.6f * alpha));
            canvas.Dot(at, 0.045f, NoteHues[i].WithAlpha(alpha));
        }
    }

    /// <summary>Settles from a little larger as the bubble bursts, lit from within by its last glow.</summary>
    private static void PaintTitle(ArtCanvas canvas, float time)
    {
        var shown = Maths.SmoothStep(0, 1, (time - 1.2f) / 0.6f);
        if (shown <= 0)
            return;

        canvas.Glow(Vector2.Zero, 0.9f, Hues.Creation.WithAlpha(0.3f * shown));
        var title = Outline.Text(Fonts.Latin, "Sorvel", TitleSize).Scaled(Maths.Lerp(1.12f, 1, shown));
        var brush = Brush.Linear(
            new Vector2(0, 0.3f),
            new Vector2(0, -0.3f),
            Hues.Pearl.WithAlpha(shown),
            Hues.Rim.WithAlpha(shown)
        );
        canvas.Fill(title, brush);
    }
}
