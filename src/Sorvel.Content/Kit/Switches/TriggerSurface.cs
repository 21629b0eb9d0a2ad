using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A surface of light on the floor that switches turn on and off.</summary>
public sealed record TriggerSurface(SceneObject Root, TriggerSurfaceVisual Visual, float Radius);
