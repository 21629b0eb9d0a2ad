namespace Sorvel.Content;

/// <summary>A piece of art painted once for each palette that asks for it, and kept.</summary>
internal sealed class ArtByPalette(Func<Palette, Artwork> paint)
{
    private readonly Dictionary<Palette, Artwork> painted = [];

    public Artwork this[Palette palette]
    {
        get
        {
            lock (painted)
            {
                if (!painted.TryGetValue(palette, out var art))
                    painted[palette] = art = paint(palette);
                return art;
            }
        }
    }
}
