using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The bells' bodies, each painted once as a mask for the toon look and shown on a square mesh, so that the props'
/// light bands them: grey is light, red the polished boss that carries the emitted note's sign, green the dark mouth.
/// Beside them the pearls of light that hang under the new bell's mouth as clappers, and the ring of the emitted
/// note's light about the boss. Everything is drawn at a bell of radius 1, y up.
/// </summary>
internal static class BellArt
{
    /// <summary>Over the scenery, the plates and the waves, as a lock's layers are.</summary>
    public const int SortingOrder = 4;

    /// <summary>How far the painted square reaches from the bell's middle, hoop and rim light included.</summary>
    public const float Reach = 1.35f;

    /// <summary>Where the sign sits on the body, and how large it is drawn.</summary>
    public static readonly Vector2 Boss = new(0, 0.17f);

    public const float BossRadius = 0.34f;

    /// <summary>The warm gold of the new bell's lit face, which the strike's light takes.</summary>
    public static readonly Color Gold = Color.Hex(0xFFD9A0);

    /// <summary>The copper of the old bell's lit face.</summary>
    public static readonly Color Copper = Color.Hex(0xF0B890);

    private const int Pixels = 256;

    private static readonly Outline NewBody = Outline.Svg(
        "M0 .95C.7 .95 .6 .1 .75 -.3Q.85 -.55 1.02 -.7Q.7 -.85 .45 -.68Q0 -.95 -.45 -.68Q-.7 -.85 -1.02 -.7"
            + "Q-.85 -.55 -.75 -.3C-.6 .1 -.7 .95 0 .95Z"
    );

    /// <summary>Taller and plainer, with a flared lip: a bell from before the new ones.</summary>
    private static readonly Outline OldBody = Outline.Svg(
        "M0 1C.5 1 .55 .6 .58 .1Q.6 -.45 .9 -.78Q.45 -.9 0 -.9Q-.45 -.9 -.9 -.78Q-.6 -.45 -.58 .1C-.55 .6 -.5 1 0 1Z"
    );

    public static Texture NewBellMask { get; } = Mask("New bell", NewBody, lip: -0.45f);

    public static Texture OldBellMask { get; } = Mask("Old bell", OldBody, lip: -0.6f);

    public static Texture BeadMask { get; } =
        new Artwork(0.5f, canvas => PaintBead(canvas)) { Name = "Bell clapper" }.ToTexture(64, 64);

    /// <summary>A square of the mask's reach, which the toon look lights as a dome.</summary>
    public static Mesh Square { get; } = Scaled(Mesh.Quad(), 2 * Reach, "Bell");

    public static Mesh BeadSquare { get; } = Scaled(Mesh.Quad(), 0.5f, "Bell clapper");

    /// <summary>A ring of light about the boss, white for the renderer's colour to tint.</summary>
    public static Artwork BossRing { get; } =
        new(1, canvas => canvas.GlowingLine(Outline.Circle(0.4f), Color.White, 0.03f)) { Detail = 2 };

    /// <summary>A soft bright bead: the clapper's light, over its toon body.</summary>
    public static Artwork BeadHalo { get; } = new(1, canvas => canvas.Haze(default, 0.5f, Color.White.WithAlpha(0.6f)));

    /// <summary>A mesh of a mask that the toon look lights, on a child of its own.</summary>
    public static PropIllumination AddLit(SceneObject parent, string name, Mesh mesh, int order, Vector2 at = default)
    {
        var lit = parent.AddChild(name, at.WithZ(0));
        lit.Add(
            new MeshRenderer
            {
                SharedMesh = mesh,
                SharedMaterial = Illumination.Material(),
                SortingOrder = order,
            }
        );
        return lit.Add(new PropIllumination());
    }

    private static Mesh Scaled(Mesh square, float size, string name) =>
        new()
        {
            Name = name,
            Vertices = [.. square.Vertices.Select(vertex => vertex * size)],
            Uvs = square.Uvs,
            Triangles = square.Triangles,
        };

    private static Texture Mask(string name, Outline body, float lip) =>
        new Artwork(2 * Reach, canvas => PaintBody(canvas, body, lip)) { Name = name }.ToTexture(Pixels, Pixels);

    private static void PaintBody(ArtCanvas canvas, Outline body, float lip)
    {
        // The hoop that it hangs by, then the body: mid grey leaves the light as it falls.
        canvas.Stroke(Outline.Circle(new Vector2(0, 1.12f), 0.16f), Grey(0.55f), 0.09f);
        canvas.Fill(body, Grey(0.5f));
        using (canvas.Inside(body))
        {
            // The flank away from the light in shadow, a bright stripe down the lit one, and the dark lip under a ridge.
            canvas.Fill(Outline.Svg("M.25 1.2C.55 .6 .55 0 .75 -.5L1.3 -.5L1.3 1.2Z"), Grey(0.3f));
            canvas.Fill(Outline.Ellipse(new Vector2(-0.32f, 0.25f), 0.14f, 0.55f), Grey(0.72f));
            canvas.Stroke(Outline.Svg($"M-1 {lip + 0.06f}Q0 {lip - 0.2f} 1 {lip + 0.06f}"), Grey(0.78f), 0.035f);
            canvas.Fill(
                Outline.Svg($"M-1.1 {lip}Q0 {lip - 0.26f} 1.1 {lip}L1.1 -1.2L-1.1 -1.2Z"),
                new Color(0, 0.55f, 0)
            );
        }

        // The polished boss, raised: the brightest of the body, for the dark sign to read on.
        canvas.Dot(Boss, BossRadius + 0.04f, Grey(0.3f));
        canvas.Dot(Boss, BossRadius, new Color(1, 0.6f, 0.6f));
    }

    private static void PaintBead(ArtCanvas canvas)
    {
        canvas.Dot(default, 0.16f, Grey(0.5f));
        canvas.Dot(new Vector2(-0.05f, 0.05f), 0.08f, new Color(1, 0.7f, 0.7f));
    }

    private static Color Grey(float value) => new(value, value, value);
}
