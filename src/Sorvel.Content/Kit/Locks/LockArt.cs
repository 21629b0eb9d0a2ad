namespace Sorvel.Content;

internal static class LockArt
{
    /// <summary>The lowest of a lock's few layers: over the waves, under whatever swims.</summary>
    public const int SortingOrder = 1;

    public static Artwork BronzePetal { get; } = Petal(0xFFF0CF, 0xD2A86E, 0x8A6658);
    public static Artwork SilverPetal { get; } = Petal(0xF2EEFF, 0xA9A2E0, 0x5C508C);

    /// <summary>The bronze ring that holds a lock's heart.</summary>
    public static Artwork Socket { get; } =
        new(
            1.4f,
            canvas =>
            {
                canvas.Banded(Outline.Circle(0.62f), 126, Color.Hex(0xFFF0CF), (0.04f, Color.Hex(0xB88C5C)));
                canvas.Dot(default, 0.55f, Color.Hex(0x1C1434));
            }
        )
        {
            Detail = 1.6f,
        };

    public static Artwork Pearl { get; } =
        new(
            1.1f,
            canvas =>
            {
                var ball = Outline.Circle(0.48f);
                canvas.Banded(ball, 126, Hues.Pearl, (0.13f, Color.Hex(0xE9E0F2)), (0.45f, Color.Hex(0xBDB2E0)));
                canvas.Rim(ball, -54, Hues.Rim.WithAlpha(0.8f), 0.035f);
                canvas.Dot(new Vector2(-0.16f, 0.2f), 0.09f, Color.White);
            }
        )
        {
            Detail = 1.6f,
        };

    /// <summary>A sprite on a child object of its own.</summary>
    public static SpriteRenderer AddLayer(
        this SceneObject parent,
        string name,
        Sprite? sprite,
        int layer,
        float scale = 1
    )
    {
        var child = parent.AddChild(name);
        child.Transform.LocalScale = new Vector3(scale);
        return child.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = SortingOrder + layer });
    }

    /// <summary>A white glow that adds its colour to what is behind. It starts dark.</summary>
    public static SpriteRenderer AddGlow(this SceneObject parent, float radius)
    {
        var glow = parent.AddLayer("Glow", ParticleArt.Glow, 0, radius);
        (glow.SharedMaterial, glow.Color) = (Blends.Additive, Color.Clear);
        return glow;
    }

    /// <summary>Of length 1, from the origin along +x.</summary>
    private static Artwork Petal(int lit, int band, int shade) =>
        new(
            new Rect(new Vector2(-0.05f, -0.4f), new Vector2(1.05f, 0.4f)),
            canvas =>
            {
                var petal = Shapes.Leaf.Scaled(1, 1.45f);
                canvas.Banded(petal, 90, Color.Hex(lit), (0.06f, Color.Hex(band)), (0.34f, Color.Hex(shade)));
            }
        )
        {
            Detail = 1.6f,
        };
}
