namespace Sorvel.Content;

internal static class LockArt
{
    /// <summary>Where a lock's few layers are counted from. They all lie over the waves.</summary>
    public const int SortingOrder = 1;

    public static Artwork BronzePetal { get; } = Petal(0xFFF0CF, 0xC89A62, 0x8A6658);
    public static Artwork SilverPetal { get; } = Petal(0xD8F4FF, 0x7C94CC, 0x48508C);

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
        var glow = parent.AddLayer("Glow", ParticleArt.Glow, -1, radius);
        (glow.SharedMaterial, glow.Color) = (Blends.Additive, Color.Clear);
        return glow;
    }

    /// <summary>Of length 1, from the origin along +x. It is round, since anything pointed and turning reads as a blade.</summary>
    private static Artwork Petal(int lit, int band, int shade) =>
        new(
            new Rect(new Vector2(-0.05f, -0.4f), new Vector2(1.05f, 0.4f)),
            canvas =>
            {
                var petal = Outline.Svg("M0 .1C.3 .36 .72 .4 .94 .12Q1.02 0 .94 -.12C.72 -.4 .3 -.36 0 -.1Z");
                canvas.Banded(petal, 15, Color.Hex(lit), (0.05f, Color.Hex(band)), (0.36f, Color.Hex(shade)));
                canvas.Stroke(Outline.Line(new(0.2f, 0), new(0.76f, 0)), Color.Hex(lit, 0.5f), 0.025f);
            }
        )
        {
            Detail = 1.6f,
        };
}
