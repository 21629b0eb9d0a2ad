using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>The bare set that trials play on: a camera, the night sky and one lit bubble.</summary>
internal static class TrialStage
{
    public const float BubbleRadius = 8;

    public static Camera AddCamera(Scene scene)
    {
        // Drawn as the device draws the game, so that a trial shows and times what a player sees.
        var eye = scene.Add("Camera", new Vector3(0, 0, -24.5f));
        return eye.Add(
            new Camera
            {
                IsMain = true,
                FieldOfView = 40,
                Background = Hues.Space,
            }
        );
    }

    public static void AddSky(Scene scene) => scene.AddSpace();

    /// <summary>A membrane that holds bodies in.</summary>
    public static SceneObject AddBubble(Scene scene, Palette palette)
    {
        var bubble = scene.Add("Bubble");
        var rim = Figures.Circle(BubbleRadius, 180);
        bubble.AddSprite(TrialArt.Water(palette), order: -20);
        bubble.AddGlowingLine(rim, Color.Lerp(palette.Light, palette.Glow, 0.4f), loop: true, core: 0.07f);
        bubble.Add(new EdgeCollider { Points = [.. rim, rim[0]] });

        // A room to the areas service, so that whoever is inside is not in outer space, and a rim that bounces.
        bubble.Add(
            new CollisionEntity
            {
                m_collisionLayer = CollisionLayer.BubbleHard,
                m_effectFlags = CollisionEffect.Bounce,
                m_bounceForce = 5,
            }
        );
        var area = bubble.AddChild("Area").Add<BubbleArea>();
        area.m_radius.Is(BubbleRadius);
        area.m_offset.Is(Vector2.Zero);
        area.m_id.Is(BubbleId.Bubble_1);
        area.m_tier.Is(BubbleTier.Tier1);
        return bubble.On(GameLayers.BubbleHard);
    }

    public static SpriteRenderer AddSprite(this SceneObject owner, Sprite sprite, int order = 0) =>
        owner.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

    public static SceneObject On(this SceneObject thing, string layer)
    {
        thing.Layer = GameLayers.Table.IndexOf(layer);
        return thing;
    }

    /// <summary>Where the mouse or a finger went down in this frame, as a ray into the world.</summary>
    public static Ray? Press()
    {
        if (Input.WentDown(MouseButton.Left))
            return Camera.Main?.ScreenRay(Input.MousePosition);
        return Input.Touches is [{ Phase: TouchPhase.Began } touch, ..] ? Camera.Main?.ScreenRay(touch.Position) : null;
    }

    /// <summary>Whether the mouse or a finger went down in this frame within a radius of a thing, in its plane.</summary>
    public static bool PressedNear(Transform thing, float radius)
    {
        if (Press() is not { } ray || MathF.Abs(ray.Direction.Z) < 1e-5f)
            return false;
        var at = ray.At((thing.Position.Z - ray.Origin.Z) / ray.Direction.Z);
        return Vector2.Distance(at.XY, thing.Position.XY) <= radius;
    }
}
