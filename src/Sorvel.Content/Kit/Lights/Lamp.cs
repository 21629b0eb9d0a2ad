using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A lamp of the dark, the light that creatures feel, and what makes it swell.</summary>
public sealed record Lamp(SceneObject Root, LightSource Light, SingleNoteTrigger Swelling)
{
    public Vector2 Position => Root.Transform.Position.XY;

    /// <summary>How far its light reaches now.</summary>
    public float Reach => Light.radius;
}
