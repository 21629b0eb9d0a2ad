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

    private readonly SceneManager scenes;
    private readonly ScreenInfo screen;
    private readonly bool isShown;
    private readonly Dictionary<Artwork, Sprite> places = [];
    private readonly List<Texture> resident = [];
    private int packedDensity;
    private bool hasNewScene;

    public ArtAtlas(SceneManager scenes, ScreenInfo screen, bool isShown)
    {
        (this.scenes, this.screen, this.isShown) = (scenes, screen, isShown);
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
        Pack([piece], PixelBudget / 4);
        return places[piece];
    }

    public void Refresh()
    {
        var isOutgrown = Density > packedDensity;
        if (!isShown || !(hasNewScene || isOutgrown))
            return;

        var wanted = ArtSurvey.Of(scenes.AllObjects());
        if (isOutgrown || !wanted.Pieces.TrueForAll(places.ContainsKey))
        {
            List<Artwork> pieces = hasNewScene ? wanted.Pieces : [.. wanted.Pieces.Union(places.Keys)];
            foreach (var place in places.Values)
                ((PaintedTexture)place.Texture).IsRetired = true;
            places.Clear();
            packedDensity = Density;
            Pack(pieces, PixelBudget);
        }
        hasNewScene = false;

        resident.Clear();
        resident.AddRange(places.Values.Select(place => place.Texture).Union(wanted.Textures));
    }

    private void Pack(List<Artwork> pieces, float budget)
    {
        var squareUnits = pieces.Sum(piece => piece.Size.X * piece.Size.Y * piece.Detail * piece.Detail);
        var density = MathF.Min(packedDensity, MathF.Sqrt(budget / squareUnits));
        var cells = pieces.Select(piece => (piece, CellFor(piece.Size * piece.Detail * density)));
        foreach (var (piece, place) in AtlasPage.Pack(cells).SelectMany(page => page.Places()))
            places[piece] = place;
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
