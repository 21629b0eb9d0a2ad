using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>
/// Where one game's <see cref="Artwork"/> lies. It is packed afresh when a scene brings new pieces or the window outgrows
/// it, and then holds only what the loaded scenes use.
/// </summary>
internal sealed class ArtAtlas
{
    /// <summary>64 MB before margins and mipmaps. A scene that asks for more is painted as for a smaller window.</summary>
    public const int PixelBudget = 16 << 20;

    /// <summary>The largest texture that every graphics card takes.</summary>
    private const int LongestSide = 4096;

    /// <summary>
    /// The smallest share of the screen's resolution that art is painted for, however small the picture that shows it:
    /// below it a piece would be little more than its margins.
    /// </summary>
    private const float SmallestScale = 0.2f;

    private readonly SceneManager scenes;
    private readonly ScreenInfo screen;
    private readonly GraphicsSystem graphics;
    private readonly bool isShown;
    private readonly Dictionary<Artwork, Sprite> places = [];

    /// <summary>The share of the screen's resolution that each placed piece was painted for.</summary>
    private readonly Dictionary<Artwork, float> placedScales = [];
    private readonly List<Texture> resident = [];

    /// <summary>Made once, for the survey: a frame that refreshes nothing must allocate nothing.</summary>
    private readonly Func<SceneObject, float> scaleOf;
    private float[] layerScales = [];
    private int packedDensity;
    private bool hasNewScene;

    public ArtAtlas(SceneManager scenes, ScreenInfo screen, GraphicsSystem graphics, bool isShown)
    {
        (this.scenes, this.screen, this.graphics, this.isShown) = (scenes, screen, graphics, isShown);
        scaleOf = ScaleOf;
        packedDensity = Density;
        scenes.SceneLoaded += (_, _) => hasNewScene = true;
    }

    /// <inheritdoc cref="DrawList.Resident"/>
    public ReadOnlySpan<Texture> Resident => CollectionsMarshal.AsSpan(resident);

    /// <summary>Pixels to a unit. It rises in a few steps, so that dragging the window's edge seldom repaints.</summary>
    private int Density =>
        screen.Height switch
        {
            <= 810 => 45,
            <= 1200 => 64,
            <= 1620 => 90,
            _ => 120,
        };

    public Sprite PlaceOf(Artwork piece)
    {
        if (places.TryGetValue(piece, out var place))
            return place;
        Pack(new() { [piece] = 1 }, PixelBudget / 4);
        return places[piece];
    }

    public void Refresh()
    {
        var isOutgrown = Density > packedDensity;
        if (!isShown || !(hasNewScene || isOutgrown))
            return;

        layerScales = LayerScales();
        var wanted = ArtSurvey.Of(scenes.AllObjects(), scaleOf);
        if (isOutgrown || !wanted.Pieces.All(IsPlacedFor))
        {
            var pieces = wanted.Pieces;
            if (!hasNewScene)
            {
                foreach (var (piece, scale) in placedScales)
                    pieces[piece] = MathF.Max(scale, pieces.GetValueOrDefault(piece));
            }
            foreach (var place in places.Values)
                ((PaintedTexture)place.Texture).IsRetired = true;
            places.Clear();
            placedScales.Clear();
            packedDensity = Density;
            Pack(pieces, PixelBudget);
        }
        hasNewScene = false;

        resident.Clear();
        resident.AddRange(places.Values.Select(place => place.Texture).Union(wanted.Textures));
    }

    private bool IsPlacedFor(KeyValuePair<Artwork, float> wanted) =>
        placedScales.TryGetValue(wanted.Key, out var scale) && scale >= wanted.Value;

    /// <summary>
    /// The share of the screen's resolution at which what the object shows is drawn: that of its layer, or the screen's
    /// own on an overlay.
    /// </summary>
    private float ScaleOf(SceneObject shown) =>
        shown.GetInParents<Canvas>() is { IsOverlay: true } ? 1 : layerScales[shown.Layer];

    /// <summary>
    /// For each layer, the largest picture of the cameras that see it, switched off ones too, as a menu's camera is
    /// until the menu opens; the screen's own where no camera sees it yet. A camera that draws into a target of its own
    /// has that target's size; one that draws into the world's picture, the pipeline's share of the screen.
    /// </summary>
    private float[] LayerScales()
    {
        var scales = new float[32];
        foreach (var camera in graphics.Cameras.Union(scenes.FindAll<Camera>(includeInactive: true)))
        {
            var drawnAt = camera switch
            {
                { Target: { } target } => (float)target.Height / screen.Height,
                { IsAboveEffects: true } => 1,
                _ => graphics.Pipeline.RenderScale,
            };
            for (var layer = 0; layer < scales.Length; layer++)
            {
                if ((camera.CullingMask >> layer & 1) != 0)
                    scales[layer] = MathF.Max(scales[layer], drawnAt);
            }
        }
        for (var layer = 0; layer < scales.Length; layer++)
            scales[layer] = scales[layer] == 0 ? 1 : Math.Clamp(scales[layer], SmallestScale, 1);
        return scales;
    }

    private void Pack(Dictionary<Artwork, float> pieces, float budget)
    {
        var squareUnits = pieces.Sum(each => SquareUnits(each.Key, each.Value));
        var density = MathF.Min(packedDensity, MathF.Sqrt(budget / squareUnits));
        var cells = pieces.Select(each => (each.Key, CellFor(each.Key.Size * each.Key.Detail * each.Value * density)));
        foreach (var (piece, place) in AtlasPage.Pack(cells).SelectMany(page => page.Places()))
            places[piece] = place;
        foreach (var (piece, scale) in pieces)
            placedScales[piece] = scale;

        static float SquareUnits(Artwork piece, float scale) =>
            piece.Size.X * piece.Size.Y * piece.Detail * piece.Detail * scale * scale;
    }

    private static SKSizeI CellFor(Vector2 size)
    {
        return new SKSizeI(WithMargins(size.X), WithMargins(size.Y));

        static int WithMargins(float pixels) =>
            Math.Clamp((int)MathF.Ceiling(pixels / AtlasPage.Grid), 1, LongestSide / AtlasPage.Grid - 1)
                * AtlasPage.Grid
            + 2 * AtlasPage.Margin;
    }
}
