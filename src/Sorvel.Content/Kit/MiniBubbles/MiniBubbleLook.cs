using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// How a mini bubble looks. It grows in from nothing; its cortex is a bright ring whose light thins with each hit
/// point lost and flashes red as it is hit; a crack flickers at its rim while it is hurt, and turns further round it the
/// more is lost; motes drift in it while it lives, and it bursts into droplets.
/// </summary>
internal static class MiniBubbleLook
{
    private const int Order = MiniBubbleArt.Order;

    public static void AddTo(AbstractMiniBubble bubble, Palette palette)
    {
        var owner = bubble.SceneObject;
        var colours = owner.Add(new MiniBubbleColorSetter());
        var (cortexHue, variant) = (palette.Glow.Toward(Hues.Rim, 0.5f), Hues.Conservation.Toward(palette.Glow, 0.3f));
        colours.m_BackgroundColor.value = palette.Light.WithAlpha(0.22f);
        colours.m_CortexAndParticleColor.value = cortexHue;
        colours.m_ParticleColorVariant.value = variant;
        colours.m_OnHitColor.value = Hues.Wrong;

        // The visual is drawn a unit across and grown to the bubble's size.
        var visual = owner.AddChild("Visual");
        var fill = Sprite(visual, "Fill", MiniBubbleArt.Fill, Order - 2);
        fill.Color = colours.m_BackgroundColor.value;
        var film = Sprite(visual, "Film", MiniBubbleArt.Film, Order);
        var cortex = Sprite(visual, "Cortex", MiniBubbleArt.Cortex, Order + 1);
        cortex.SharedMaterial = Blends.Additive;

        var meshes = owner.Add(
            new MiniBubbleMeshManager
            {
                m_CortexMesh = cortex,
                m_BackgroundMesh = fill,
                m_BubbleMesh = film,
            }
        );
        bubble.m_onAppear.Fires(meshes.m_ShowMeshes);

        var look = owner.Add(new MiniBubbleVisualManager { m_VisualMiniBubbleTransform = visual.Transform });
        look.m_MaxHealth.Reads(bubble.m_maximumHealthPoints);
        look.m_CurrentHealth.Reads(bubble.m_healthPoints);
        look.m_ColorForCortex.Reads(colours.m_CortexAndParticleColor);
        look.m_ColorWhenHit.Reads(colours.m_OnHitColor);
        bubble.m_onAppear.Fires(look.m_OnAppear);
        bubble.m_onDisappear.Fires(look.m_OnDisappear);
        bubble.m_onDamage.Fires(look.m_OnDamage);
        bubble.m_onHeal.Fires(look.m_OnHeal);
        var tint = cortex.SceneObject.Add(new CortexTint { Target = cortex });
        tint.m_color.Reads(look.m_CortexColor);
        AddPips(bubble, visual);

        AddParticles(bubble, owner, colours);
    }

    private static void AddParticles(AbstractMiniBubble bubble, SceneObject owner, MiniBubbleColorSetter colours)
    {
        var radius = MiniBubbles.Radius;
        var effects = owner.AddChild("Particles");
        var appear = effects.AddBurst("Appear", Color.White, 18, 1.6f, Order + 2, radius);
        var enter = effects.AddBurst("Closing", Color.White, 24, 2.4f, Order + 2, radius * 0.9f);
        var fullHeal = effects.AddBurst("Healed", Hues.Leaf, 20, 1.2f, Order + 2, radius);
        var burst = effects.AddParticles(
            "Burst",
            ParticleArt.Shining(ParticleArt.Bubble, Order + 2),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [26],
                Shape = EmitterShape.Ring(radius),
                StartLifetime = (0.5f, 1.1f),
                StartSpeed = (1.5f, 4),
                StartSize = (0.1f, 0.3f),
                StartColor = Color.White,
                SizeOverLife = Curve.Linear(1, 0.4f),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.5f),
            }
        );
        var idle = effects.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Dot, Order - 1),
            new()
            {
                Loop = true,
                RateOverTime = 6,
                Shape = EmitterShape.Disc(radius * 0.8f),
                StartLifetime = (1.2f, 2),
                StartSpeed = (0.05f, 0.2f),
                StartSize = (0.05f, 0.1f),
                StartColor = Color.White,
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.4f),
            }
        );

        // One flash for each health a hit can leave, more shards the closer it comes to bursting.
        var hits = Enumerable
            .Range(0, bubble.m_maxHealthPoints + 1)
            .Select(left =>
                effects.AddBurst(
                    $"Hit to {left}",
                    Hues.Wrong.Toward(Color.White, 0.3f),
                    28 - 6 * left,
                    2.8f,
                    Order + 3,
                    radius
                )
            )
            .ToList();

        // The crack sits at the rim of a pivot that the lost health turns.
        var pivot = owner.AddChild("Crack pivot");
        var rim = pivot.AddChild("Crack", new Vector3(0, radius * 0.62f, 0));
        var crack = rim.AddParticles(
            "Crack",
            ParticleArt.Shining(MiniBubbleArt.Crack, Order + 3),
            new()
            {
                Loop = true,
                RateOverTime = 8,
                StartLifetime = (0.35f, 0.6f),
                StartSize = (1.4f, 1.7f),
                StartColor = Color.White,
                ColorOverLife = ColorOverLife.Fade(@in: 0.1f, @out: 0.5f),
            }
        );
        var sparks = rim.AddParticles(
            "Sparks",
            ParticleArt.Shining(ParticleArt.Sparkle, Order + 3),
            new()
            {
                Loop = true,
                RateOverTime = 10,
                Space = ParticleSpace.World,
                Shape = EmitterShape.Disc(0.2f),
                StartLifetime = (0.3f, 0.6f),
                StartSpeed = (0.3f, 0.9f),
                StartSize = (0.1f, 0.2f),
                StartColor = Color.White,
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );

        var particles = owner.Add(
            new MiniBubbleParticleManager
            {
                m_ParticleAppear = appear,
                m_ParticleDisappear = burst,
                m_ParticleIdle = idle,
                m_ParticleFullHeal = fullHeal,
                m_ParticleOnEnter = enter,
                m_ParticleOnDamage = hits,
                m_ParticleBrokenCortex = [crack, sparks],
                m_AllSingleColorParticles = [appear, enter, idle, crack],
                m_AllDualColorParticles = [burst, sparks],
                m_BrokenCortexPivotTransform = pivot.Transform,
            }
        );
        particles.m_MaxHealth.Reads(bubble.m_maximumHealthPoints);
        particles.m_CurrentHealth.Reads(bubble.m_healthPoints);
        particles.m_ParticleColorA.Reads(colours.m_CortexAndParticleColor);
        particles.m_ParticleColorB.Reads(colours.m_ParticleColorVariant);
        bubble.m_onAppear.Fires(particles.m_OnAppear);
        bubble.m_onDisappear.Fires(particles.m_OnDisappear);
        bubble.m_onDamage.Fires(particles.m_OnDamage);
        bubble.m_onHeal.Fires(particles.m_OnHeal);
        bubble.m_onEnter.Fires(particles.m_OnEnter);
    }

    /// <summary>
    /// A bead on the rim for each hit point, over its top, lit while the point is left and a pale ghost once it is spent:
    /// its health at a glance.
    /// </summary>
    private static void AddPips(AbstractMiniBubble bubble, SceneObject visual)
    {
        var count = bubble.m_maxHealthPoints;
        var pips = visual.AddChild("Pips");
        var health = pips.Add(new HealthPips());
        health.m_current.Reads(bubble.m_healthPoints);
        for (var i = 0; i < count; i++)
        {
            var degrees = 90 - PipSpread * (i - (count - 1) / 2f);
            // Over the company that trails behind Verir, which would hide them.
            var pip = Sprite(pips, $"Pip {i}", MiniBubbleArt.Pip, VerirFigure.Order - 11);
            pip.Transform.LocalPosition = (Vectors.Direction(degrees) * 0.47f).WithZ(0);
            pip.Transform.LocalScale = new Vector3(0.22f);
            health.Pips.Add(pip);
        }
    }

    private const float PipSpread = 26;

    private static SpriteRenderer Sprite(SceneObject visual, string name, Artwork art, int order) =>
        visual.AddChild(name).Add(new SpriteRenderer { Sprite = art, SortingOrder = order });

    /// <summary>Lights a bead for each hit point left, from the left; the last one left glows red.</summary>
    private sealed class HealthPips : FlowBehaviour
    {
        public readonly InputInt m_current = new();
        public readonly List<SpriteRenderer> Pips = [];

        protected override void LateTick()
        {
            if (!allVariablesResolved)
                return;
            var left = m_current.value;
            for (var i = 0; i < Pips.Count; i++)
            {
                Pips[i].Color =
                    i >= left ? Hues.Pearl.WithAlpha(0.3f)
                    : left == 1 ? Hues.Wrong
                    : Hues.Leaf;
            }
        }
    }

    /// <summary>Gives the cortex's ring the colour that the visual manager publishes.</summary>
    private sealed class CortexTint : FlowBehaviour
    {
        public readonly InputColor m_color = new();
        public SpriteRenderer Target = null!;

        protected override void LateTick()
        {
            if (allVariablesResolved)
                Target.Color = m_color.value;
        }
    }
}
