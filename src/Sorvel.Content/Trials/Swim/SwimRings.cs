namespace Sorvel.Content;

/// <summary>The faint ring on the water that shows where one of the trial's patches or currents lies.</summary>
internal static class SwimRings
{
    public static SpriteRenderer AddRing(this SceneObject owner, float radius, Color hue)
    {
        var ring = owner.AddChild("Ring");
        ring.Transform.LocalScale = new Vector3(radius);
        return ring.Add(
            new SpriteRenderer
            {
                Sprite = FlareArt.Ring,
                SharedMaterial = Blends.Additive,
                Color = hue.WithAlpha(0.5f),
                SortingOrder = 3,
            }
        );
    }
}
