namespace Sorvel.Content;

/// <summary>
/// The shapes of boulders, each painted once as a mask for the toon look and cut as a mesh that hugs it. The mask's
/// alpha is the outline; its grey lifts the lit facets toward the light and lets the body's own curve do the rest; red
/// warms the top face with the glow's bands, and green sinks the speckles into the dark ones.
/// </summary>
internal sealed class RockArt
{
    /// <summary>How many different boulders there are; more are the same ones, larger or smaller.</summary>
    public const int Shapes = 4;

    /// <summary>How far the painted square reaches from the middle of a boulder of radius 1, rim light included.</summary>
    public const float Reach = 1.3f;

    private const int Pixels = 192;
    private const int Corners = 8;

    /// <summary>Where the light falls from, in degrees: above and to the left, as the toon look lights its props.</summary>
    private const float Light = 121;

    private static readonly RockArt[] All = [.. Enumerable.Range(0, Shapes).Select(shape => new RockArt(shape))];

    private readonly Vector2[] corners;

    private RockArt(int shape)
    {
        var chance = new RandomSource(shape * 7717 + 29);
        var turn = chance.Range(0f, 360f);
        corners = new Vector2[Corners];
        for (var i = 0; i < Corners; i++)
        {
            var reach = chance.Range(0.9f, 1.16f);
            var way = Vectors.Direction(turn + i * 360f / Corners + chance.Range(-11f, 11f));
            corners[i] = new Vector2(way.X * 1.06f, way.Y * 0.94f) * reach;
        }

        var speckles = new (Vector2 At, float Size)[4];
        for (var i = 0; i < speckles.Length; i++)
            speckles[i] = (chance.InsideUnitCircle() * 0.55f, chance.Range(0.08f, 0.2f));
        Mask = new Artwork(2 * Reach, canvas => Paint(canvas, speckles)) { Name = $"Rock {shape}" }.ToTexture(
            Pixels,
            Pixels
        );
        Mesh = Cut();
    }

    /// <summary>The mask, a whole texture of its own, which the toon look reads channel by channel.</summary>
    public Texture Mask { get; }

    /// <summary>Of radius about 1, with the uv square spanning <see cref="Reach"/> each way.</summary>
    public Mesh Mesh { get; }

    public static RockArt Of(int seed) => All[(int)((uint)seed % Shapes)];

    private Outline Outline => Outline.Rounded(corners, 0.36f);

    private void Paint(ArtCanvas canvas, (Vector2 At, float Size)[] speckles)
    {
        var outline = Outline;
        var toLight = Vectors.Direction(Light);
        canvas.Fill(outline, Grey(0.25f));
        using (canvas.Inside(outline))
        {
            // Facets ever smaller and nearer the light, as if the boulder were cut in steps.
            canvas.Fill(outline.Scaled(0.72f).Moved(toLight * 0.42f), Grey(0.5f));
            canvas.Fill(outline.Scaled(0.48f).Moved(toLight * 0.66f), new Color(1, 0.72f, 0.72f));

            // Pits sunk into the dark bands, each with a bright hairline on the side away from the light.
            foreach (var (at, size) in speckles)
            {
                var pit = Outline.Ellipse(at, size, 0.8f * size);
                canvas.Fill(pit.Moved(-toLight * 0.035f), Grey(0.75f));
                canvas.Fill(pit, new Color(0, 0.6f, 0));
            }
        }
    }

    private static Color Grey(float value) => new(value, value, value);

    /// <summary>A fan round the outline, a little wider than it so that the rim light has room.</summary>
    private Mesh Cut()
    {
        const int Steps = 3 * Corners;
        var vertices = new Vector3[Steps + 1];
        var uvs = new Vector2[Steps + 1];
        var triangles = new int[3 * Steps];
        uvs[0] = new Vector2(0.5f);
        for (var i = 0; i < Steps; i++)
        {
            var way = Vectors.Direction(i * 360f / Steps);
            var reach = MathF.Min(1.12f * Farthest(way), Reach);
            var at = way * reach;
            vertices[i + 1] = at.WithZ(0);
            uvs[i + 1] = at / (2 * Reach) + new Vector2(0.5f);
            (triangles[3 * i], triangles[3 * i + 1], triangles[3 * i + 2]) = (0, i + 1, (i + 1) % Steps + 1);
        }
        return new Mesh
        {
            Name = "Rock",
            Vertices = vertices,
            Uvs = uvs,
            Triangles = triangles,
        };
    }

    /// <summary>How far the corners reach along a way, which bounds the rounded outline.</summary>
    private float Farthest(Vector2 way)
    {
        // The rounded outline lies within the polygon of its corners, so the polygon's edge bounds it.
        var farthest = 0f;
        for (var i = 0; i < Corners; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % Corners]);
            var hit = Crossing(a, b, way);
            if (hit > farthest)
                farthest = hit;
        }
        return farthest;
    }

    /// <summary>Where a ray from the middle along a way crosses the edge from a to b, or 0 if it misses it.</summary>
    private static float Crossing(Vector2 a, Vector2 b, Vector2 way)
    {
        var edge = b - a;
        var across = way.X * edge.Y - way.Y * edge.X;
        if (MathF.Abs(across) < 1e-6f)
            return 0;
        var along = (a.X * edge.Y - a.Y * edge.X) / across;
        var share = (a.X * way.Y - a.Y * way.X) / across;
        return share is >= 0 and <= 1 && along > 0 ? along : 0;
    }
}
