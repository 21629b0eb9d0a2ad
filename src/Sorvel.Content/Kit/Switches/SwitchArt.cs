using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// A switch's prop: a plinth of stone, a crystal body with a bulb of light at its heart, and a cap that the throw
/// presses down. Cap and plinth are lit as the room's stone is; the body as glass that holds the switch's light. Each
/// part is a mask that the toon look reads channel by channel, on a square mesh of its own. Drawn with y up, the
/// plinth's foot at y = -0.85.
/// </summary>
internal static class SwitchArt
{
    /// <summary>Over the scenery and the plates, as props stand; the icons and their light lie above.</summary>
    public const int SortingOrder = 2;

    /// <summary>Where the light falls from, in degrees: above and to the left, as the props are lit.</summary>
    private const float Light = 121;

    private const int Pixels = 160;

    private static readonly Outline Plinth = Outline.Rounded(
        [new(-0.78f, -0.2f), new(0.78f, -0.2f), new(0.58f, 0.2f), new(-0.58f, 0.2f)],
        0.12f
    );

    private static readonly Outline Crystal = Outline.Rounded(
        [new(0, -0.5f), new(0.3f, -0.32f), new(0.3f, 0.3f), new(0, 0.5f), new(-0.3f, 0.3f), new(-0.3f, -0.32f)],
        0.1f
    );

    private static readonly Outline Dome = Outline.Svg("M-.5 -.08Q-.48 .2 0 .24Q.48 .2 .5 -.08Q0 -.2 -.5 -.08Z");

    public static readonly Vector3 PlinthAt = new(0, -0.65f, 0);
    public static readonly Vector3 BodyAt = new(0, 0.02f, 0);
    public static readonly Vector3 CapAt = new(0, 0.6f, 0);

    /// <summary>Plinth and cap share one mask, the plinth in its lower half and the cap in its upper, and so one look.</summary>
    public static Texture StoneMask { get; } =
        new Artwork(2, PaintStone) { Name = "Switch stone" }.ToTexture(Pixels, Pixels);

    public static Texture GlassMask { get; } =
        new Artwork(1.2f, PaintCrystal) { Name = "Switch crystal" }.ToTexture(Pixels, Pixels);

    public static Mesh Base { get; } = Cut("Switch plinth", new Rect(new(-0.9f, -0.82f), new(0.9f, -0.18f)), 2);
    public static Mesh Cap { get; } = Cut("Switch cap", new Rect(new(-0.6f, 0.22f), new(0.6f, 0.82f)), 2);
    public static Mesh Body { get; } = Cut("Switch crystal", new Rect(new(-0.6f, -0.6f), new(0.6f, 0.6f)), 1.2f);

    /// <summary>A soft disc of light, white at the middle; its renderer's vertex colours tint it.</summary>
    public static Texture Bulb { get; } =
        new Artwork(2, canvas => canvas.Haze(default, 1, Color.White)).ToTexture(64, 64);

    /// <summary>A pool of light for a surface: a soft disc with a brighter rim and two rings within; vertex colours tint it.</summary>
    public static Texture Pool { get; } =
        new Artwork(
            2,
            canvas =>
            {
                canvas.Haze(default, 1, Color.White.WithAlpha(0.8f));
                canvas.Dot(default, 0.9f, Color.White.WithAlpha(0.35f));
                canvas.Stroke(Outline.Circle(0.88f), Color.White.WithAlpha(0.9f), 0.05f);
                canvas.Stroke(Outline.Circle(0.6f), Color.White.WithAlpha(0.45f), 0.03f);
                canvas.Stroke(Outline.Circle(0.32f), Color.White.WithAlpha(0.35f), 0.025f);
            }
        ).ToTexture(128, 128);

    /// <summary>The glassy look of the body, in bands of the switch's light over the room's deep colour.</summary>
    public static PropIlluminationData Glass(Palette palette, Color light)
    {
        var deep = palette.Deep.Toward(Hues.Shade, 0.3f);
        var glass = light.Toward(palette.Mid, 0.55f);
        return new PropIlluminationData
        {
            Name = "Switch glass",
            m_ID = new PropIlluminationID(0, 0, 0, 1),
            m_MaxLayers = 3,
            m_LightInformation = new Vector4(-0.45f, 0.75f, -0.5f, 0),
            m_UseTexture = true,
            m_BaseTexture = GlassMask,
            m_BaseLayerColors = [deep.Toward(glass, 0.35f), glass.Toward(deep, 0.3f), glass],
            m_RedChLayerColors = [glass, light.Toward(glass, 0.35f), light.Toward(Color.White, 0.3f)],
            m_GrnChLayerColors = [deep, deep.Toward(glass, 0.2f), glass.Toward(deep, 0.5f)],
            m_LayerSpread = [0.5f, 0.2f],
            m_LayerThreshold = [0, 0],
            m_RimLightColor = light.Toward(Color.White, 0.5f),
            m_RimLightSpotSpread = 0.6f,
            m_RimLightWidth = 0.05f,
            m_RimShadowColor = Hues.Shade.WithAlpha(0.6f),
            m_RimShadowSpotSpread = 0.35f,
            m_RimShadowWidth = 0.03f,
            m_GradientColor = new Color(0.5f, 0.5f, 0.5f, 1),
        };
    }

    /// <summary>
    /// The part of a mask within a rectangle of its art, as a mesh about its own middle, with white vertex colours to
    /// tint.
    /// </summary>
    /// <param name="side">The side of the art's square, centred on the origin.</param>
    public static Mesh Cut(string name, Rect region, float side)
    {
        var centre = region.Center;
        Vector2[] corners = [region.Min, new(region.Max.X, region.Min.Y), region.Max, new(region.Min.X, region.Max.Y)];
        return new Mesh
        {
            Name = name,
            Vertices = [.. corners.Select(corner => (corner - centre).WithZ(0))],
            Uvs = [.. corners.Select(corner => corner / side + new Vector2(0.5f))],
            Colors = [Color.White, Color.White, Color.White, Color.White],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
    }

    private static void PaintStone(ArtCanvas canvas)
    {
        using (canvas.At(new Vector2(0, -0.5f)))
            PaintPlinth(canvas);
        using (canvas.At(new Vector2(0, 0.5f)))
            PaintCap(canvas);
    }

    private static void PaintPlinth(ArtCanvas canvas)
    {
        var toLight = Vectors.Direction(Light);
        canvas.Fill(Plinth, Grey(0.3f));
        using (canvas.Inside(Plinth))
        {
            canvas.Fill(Plinth.Scaled(0.86f).Moved(toLight * 0.08f), Grey(0.55f));
            // The lit top face, and a groove round the foot sunk into the dark bands.
            canvas.Fill(
                Outline.Box(new Rect(new Vector2(-0.6f, 0.1f), new Vector2(0.6f, 0.22f)), 0.05f),
                new Color(1, 0.7f, 0.7f)
            );
            canvas.Stroke(Outline.Line(new(-0.7f, -0.1f), new(0.7f, -0.1f)), new Color(0, 0.6f, 0), 0.04f);
        }
    }

    private static void PaintCrystal(ArtCanvas canvas)
    {
        var toLight = Vectors.Direction(Light);
        canvas.Fill(Crystal, Grey(0.35f));
        using (canvas.Inside(Crystal))
        {
            // Facets that catch the light in steps, and a dark seam down the unlit side.
            canvas.Fill(Crystal.Scaled(0.7f).Moved(toLight * 0.1f), Grey(0.6f));
            canvas.Fill(
                Outline.Polygon(new(-0.3f, 0.3f), new(0, 0.5f), new(0.02f, -0.1f), new(-0.3f, -0.2f)),
                new Color(1, 0.55f, 0.55f)
            );
            canvas.Stroke(Outline.Line(new(0.14f, 0.36f), new(0.16f, -0.38f)), new Color(0, 0.7f, 0), 0.04f);
        }
    }

    private static void PaintCap(ArtCanvas canvas)
    {
        var toLight = Vectors.Direction(Light);
        canvas.Fill(Dome, Grey(0.3f));
        using (canvas.Inside(Dome))
        {
            canvas.Fill(Dome.Scaled(0.75f).Moved(toLight * 0.07f), Grey(0.55f));
            canvas.Fill(Outline.Ellipse(new Vector2(-0.12f, 0.1f), 0.2f, 0.06f), new Color(1, 0.75f, 0.75f));
        }
    }

    private static Color Grey(float value) => new(value, value, value);
}
