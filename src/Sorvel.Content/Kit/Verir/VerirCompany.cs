using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// What keeps Verir company wherever he swims: a faint glow about him, and a few specks of light that drift round him.
/// Both follow him rather than ride on him, so neither turns as he does. One small sprite and a dozen particles.
/// </summary>
public static class VerirCompany
{
    /// <summary>Under Verir's own halo.</summary>
    private const int Order = VerirFigure.Order - 12;

    public sealed record Company(sc_FollowVerir Glow, SC_Stars Specks);

    /// <summary>Call it once Verir is in the scene; each finds him in its first frame.</summary>
    public static Company AddVerirCompany(this Scene scene, Palette palette)
    {
        var glow = scene.Add("Verir's glow").On(GameLayers.Verir);
        var light = glow.Add(
            new SpriteRenderer
            {
                Sprite = ParticleArt.Glow,
                Color = Color.Lerp(palette.Glow, VerirArt.Haze, 0.5f).WithAlpha(0.1f),
                SharedMaterial = Blends.Additive,
                SortingOrder = Order,
            }
        );
        glow.Transform.LocalScale = new Vector3(1.6f);
        var follower = glow.Add(new sc_FollowVerir { m_Renderer = light });

        var specks = scene.Add("Verir's specks").On(GameLayers.Verir);
        specks.AddParticles(
            "Specks",
            ParticleArt.Shining(ParticleArt.Dot, Order),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Space = ParticleSpace.World,
                MaxParticles = 12,
                RateOverTime = 4,
                Shape = EmitterShape.Ring(1.8f),
                StartSpeed = (0.05f, 0.2f),
                StartLifetime = (2, 3.5f),
                StartSize = (0.04f, 0.1f),
                StartColor = (palette.Glow.WithAlpha(0.5f), Hues.Rim.WithAlpha(0.4f)),
                ColorOverLife = ColorOverLife.Fade(0.3f, 0.5f),
            }
        );
        var stars = specks.Add<SC_Stars>();
        return new Company(follower, stars);
    }
}
