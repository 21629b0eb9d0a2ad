/*
 * Builds the smallest rooms the tests need: a Room object at the given place with a Bubble on its
 * Membrane child, and a resizer to go with it.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>Bare rooms, with a membrane and no looks.</summary>
internal static class Rooms
{
    public const float Radius = 5;

    public static Bubble Add(SceneObject parent, BubbleId id = BubbleId.Bubble_1, Vector3 at = default)
    {
        var bubble = parent.AddChild("Room", at).AddChild("Membrane").Add<Bubble>();
        bubble.m_cortexPrefab = new SceneObject("Segment").Add<EdgeCollider>().SceneObject;
        bubble.m_id.Is(id);
        bubble.m_tier.Is(BubbleTier.Tier2);
        bubble.m_radius.Is(Radius);
        bubble.m_centerOffset.Is(Vector2.Zero);
        return bubble;
    }

    /// <summary>
    /// The resizer is tied to Bubble_1, the default id in Add, and not to a room given another id.
    /// </summary>
    public static BubbleUpdateRadius AddResizer(SceneObject parent, float radius)
    {
        var resizer = parent.AddChild("Resizer").Add<BubbleUpdateRadius>();
        resizer.m_bubbleId.Is(BubbleId.Bubble_1);
        resizer.m_radius.Is(radius);
        return resizer;
    }
}
