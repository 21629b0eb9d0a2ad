using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The signs that float over the lobby's and the sandbox's ways on, so that each says where it leads: the way out to
/// the menu wears the menu button's own face, and the way to the sandbox the sandbox's endless Elder, its eye among the
/// four eggs in their kinds' colours.
/// </summary>
public static class WaySigns
{
    /// <summary>How high over its ring a sign floats, from the ring's middle.</summary>
    public const float Lift = 1.9f;

    /// <summary>The menu button, as it stands in the screen's corner, at this size in the world.</summary>
    private const float MenuSignScale = 1.5f;

    /// <summary>Floats <paramref name="sign"/> over the way, bobbing gently; in world units, or scaled.</summary>
    public static SpriteRenderer AddSign(this TriggerLoadLevel way, Sprite sign, float scale = 1)
    {
        var root = way.SceneObject.AddChild("Sign", new Vector3(0, Lift, 0));
        root.Transform.LocalScale = new Vector3(scale);
        var bob = root.AddChild("Bob")
            .Add(
                new Eight_shapewobble
                {
                    speed = 0.9f,
                    rangeX = 0.05f,
                    rangeY = 0.1f,
                }
            );
        return bob.SceneObject.Add(new SpriteRenderer { Sprite = sign, SortingOrder = Rooms.PlateOrder + 3 });
    }

    /// <summary>The way out to the menu: the sign of the button that opens the menu.</summary>
    public static SpriteRenderer AddMenuSign(this TriggerLoadLevel way) =>
        way.AddSign(
            MenuArt.Button(MenuIcon.Menu, false),
            MenuSignScale / (MenuArt.ButtonSize / Image.UnitsPerWorldUnit)
        );

    /// <summary>The sandbox: the endless Elder's eye in its petals, and round it an egg of each kind.</summary>
    public static readonly Artwork Sandbox = new(
        2,
        canvas =>
        {
            const float Radius = 0.74f;
            canvas.Glow(default, 1, Hues.Pearl.WithAlpha(0.25f));
            canvas.Dot(default, Radius, Hues.Space.WithAlpha(0.9f));
            canvas.GlowingLine(Outline.Circle(Radius), Hues.Pearl.WithAlpha(0.8f), 0.03f);
            for (var i = 0; i < 8; i++)
            {
                using (canvas.At(default, i * 45))
                    canvas.Fill(Outline.Ellipse(new Vector2(0.3f, 0), 0.16f, 0.08f), SandboxScene.ElderPalette.Light);
            }
            canvas.Fill(Outline.Svg("M-.22 0Q0 .16 .22 0Q0 -.16 -.22 0Z"), Hues.Pearl);
            canvas.Dot(default, 0.08f, SandboxScene.ElderPalette.Deep);
            foreach (var (i, kind) in VaruvaKinds.All.Index())
            {
                var at = Rooms.Heading(45 + i * 90) * 0.55f;
                canvas.Glow(at, 0.2f, kind.Color.WithAlpha(0.5f));
                canvas.Fill(Outline.Ellipse(at, 0.09f, 0.12f), kind.Color);
            }
        }
    )
    {
        Name = "Way sign sandbox",
        Detail = 2,
    };
}
