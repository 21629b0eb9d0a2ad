using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// A switch that sleeps in the dark, in one line: <c>lightRorev.Wakes(sw, stop)</c>. Its ear is deaf until the light
/// Rorev waits at the stop beside it; then a glow wells up about it with a puff of sparks and a warm bloom of sound,
/// and it hears for as long as the light stays. When the light swims on, the glow sinks and the switch is deaf again.
/// </summary>
public static class LitSwitches
{
    /// <summary>How near the stop the light must be to wake the switch: where it waits, not as it swims by.</summary>
    public const float WakeRadius = 0.8f;

    /// <summary>How strong its glow is once awake.</summary>
    private const float OnStrength = 0.85f;

    /// <summary>Seconds for the glow to well up or sink, in the updater's slower time: about a second.</summary>
    private const float GlowSeconds = 0.35f;

    public static void Wakes(this LightRorev light, SwitchParts sw, Vector2 stop)
    {
        // The light is known to the areas by its place, so that the stop's surface feels it arrive and leave.
        if (light.Root.Get<AreaTracker>() is null)
            light.Root.Add(new AreaTracker { m_trackerTag = TrackerTag.Rorev, m_trackerId = light.Root.Name });

        var root = sw.Root;
        var id = $"{sw.Switch.m_id} light";
        var wake = root.AddChild("Wakes", (stop - root.Transform.Position.XY).WithZ(0));
        var surface = wake.Add(new CircleSurface { m_radius = WakeRadius });
        surface.m_surfaceId.value = id;
        var observer = wake.Add(new SurfaceObserver { m_trackerTag = [TrackerTag.Rorev], m_targetSurfaceId = id });

        // Deaf from the start: the ear's circle and its listener wait for the light.
        var ear = sw.Ear.SceneObject;
        Component[] hearing = [ear.Require<CircleCollider>(), sw.Ear];
        foreach (var part in hearing)
            part.Enabled = false;
        var switching = wake.Add(new EnableDisableComponents { m_components = hearing });

        var colour = sw.Switch.m_ParticlesColor;
        var glow = root.AddChild("Glow", ear.Transform.LocalPosition)
            .Add(new PointLight { Color = colour.WithAlpha(0), Range = 3 });
        var halo = glow
            .SceneObject.AddChild("Halo")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    SortingOrder = SwitchArt.SortingOrder - 2,
                }
            );
        // While it sleeps, a shade of the deep water lies over the prop, under its icon, so that it reads as unlit.
        var veil = glow
            .SceneObject.AddChild("Veil")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    Color = Hues.Ink,
                    SortingOrder = SwitchArt.SortingOrder + 3,
                }
            );
        veil.Transform.LocalScale = new Vector3(1.8f);
        // And a lighter one over its icon: the note it asks for still shows, but dull, and brightens as it wakes.
        var dimmer = root.FindChild("Pivot") is { } pivot
            ? pivot
                .AddChild("Dimmer")
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = ParticleArt.Glow,
                        Color = Hues.Ink,
                        SortingOrder = SwitchArt.SortingOrder + 8,
                    }
                )
            : null;
        dimmer?.Transform.LocalScale = new Vector3(1.1f);
        glow.SceneObject.Add(
            new LightGlow
            {
                Light = glow,
                Glow = halo,
                Veil = veil,
                Dimmer = dimmer,
                DimmerAlpha = 0.75f,
                Size = 5,
                FullStrength = OnStrength,
            }
        );
        var sparks = glow.SceneObject.AddBurst("Wakes", colour, 18, 2, SwitchArt.SortingOrder + 5, ring: 0.5f);
        var toggle = glow.SceneObject.Add(
            new MiniLightToggle
            {
                m_LightSource = glow,
                m_ColorOn = colour.WithAlpha(OnStrength),
                m_ColorOff = colour.WithAlpha(0),
                m_TimeMultiplier = 1 / GlowSeconds,
                m_LightCurve = Curve.EaseInOut(0, 1),
                m_FxOnActivate = sparks,
            }
        );
        BellParts.AddSound(glow.SceneObject, "Wakes", LampSounds.Swell, observer.m_onSurfaceEnter);
        observer.m_onSurfaceEnter.Fires(switching.m_enable, toggle.m_OnActivate);
        observer.m_onSurfaceExit.Fires(switching.m_disable, toggle.m_OnDeactivate);
    }
}
