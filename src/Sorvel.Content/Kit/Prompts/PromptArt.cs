namespace Sorvel.Content;

/// <summary>
/// The cards of the prompts, in world units. A card is a soft plate of the level's deep colour with a thin rim of its
/// glow, and on it the control as the player sees it: key caps, the mouse, the pad's stick, trigger and face buttons,
/// or the on-screen controls. Pictures, not words, so that no language needs its own card.
/// </summary>
internal static class PromptArt
{
    /// <summary>The cards are drawn at this height and then enlarged, so that a key's letter reads at a glance.</summary>
    public const float Height = 1.3f;

    public const float Enlargement = 1.45f;

    private const float Corner = 0.42f;
    private const float Margin = 0.26f;
    private const float Cap = 0.42f;
    private const float CapGap = 0.06f;

    /// <summary>The on-screen controls are drawn in screen pixels; on a card they stand a little smaller.</summary>
    private const float ScreenArtScale = 0.9f;

    private static readonly Color Legend = Hues.Pearl;

    /// <summary>A key's letter, large on its cap and a little heavier than the font, so that it reads on the small card.</summary>
    private const float LegendSize = 0.31f;

    /// <summary>The four pictures of a prompt, in the order of the devices: keys, pointer, pad, on-screen controls.</summary>
    public static Artwork[] Cards(Prompt prompt, Palette palette) =>
        prompt switch
        {
            Prompt.Swim =>
            [
                Card(palette, 2 * ClusterWidth + Cap, canvas => SwimKeys(canvas, palette)),
                Card(palette, 1.5f, canvas => Mouse(canvas, palette, held: true)),
                Card(palette, 1.1f, canvas => Stick(canvas, palette)),
                Card(palette, 1.1f, canvas => ScreenPiece(canvas, ControlArt.StickBase, ControlArt.Thumb)),
            ],
            Prompt.Sprint =>
            [
                Card(palette, 2.15f, canvas => SprintKey(canvas, palette)),
                Card(palette, 1.5f, canvas => Mouse(canvas, palette, held: false)),
                Card(palette, 1.9f, canvas => Trigger(canvas, palette)),
                Card(palette, 1.1f, canvas => ScreenPiece(canvas, ControlArt.SprintIdle)),
            ],
            Prompt.Press =>
            [
                Card(palette, 1.7f, canvas => ClickVaruva(canvas, palette)),
                Card(palette, 1.7f, canvas => ClickVaruva(canvas, palette)),
                Card(palette, 2.1f, canvas => PadPress(canvas, palette)),
                Card(palette, 1.2f, canvas => TapVaruva(canvas, palette)),
            ],
            _ => SingCards(LaneOf(prompt), palette),
        };

    private static int LaneOf(Prompt prompt) => prompt - Prompt.Creation;

    /// <summary>
    /// A hint for the pad alone: the same picture for every device, since it shows only to a player on the pad.
    /// </summary>
    public static Artwork[] PadCards(PadHint hint, Palette palette)
    {
        var card = hint switch
        {
            PadHint.PressVaruva => Card(palette, 1.7f, canvas => PadPressOnly(canvas, palette)),
            PadHint.ChangeVaruva => Card(palette, 2.1f, canvas => PadChange(canvas, palette)),
            _ => SingCards(lane: 0, palette)[2],
        };
        return [card, card, card, card];
    }

    private static float ClusterWidth => 3 * Cap + 2 * CapGap;

    private static Artwork[] SingCards(int lane, Palette palette)
    {
        var note = Notes.All[lane];
        var glyph = Glyphs.ByNoteId[note.m_id];
        var keys = Card(palette, 2 * Cap + 0.75f, canvas => NoteKeys(canvas, palette, lane, note.mainColor, glyph));
        return
        [
            keys,
            // The mouse has no notes: a player who swims with it sings with the keys.
            keys,
            Card(palette, 1.1f, canvas => FaceButtons(canvas, palette, lane, note.mainColor, glyph)),
            Card(palette, 1.1f, canvas => ScreenPiece(canvas, ControlArt.NoteButton(note.mainColor, glyph))),
        ];
    }

    /// <summary>The plate and its rim around a picture of a given width, centred on the origin.</summary>
    private static Artwork Card(Palette palette, float contentWidth, Action<ArtCanvas> paint)
    {
        var size = new Vector2(contentWidth + 2 * Margin, Height);
        var halo = 0.3f;
        return new Artwork(
            Rect.Around(default, (size + new Vector2(2 * halo)) * Enlargement),
            canvas =>
            {
                using var enlarged = canvas.At(default, scale: Enlargement);
                var plate = Outline.Box(Rect.Around(default, size), Corner);
                canvas.Haze(default, size.X / 2 + halo, palette.Glow.WithAlpha(0.12f));

                // Violet glass rather than black: lighter at the top, where the light comes from.
                var deep = palette.Deep.Toward(Hues.Shade, 0.25f);
                canvas.Fill(
                    plate,
                    Brush.Linear(
                        new Vector2(0, size.Y / 2),
                        new Vector2(0, -size.Y / 2),
                        deep.Toward(palette.Mid, 0.55f).WithAlpha(0.9f),
                        deep.WithAlpha(0.86f)
                    )
                );
                canvas.Stroke(
                    Outline.Box(Rect.Around(default, size - new Vector2(0.09f)), Corner - 0.045f),
                    palette.Glow.WithAlpha(0.08f),
                    0.05f
                );
                canvas.GlowingLine(plate, palette.Glow.WithAlpha(0.8f), 0.02f);
                paint(canvas);
            }
        )
        {
            Detail = 2.5f * Enlargement,
        };
    }

    private static void SwimKeys(ArtCanvas canvas, Palette palette)
    {
        var half = (ClusterWidth + Cap) / 2;
        KeyCluster(canvas, palette, new Vector2(-half, 0), ["W", "A", "S", "D"]);
        KeyCluster(canvas, palette, new Vector2(half, 0), null);
    }

    /// <summary>One key above three, lettered, or with arrows when no letters are given.</summary>
    private static void KeyCluster(ArtCanvas canvas, Palette palette, Vector2 centre, string[]? letters)
    {
        var step = Cap + CapGap;
        Vector2[] places =
        [
            centre + new Vector2(0, step / 2),
            centre + new Vector2(-step, -step / 2),
            centre + new Vector2(0, -step / 2),
            centre + new Vector2(step, -step / 2),
        ];
        float[] arrows = [90, 180, 270, 0];
        for (var i = 0; i < places.Length; i++)
        {
            KeyCap(canvas, palette, places[i], Cap);
            if (letters is not null)
                KeyLetter(canvas, letters[i], places[i]);
            else
                canvas.Fill(Arrow(0.11f).Rotated(arrows[i]).Moved(places[i]), Legend);
        }
    }

    private static void SprintKey(ArtCanvas canvas, Palette palette)
    {
        var shift = new Vector2(-0.45f, 0);
        KeyCap(canvas, palette, shift, new Vector2(1.05f, Cap + 0.02f));
        var arrow = Outline.Rounded(
            [
                new Vector2(0, 0.16f),
                new Vector2(0.16f, 0),
                new Vector2(0.07f, 0),
                new Vector2(0.07f, -0.13f),
                new Vector2(-0.07f, -0.13f),
                new Vector2(-0.07f, 0),
                new Vector2(-0.16f, 0),
            ],
            0.15f
        );
        canvas.Fill(arrow.Moved(shift), Legend);
        Chevrons(canvas, new Vector2(0.65f, 0), palette);
    }

    private static void NoteKeys(ArtCanvas canvas, Palette palette, int lane, Color color, Outline glyph)
    {
        string[] letters = ["J", "K", "L"];
        var first = new Vector2(-0.37f - Cap / 2 - CapGap / 2, 0.04f);
        var second = new Vector2(-0.37f + Cap / 2 + CapGap / 2, 0.04f);
        KeyCap(canvas, palette, first, Cap);
        KeyCap(canvas, palette, second, Cap);
        KeyLetter(canvas, letters[lane], first);
        KeyLetter(canvas, $"{lane + 1}", second);
        NoteSign(canvas, new Vector2(0.5f, 0.02f), color, glyph);
    }

    private static void KeyLetter(ArtCanvas canvas, string letter, Vector2 at)
    {
        var outline = Outline.Text(Fonts.Latin, letter, LegendSize).Moved(at);
        canvas.Fill(outline, Legend);
        canvas.Stroke(outline, Legend, 0.012f);
    }

    /// <summary>The note's sign in its colour, with a halo: what the key plays.</summary>
    private static void NoteSign(ArtCanvas canvas, Vector2 at, Color color, Outline glyph)
    {
        canvas.Glow(at, 0.36f, color.WithAlpha(0.45f));
        canvas.Fill(glyph.Scaled(0.2f).Moved(at), color.Toward(Color.White, 0.2f));
    }

    /// <summary>A cap of dark glass, lit along its top edge, with a rim of the level's glow.</summary>
    private static void KeyCap(ArtCanvas canvas, Palette palette, Vector2 centre, Vector2 size)
    {
        var cap = Outline.Box(Rect.Around(centre, size), 0.09f);
        var glass = palette.Mid.Toward(Hues.Shade, 0.2f);
        canvas.Banded(
            cap,
            90,
            glass.Toward(palette.Glow, 0.35f),
            (0.03f, glass.Toward(palette.Light, 0.3f)),
            (0.1f, glass.Toward(palette.Deep, 0.3f))
        );
        canvas.Stroke(cap, palette.Glow.WithAlpha(0.35f), 0.014f);
        canvas.Rim(cap, 120, palette.Glow.Toward(Color.White, 0.3f).WithAlpha(0.85f), 0.02f);
    }

    private static void KeyCap(ArtCanvas canvas, Palette palette, Vector2 centre, float size) =>
        KeyCap(canvas, palette, centre, new Vector2(size));

    /// <summary>A mouse whose left button is lit: held to swim, or tapped twice (two ripples) to sprint.</summary>
    private static void Mouse(ArtCanvas canvas, Palette palette, bool held)
    {
        var at = new Vector2(-0.25f, -0.02f);
        MouseBody(canvas, palette, at);
        var side = new Vector2(0.4f, 0.05f);
        if (held)
        {
            // Held: the pointer leads, and Verir follows it.
            var dash = 0.09f;
            for (var x = -0.05f; x < 0.3f; x += 2 * dash)
                canvas.Stroke(
                    Outline.Line(side + new Vector2(x, 0), side + new Vector2(x + dash, 0)),
                    Legend.WithAlpha(0.5f),
                    0.03f
                );
            canvas.Fill(Pointer().Moved(side + new Vector2(0.38f, -0.06f)), Legend);
        }
        else
        {
            foreach (var radius in (float[])[0.12f, 0.22f])
                canvas.Stroke(
                    Outline.Arc(at + new Vector2(-0.12f, 0.2f), radius + 0.14f, 20, 80),
                    Legend.WithAlpha(0.75f),
                    0.03f
                );
            Chevrons(canvas, side + new Vector2(0.22f, -0.05f), palette, scale: 0.75f);
        }
    }

    /// <summary>The mouse, its button lit, beside a Varuva that it clicks: the ripples of the click ring it.</summary>
    private static void ClickVaruva(ArtCanvas canvas, Palette palette)
    {
        MouseBody(canvas, palette, new Vector2(-0.45f, -0.02f));
        var varuva = new Vector2(0.5f, -0.02f);
        Varuva(canvas, varuva);
        canvas.Fill(Pointer().Moved(varuva + new Vector2(0.05f, -0.12f)), Legend);
    }

    /// <summary>The right stick turned toward a Varuva, and the north button lit: the pad chooses it and presses.</summary>
    private static void PadPress(ArtCanvas canvas, Palette palette)
    {
        using (canvas.At(new Vector2(-0.68f, 0), scale: 0.8f))
            Stick(canvas, palette);
        using (canvas.At(new Vector2(0.05f, 0), scale: 0.9f))
            FaceButtons(canvas, palette, lane: 3, Hues.Pearl, Outline.Circle(0.45f));
        Varuva(canvas, new Vector2(0.72f, 0));
    }

    /// <summary>The north button lit beside the Varuva: the one selected is the one to press.</summary>
    private static void PadPressOnly(ArtCanvas canvas, Palette palette)
    {
        using (canvas.At(new Vector2(-0.35f, 0), scale: 0.9f))
            FaceButtons(canvas, palette, lane: 3, Hues.Pearl, Outline.Circle(0.45f));
        Varuva(canvas, new Vector2(0.45f, 0));
    }

    /// <summary>The right stick, and a curved arrow from one Varuva over to the next: choose another.</summary>
    private static void PadChange(ArtCanvas canvas, Palette palette)
    {
        using (canvas.At(new Vector2(-0.62f, 0), scale: 0.8f))
            Stick(canvas, palette);
        var (from, to) = (new Vector2(0.05f, -0.12f), new Vector2(0.72f, -0.12f));
        using (canvas.At(from, scale: 0.7f))
            Varuva(canvas, default);
        Varuva(canvas, to);
        var middle = (from + to) / 2;
        canvas.Stroke(Outline.Arc(middle, 0.3f, 30, 150), Legend, 0.04f);
        canvas.Fill(Arrow(0.07f).Rotated(-60).Moved(middle + Vectors.Direction(30) * 0.3f), Legend);
    }

    /// <summary>A fingertip on a Varuva, and the rings of the tap.</summary>
    private static void TapVaruva(ArtCanvas canvas, Palette palette)
    {
        var varuva = new Vector2(0, 0.02f);
        Varuva(canvas, varuva);
        canvas.Glow(varuva + new Vector2(0.1f, -0.1f), 0.16f, palette.Glow.WithAlpha(0.7f));
        canvas.Dot(varuva + new Vector2(0.1f, -0.1f), 0.07f, Legend);
    }

    /// <summary>A small Minion in the leaf's colour, with its two eyes, and the rings of the press about it.</summary>
    private static void Varuva(ArtCanvas canvas, Vector2 at)
    {
        foreach (var radius in (float[])[0.3f, 0.4f])
            canvas.Stroke(Outline.Arc(at, radius, 35, 145), Legend.WithAlpha(0.7f), 0.025f);
        var body = Outline.Ellipse(at, 0.22f, 0.2f);
        canvas.Glow(at, 0.36f, Hues.Leaf.WithAlpha(0.35f));
        canvas.Banded(
            body,
            121,
            Hues.Leaf.Toward(Color.White, 0.3f),
            (0.04f, Hues.Leaf),
            (0.1f, Hues.Leaf.Toward(Hues.Shade, 0.4f))
        );
        foreach (var x in (float[])[-0.06f, 0.08f])
        {
            canvas.Dot(at + new Vector2(x, 0.02f), 0.045f, Hues.Eye);
            canvas.Dot(at + new Vector2(x + 0.015f, 0.04f), 0.014f, Color.White);
        }
    }

    /// <summary>The mouse itself, its left button lit.</summary>
    private static void MouseBody(ArtCanvas canvas, Palette palette, Vector2 at)
    {
        var body = Outline.Box(Rect.Around(at, new Vector2(0.5f, 0.76f)), 0.25f);
        var glass = palette.Mid.Toward(palette.Deep, 0.35f);
        canvas.Banded(body, 120, glass.Toward(palette.Light, 0.3f), (0.04f, glass));
        var button = Outline
            .Box(Rect.Around(at + new Vector2(-0.125f, 0.19f), new Vector2(0.25f, 0.38f)), 0.12f)
            .Without(Outline.Box(Rect.Around(at + new Vector2(0, -0.2f), new Vector2(0.5f, 0.4f))))
            .Without(Outline.Box(Rect.Around(at + new Vector2(0.125f, 0.19f), new Vector2(0.02f, 0.38f))));
        canvas.Glow(at + new Vector2(-0.12f, 0.2f), 0.28f, palette.Glow.WithAlpha(0.5f));
        canvas.Fill(button, palette.Glow.Toward(Color.White, 0.3f));
        canvas.Rim(body, 120, palette.Glow.WithAlpha(0.6f), 0.018f);
    }

    /// <summary>The pad's left stick, pushed a little, with the four ways it leads.</summary>
    private static void Stick(ArtCanvas canvas, Palette palette)
    {
        var well = Outline.Circle(0.4f);
        canvas.Fill(well, palette.Deep.Toward(Hues.Ink, 0.2f).WithAlpha(0.9f));
        canvas.Stroke(well, palette.Glow.WithAlpha(0.4f), 0.02f);
        foreach (var heading in (float[])[0, 90, 180, 270])
            canvas.Fill(Arrow(0.06f).Rotated(heading).Moved(Vectors.Direction(heading) * 0.5f), Legend.WithAlpha(0.8f));

        var top = Outline.Circle(new Vector2(0.06f, 0.06f), 0.24f);
        var glass = palette.Mid.Toward(palette.Light, 0.2f);
        canvas.Banded(
            top,
            120,
            glass.Toward(palette.Glow, 0.35f),
            (0.04f, glass),
            (0.1f, glass.Toward(Hues.Shade, 0.4f))
        );
        canvas.Stroke(Outline.Circle(new Vector2(0.06f, 0.06f), 0.15f), palette.Glow.WithAlpha(0.35f), 0.018f);
        canvas.Rim(top, 120, palette.Glow.WithAlpha(0.7f), 0.018f);
    }

    /// <summary>A trigger seen from above the pad, lit, pulled toward the chevrons of more speed.</summary>
    private static void Trigger(ArtCanvas canvas, Palette palette)
    {
        var at = new Vector2(-0.35f, 0);
        var trigger = Outline.Rounded(
            [
                at + new Vector2(-0.36f, -0.3f),
                at + new Vector2(-0.3f, 0.22f),
                at + new Vector2(0, 0.34f),
                at + new Vector2(0.3f, 0.22f),
                at + new Vector2(0.36f, -0.3f),
            ],
            0.4f
        );
        var glass = palette.Mid.Toward(palette.Deep, 0.2f);
        canvas.Glow(at, 0.5f, palette.Glow.WithAlpha(0.3f));
        canvas.Banded(
            trigger,
            90,
            glass.Toward(palette.Glow, 0.45f),
            (0.05f, glass.Toward(palette.Light, 0.3f)),
            (0.14f, glass)
        );
        canvas.Rim(trigger, 90, palette.Glow.WithAlpha(0.8f), 0.02f);
        Chevrons(canvas, new Vector2(0.5f, 0), palette);
    }

    /// <summary>The four face buttons; the note's own is lit in its colour and carries its sign.</summary>
    private static void FaceButtons(ArtCanvas canvas, Palette palette, int lane, Color color, Outline glyph)
    {
        // South, west and east play the three notes in order; north presses.
        float[] headings = [270, 180, 0, 90];
        for (var i = 0; i < headings.Length; i++)
        {
            var at = Vectors.Direction(headings[i]) * 0.33f;
            var button = Outline.Circle(at, 0.17f);
            if (i == lane)
            {
                canvas.Glow(at, 0.34f, color.WithAlpha(0.5f));
                canvas.Banded(
                    button,
                    120,
                    color.Toward(Color.White, 0.35f),
                    (0.03f, color),
                    (0.07f, color.Toward(Hues.Shade, 0.3f))
                );
                canvas.Fill(glyph.Scaled(0.11f).Moved(at), Hues.Ink.WithAlpha(0.85f));
            }
            else
            {
                canvas.Fill(button, palette.Deep.Toward(palette.Mid, 0.6f));
                canvas.Stroke(button, palette.Glow.WithAlpha(0.5f), 0.02f);
            }
        }
    }

    /// <summary>The on-screen controls themselves, as the player finds them on the screen.</summary>
    private static void ScreenPiece(ArtCanvas canvas, params Artwork[] layers)
    {
        using (canvas.At(default, scale: ScreenArtScale))
        {
            foreach (var (index, layer) in layers.Index())
            {
                // The stick's thumb sits pushed up and to the right, as a finger would hold it.
                using (canvas.At(index == 0 ? default : new Vector2(0.18f, 0.18f)))
                    layer.Draw(canvas);
            }
        }
    }

    /// <summary>Two chevrons pointing ahead: more speed, as on the sprint button.</summary>
    private static void Chevrons(ArtCanvas canvas, Vector2 at, Palette palette, float scale = 1)
    {
        using (canvas.At(at, scale: scale))
        {
            canvas.Glow(default, 0.35f, palette.Glow.WithAlpha(0.25f));
            foreach (var x in (float[])[-0.09f, 0.07f])
            {
                var chevron = Outline.Line(
                    new Vector2(x - 0.06f, 0.13f),
                    new Vector2(x + 0.07f, 0),
                    new Vector2(x - 0.06f, -0.13f)
                );
                canvas.Stroke(chevron, Legend, 0.055f);
            }
        }
    }

    /// <summary>A small solid arrowhead pointing along +x.</summary>
    private static Outline Arrow(float size) =>
        Outline.Rounded([new Vector2(size, 0), new Vector2(-size, size), new Vector2(-size, -size)], 0.25f);

    private static Outline Pointer() =>
        Outline.Rounded(
            [
                new Vector2(0, 0.2f),
                new Vector2(0, -0.06f),
                new Vector2(0.06f, 0.0f),
                new Vector2(0.12f, -0.1f),
                new Vector2(0.15f, -0.08f),
                new Vector2(0.1f, 0.02f),
                new Vector2(0.18f, 0.03f),
            ],
            0.15f
        );
}
