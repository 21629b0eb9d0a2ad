namespace Sorvel.Content;

internal static partial class MenuArt
{
    /// <summary>
    /// The letters of the name as single strokes, each in its own box 80 high with y down as they were drawn, and where
    /// the box stands along the line. The O is left out: it is a bubble.
    /// </summary>
    private static readonly (string Path, float X)[] Letters =
    [
        ("M50 10C40 -4 5 -4 5 21C5 46 54 34 54 60C54 86 12 86 1 68", 0),
        ("M0 80V0H22C58 0 58 45 22 45H16C34 45 38 76 54 80", 186),
        ("M0 0C8 30 18 62 30 80C42 62 52 30 60 0", 256),
        ("M46 0H20Q0 0 0 20V60Q0 80 20 80H46M0 39H34", 342),
        ("M0 0V60Q0 80 20 80H44", 416),
    ];

    private static readonly Color LetterShadow = Color.Hex(0x4A2C70);

    /// <summary>The name's width, from the S to the foot of the L, in the letters' own units.</summary>
    private const float NameWidth = 460;

    private static readonly Vector2 OCentre = new(119, 40);
    private const float ORadius = 41;

    /// <summary>The line under the name, with the three notes' marks, in the letters' units.</summary>
    private const float RuleY = 124;

    private static void DrawLogo(ArtCanvas canvas)
    {
        const float Scale = 1.12f;
        using (canvas.At(default, 0, new Vector2(1.1f, 0.42f)))
            canvas.Glow(default, LogoSize.X / 2 / 1.1f, Color.Hex(0x8060E0).WithAlpha(0.32f));

        // The letters were drawn with y down, from the top left of the name.
        using var letters = canvas.At(new Vector2(-NameWidth / 2, 62) * Scale, 0, new Vector2(Scale, -Scale));
        // The cream stops a shade short of white, as Verir's pearl does beside it: the picture's glow takes what is
        // brightest, and would soften the letters' edges into a haze.
        var cream = Brush.Linear(
            default,
            new Vector2(0, 84),
            (0, Color.Hex(0xEDE5D8)),
            (0.5f, Color.Hex(0xEDD3AC)),
            (1, Color.Hex(0xE29C70))
        );

        // A soft violet outline and a drop beneath, so the cream reads over bright nebula and dark sky alike.
        using (canvas.Layer(alpha: 0.55f, blur: 3))
        {
            foreach (var (path, x) in Letters)
                canvas.Stroke(Outline.Svg(path).Moved(new Vector2(x, 2)), LetterShadow, 15);
            canvas.Stroke(Outline.Circle(OCentre + new Vector2(0, 2), ORadius), LetterShadow, 15);
        }
        foreach (var (path, x) in Letters)
        {
            var letter = Outline.Svg(path);
            canvas.Stroke(letter.Moved(new Vector2(x, 4)), LetterShadow, 10);
            canvas.Stroke(letter.Moved(new Vector2(x, 0)), cream, 9.5f);
        }
        DrawBubbleO(canvas, cream);
        DrawRule(canvas);
    }

    /// <summary>The O: a ring of glass in the letters' cream, holding a gold four-point star.</summary>
    private static void DrawBubbleO(ArtCanvas canvas, Brush cream)
    {
        canvas.Dot(
            OCentre,
            ORadius,
            Brush.Radial(
                OCentre,
                ORadius,
                (0.3f, Hues.Conservation.WithAlpha(0.03f)),
                (1, Hues.Conservation.WithAlpha(0.3f))
            )
        );
        canvas.Stroke(Outline.Circle(OCentre + new Vector2(0, 4), ORadius), LetterShadow, 10);
        canvas.Stroke(Outline.Circle(OCentre, ORadius), cream, 9.5f);
        canvas.Stroke(Outline.Arc(OCentre, ORadius - 1, 200, 250), Color.White.WithAlpha(0.7f), 2.2f);
        canvas.Glow(OCentre, 40, Gold.WithAlpha(0.6f));
        canvas.Stamp(Shapes.Sparkle, OCentre, 0, 20, Gold);
        canvas.Stamp(Shapes.Sparkle, OCentre, 0, 9, Color.Hex(0xFFF2C8));
    }

    /// <summary>A thin line that thins out to either side, broken in the middle by the marks of the three notes.</summary>
    private static void DrawRule(ArtCanvas canvas)
    {
        const float Middle = NameWidth / 2;
        foreach (var side in new[] { -1, 1 })
        {
            var line = Spine.Of(t => new Vector2(Middle + side * (62 + 168 * t), RuleY), 12);
            canvas.Fill(Outline.Ribbon(line, t => 0.9f * (1 - t)), Color.Hex(0xD8C8FF).WithAlpha(0.7f));
        }
        Color[] colours = [Hues.Creation, Hues.Conservation, Hues.Destruction];
        for (var note = 0; note < 3; note++)
        {
            var at = new Vector2(Middle + (note - 1) * 32, RuleY);
            canvas.Glow(at, 24, colours[note].WithAlpha(0.4f));
            // The marks are drawn y up, so they are turned back over inside the letters' frame.
            using (canvas.At(at, 0, new Vector2(9.5f, -9.5f)))
                DrawNoteMark(canvas, note, colours[note]);
        }
    }

    /// <summary>Creation's star, conservation's ring and destruction's peak, about two units across.</summary>
    private static void DrawNoteMark(ArtCanvas canvas, int note, Color color)
    {
        switch (note)
        {
            case 0:
                canvas.Fill(Shapes.Sparkle.Scaled(1.1f), color);
                break;
            case 1:
                canvas.Stroke(Outline.Circle(0.74f), color, 0.24f);
                canvas.Dot(default, 0.3f, color);
                break;
            default:
                canvas.Fill(Shapes.SplitPeak, color);
                break;
        }
    }
}
