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

    /// <summary>How far the light behind a sign reaches, from its middle.</summary>
    private const float HaloSize = 1.3f;

    /// <summary>The menu button, as it stands in the screen's corner, at this size in the world.</summary>
    private const float MenuSignScale = 1.9f;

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
        // A soft light behind it, so that it reads over the dark water as something to go to.
        var halo = bob.SceneObject.AddChild("Halo");
        halo.Transform.LocalScale = new Vector3(HaloSize / scale);
        halo.Add(
            new SpriteRenderer
            {
                Sprite = ParticleArt.Glow,
                Color = Hues.Pearl.WithAlpha(0.3f),
                SortingOrder = Rooms.PlateOrder + 2,
                SharedMaterial = Blends.Additive,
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
            for (var i = 0; i < 10; i++)
            {
                using (canvas.At(default, i * 36))
                    canvas.Fill(Outline.Ellipse(new Vector2(0.37f, 0), 0.08f, 0.055f), SandboxScene.ElderPalette.Light);
            }
            canvas.Fill(Outline.Svg("M-.3 0Q0 .24 .3 0Q0 -.24 -.3 0Z"), Hues.Pearl);
            canvas.Dot(default, 0.11f, SandboxScene.ElderPalette.Mid);
            canvas.Dot(default, 0.06f, Hues.Eye);
            canvas.Dot(new Vector2(0.035f, 0.035f), 0.025f, Color.White);
            foreach (var (i, kind) in VaruvaKinds.All.Index())
            {
                var at = Rooms.Heading(45 + i * 90) * 0.58f;
                canvas.Glow(at, 0.2f, kind.Color.WithAlpha(0.5f));
                canvas.Fill(Outline.Ellipse(at, 0.1f, 0.13f), kind.Color);
            }
        }
    )
    {
        Name = "Way sign sandbox",
        Detail = 2,
    };
}
