using Sorvel.Game;
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A star-lantern that flares when a note reaches it, in one line: <c>scene.AddFlare("Lantern", at, palette)</c>. A
/// ring of its light grows from the lantern out to <see cref="Reach"/> and holds there a moment before it sinks back.
/// </summary>
public static class Flares
{
    public const float Rest = 1;
    public const float Reach = 5;

    /// <summary>In the updater's seconds, about three times as many real ones.</summary>
    public const float GrowSeconds = 0.5f;
    public const float HoldSeconds = 2;

    private const int Order = -8;

    /// <param name="drivesOff">
    /// Then its light is one that the dark's creatures feel, reaching as far as its ring, and it sheds a real light that
    /// grows with it, dark at rest and brightening as it swells.
    /// </param>
    /// <param name="growSeconds">In the updater's seconds, from the note to its full reach.</param>
    public static Flare AddFlare(
        this Scene scene,
        string name,
        Vector2 at,
        Palette palette,
        bool drivesOff = false,
        float growSeconds = GrowSeconds
    )
    {
        var root = scene.Add(name, at.WithZ(0));
        var ear = root.AddChild("Ear").AddEar(1.2f);
        var expansion = root.Add(new RadiusExpansion());
        expansion.m_minRadius.Is(Rest);
        expansion.m_maxRadius.Is(Reach);
        expansion.m_expansionDuration.Is(growSeconds);
        expansion.m_expansionCurve.Is(Curve.EaseOut(0, 1));
        expansion.m_durationAfterExpansion.Is(HoldSeconds);
        ear.m_onNoteReceived.Fires(expansion.m_doExpansion);

        var hue = palette.Glow.Toward(Hues.Lamplight, 0.5f);
        var body = root.AddChild("Lantern");
        body.AddSprite(FlareArt.Lantern, Order + 2);
        var halo = root.AddChild("Halo").AddSprite(ParticleArt.Glow, Order);
        (halo.SharedMaterial, halo.Color) = (Blends.Additive, hue.WithAlpha(0.16f));
        var ring = root.AddChild("Ring").AddSprite(FlareArt.Ring, Order + 1);
        (ring.SharedMaterial, ring.Color) = (Blends.Additive, hue);
        var reach = root.Add(new FlareReach { Ring = ring.Transform, Halo = halo.Transform });
        reach.m_radius.Reads(expansion.m_radius);

        root.AddParticles(
            "Sparks",
            ParticleArt.Shining(ParticleArt.Sparkle, Order + 3),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 4,
                Shape = EmitterShape.Disc(0.6f),
                StartLifetime = (1, 1.6f),
                StartSpeed = (0.1f, 0.3f),
                StartSize = (0.08f, 0.16f),
                StartColor = hue,
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.5f),
            }
        );
        var flash = root.AddBurst("Flash", hue, 30, 4, Order + 3, 0.5f);
        ear.m_onNoteReceived.Fires(root.Add(new CallPlayParticleFlow { m_Particles = flash }).m_Event);
        BellParts.AddSound(root.AddChild("Sounds"), "Flare", FlareSounds.Flare, ear.m_onNoteReceived);
        var light = drivesOff ? AddLight(root, expansion, hue) : null;
        return new Flare(root, expansion) { Light = light };
    }

    /// <summary>The light that creatures feel, as wide as the ring, and the glow that it sheds, which swells with it.</summary>
    private static LightSource AddLight(SceneObject root, RadiusExpansion expansion, Color hue)
    {
        var light = root.Add(new LightSource { m_lightSourceTag = LightSourceTag.Dynamic });
        light.m_radius.Reads(expansion.m_radius);
        var shed = root.AddChild("Light").Add(new PointLight { Color = hue.WithAlpha(0.7f), Range = Rest });
        var glow = root.Add(
            new LightNoteController { m_VisibleLightSource = shed, m_LogicToVisualRangeMultiplier = 1.4f }
        );
        glow.m_LogicLightRadius.Reads(expansion.m_radius);
        glow.m_RadiusExpansionNormalizedTime.Reads(expansion.m_normalizedTime);
        glow.m_LightIntensityOverTime.Is(Curve.EaseOut(0.25f, 1));
        return light;
    }

    /// <summary>Sizes the ring and the halo to the published radius.</summary>
    private sealed class FlareReach : FlowBehaviour
    {
        public readonly InputFloat m_radius = new();
        public Transform Ring = null!;
        public Transform Halo = null!;

        protected override void LateTick()
        {
            if (!allVariablesResolved)
                return;
            var radius = MathF.Max(m_radius.value, Rest);
            Ring.LocalScale = new Vector3(radius);
            Halo.LocalScale = new Vector3(radius * 1.1f);
        }
    }
}

/// <summary>A flare as a level needs it.</summary>
public sealed record Flare(SceneObject Root, RadiusExpansion Expansion)
{
    /// <summary>The light that creatures feel, on a flare that drives them off.</summary>
    public LightSource? Light { get; init; }

    public float Radius => MathF.Max(Expansion.m_radius.value, Flares.Rest);
    public bool IsExpanding => Expansion.m_expanding.value;
    public Vector2 Position => Root.Transform.Position.XY;
}
