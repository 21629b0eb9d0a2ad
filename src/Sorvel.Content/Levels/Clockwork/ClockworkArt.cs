namespace Sorvel.Content;

/// <summary>
/// The clockwork's brass: the toothed ring of the Elder's great cog, the solid small cogs that it drives, and the
/// wheel's tyre and hub, all lit from the upper left like the rest of the level's props.
/// </summary>
internal static class ClockworkArt
{
    /// <summary>Dark and lit brass, deeper than the level's glow so that it reads as metal and not as light.</summary>
    public static readonly Color Dark = Color.Hex(0x4A3212),
        Lit = Color.Hex(0xD9A548);

    /// <summary>A brass look for the boulders of what turns, and of what it turns against.</summary>
    public static readonly Palette Brass = new(
        Color.Hex(0x06101C),
        Color.Hex(0x6B4718),
        Color.Hex(0xC8903A),
        Color.Hex(0xF6CF7A)
    );

    /// <summary>A ring with teeth outward, from <paramref name="inner"/> to its teeth's tips at <paramref name="outer"/>.</summary>
    public static Artwork RingGear(float inner, float outer, int teeth) =>
        new(
            2 * outer + 0.2f,
            canvas =>
            {
                var root = outer - 0.35f;
                var band = Toothed(teeth, root, outer).Without(Outline.Circle(inner));
                canvas.Banded(band, 120, Lit, (0.04f, Dark.Toward(Lit, 0.6f)), (0.2f, Dark.Toward(Lit, 0.3f)));
                canvas.Stroke(Outline.Circle(inner + 0.12f), Dark.WithAlpha(0.8f), 0.05f);
                canvas.Rim(band, 120, Lit.Toward(Color.White, 0.3f), 0.04f);
            }
        )
        {
            Detail = 0.8f,
        };

    private static readonly Dictionary<(float, int), Artwork> Cogs = [];

    /// <summary>A solid cog of the radius, with a hub and an axle hole; each size is drawn once.</summary>
    public static Artwork Cog(float radius, int teeth)
    {
        lock (Cogs)
        {
            if (!Cogs.TryGetValue((radius, teeth), out var cog))
                Cogs[(radius, teeth)] = cog = MakeCog(radius, teeth);
            return cog;
        }
    }

    private static Artwork MakeCog(float radius, int teeth) =>
        new(
            2 * radius * 1.2f + 0.2f,
            canvas =>
            {
                using (canvas.At(default, 0, radius))
                    Flora.Wheel(canvas, teeth, 0, Dark, Lit);
            }
        )
        {
            Detail = 1.5f,
        };

    /// <summary>
    /// A wheel's brass: a band from one heading round to another, clockwise from up, and bars from its hub out to it
    /// at the headings of <paramref name="spokes"/>.
    /// </summary>
    public static Artwork Tyre(float radius, float width, float from, float to, float hub, params float[] spokes) =>
        new(
            2 * (radius + width) + 0.2f,
            canvas =>
            {
                var points = new List<Vector2>();
                for (var a = from; a <= to; a += 2)
                    points.Add(Rooms.Heading(a) * (radius + width / 2));
                for (var a = to; a >= from; a -= 2)
                    points.Add(Rooms.Heading(a) * (radius - width / 2));
                var band = Outline.Polygon([.. points]);
                foreach (var spoke in spokes)
                {
                    var way = Rooms.Heading(spoke);
                    canvas.Stroke(Outline.Line(way * hub, way * radius), Dark.Toward(Lit, 0.45f), width * 0.6f);
                    canvas.Stroke(Outline.Line(way * hub, way * radius), Lit.WithAlpha(0.5f), width * 0.15f);
                }
                canvas.Banded(band, 120, Lit.Toward(Dark, 0.2f), (0.05f, Dark.Toward(Lit, 0.5f)));
                canvas.Rim(band, 120, Lit.Toward(Color.White, 0.2f), 0.04f);
            }
        )
        {
            Detail = 0.8f,
        };

    private static Outline Toothed(int teeth, float root, float tip)
    {
        var rim = new Vector2[teeth * 4];
        for (var i = 0; i < rim.Length; i++)
        {
            var reach = i % 4 is 1 or 2 ? tip : root;
            rim[i] = Vectors.Direction((i + (i % 4 is 1 or 2 ? 0.5f : 0)) * 360f / rim.Length) * reach;
        }
        return Outline.Rounded(rim, 0.15f);
    }
}
