namespace Sorvel.Content;

/// <summary>Plain materials that many renderers share. Nothing may write to them.</summary>
public static class Blends
{
    private static readonly PerGame<Material> Light = new(() => new Material(blend: BlendMode.Additive));
    private static readonly PerGame<Material> Thread = new(() =>
        new Material(blend: BlendMode.Additive) { MainTexture = ParticleArt.Thread }
    );

    public static Material Additive => Light.Value;
    public static Material GlowingTrail => Thread.Value;
}
