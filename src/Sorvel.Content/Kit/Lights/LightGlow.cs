namespace Sorvel.Content;

/// <summary>
/// Shows a point light as a soft glow: the sprite takes the light's colour, and swells a little with its strength, so
/// that a light that comes up or sinks is seen doing so. It decides nothing.
/// </summary>
public sealed class LightGlow : Component
{
    public PointLight Light = null!;
    public SpriteRenderer Glow = null!;

    /// <summary>The glow's size at full strength.</summary>
    public float Size = 3;

    protected override void LateTick()
    {
        var strength = Light.Color.A;
        Glow.Color = Light.Color;
        Glow.Transform.LocalScale = new Vector3(Size * (0.7f + 0.3f * strength));
    }
}
