namespace Sorvel.Content;

/// <summary>
/// Shows a point light as a soft glow: the sprite takes the light's colour, and swells a little with its strength, so
/// that a light that comes up or sinks is seen doing so. A veil, if it has one, darkens what the light falls on while
/// the light is out and lifts as it comes up, and so does a lighter one over what must still read through the dark, such
/// as a switch's icon. It decides nothing.
/// </summary>
public sealed class LightGlow : Component
{
    public PointLight Light = null!;
    public SpriteRenderer Glow = null!;

    public SpriteRenderer? Veil;

    /// <summary>A lighter veil, over what the dark dims without hiding.</summary>
    public SpriteRenderer? Dimmer;

    /// <summary>The glow's size at full strength.</summary>
    public float Size = 3;

    /// <summary>The light's strength when it is fully up, at which the veil is gone.</summary>
    public float FullStrength = 1;

    /// <summary>How dark the veil is while the light is out.</summary>
    public float VeilAlpha = 0.6f;

    /// <summary>How dark the lighter veil is while the light is out.</summary>
    public float DimmerAlpha = 0.5f;

    protected override void LateTick()
    {
        var strength = Light.Color.A;
        Glow.Color = Light.Color;
        Glow.Transform.LocalScale = new Vector3(Size * (0.7f + 0.3f * strength));
        var dark = 1 - Maths.Clamp01(strength / FullStrength);
        Veil?.Color = Veil.Color.WithAlpha(VeilAlpha * dark);
        Dimmer?.Color = Dimmer.Color.WithAlpha(DimmerAlpha * dark);
    }
}
