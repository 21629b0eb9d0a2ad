namespace Sorvel.Content;

/// <summary>Plain materials that many renderers share. Nothing may write to them.</summary>
public static class Blends
{
    private static readonly PerGame<Material> Light = new(() => new Material(blend: BlendMode.Additive));

    public static Material Additive => Light.Value;
}
