/*
 * Drives point lights from gameplay values, with three independent behaviours that share no state.
 * Each registers with the global updater when activated and unregisters with the same
 * updateEachFrame value when deactivated, so its OnUpdate runs on the updater's call. The
 * jellyfish light follows a radius, the note light follows a radius and a strength curve, and the
 * small light waits for input events and fades between two colours.
 */
namespace Sorvel.Presentation;

/// <summary>Lets a light reach a little beyond the radius that play gives a jellyfish.</summary>
public sealed class JellyfishLightModulator : FlowBehaviour, IUpdateable
{
    public readonly InputFloat m_LogicLightRadius = new();
    public PointLight? m_VisibleLightSource;
    public float m_CurrentRange = -1;
    public float m_LogicToVisualRangeMultiplier = 1.2f;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    public void OnUpdate(float deltaTime)
    {
        // Worked out afresh at each update, so a change of radius or multiplier shows at the next
        // one: a radius of 5 gives a range of 6.
        m_CurrentRange = m_LogicLightRadius.value * m_LogicToVisualRangeMultiplier;
        m_VisibleLightSource?.Range = m_CurrentRange;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEachFrame: false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: false);
    }
}

/// <summary>
/// The light of a note: it reaches twice the note's radius and its strength follows a curve over the radius's
/// growth. It starts dark.
/// </summary>
public sealed class LightNoteController : FlowBehaviour, IUpdateable
{
    public PointLight? m_VisibleLightSource;
    public readonly InputFloat m_LogicLightRadius = new();
    public readonly InputFloat m_RadiusExpansionNormalizedTime = new();
    public readonly InputAnimationCurve m_LightIntensityOverTime = new();

    /// <summary>Dims the colour with the strength, as well as the alpha.</summary>
    public bool m_UseColorIntensity;
    public float m_CurrentRange = -1;
    public float m_LogicToVisualRangeMultiplier = 2;
    public Color m_LightColor;
    public float m_OriginalIntensity;
    public float m_OriginalValueRed;
    public float m_OriginalValueGreen;
    public float m_OriginalValueBlue;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    private bool m_IsInitialized;

    public void OnUpdate(float deltaTime)
    {
        var radius = m_LogicLightRadius.value;
        if (m_CurrentRange == radius)
            return;

        // The strength is read at the normalized growth, not at the radius itself, and is 0 when
        // there is no curve.
        var strength = m_LightIntensityOverTime.value?.Evaluate(m_RadiusExpansionNormalizedTime.value) ?? 0;
        var scale = m_UseColorIntensity ? strength : 1;
        // Built from the recorded baseline rather than the light's present colour, so the dimming
        // does not pile up from one update to the next.
        m_LightColor = new Color(
            m_OriginalValueRed * scale,
            m_OriginalValueGreen * scale,
            m_OriginalValueBlue * scale,
            strength * m_OriginalIntensity
        );
        m_CurrentRange = radius * m_LogicToVisualRangeMultiplier;
        if (m_VisibleLightSource is { } light)
            (light.Color, light.Range) = (m_LightColor, m_CurrentRange);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // The baseline must be read before the alpha is zeroed, and only once, or a later
        // activation would record the darkened light as the original.
        if (!m_IsInitialized && m_VisibleLightSource is { } light)
        {
            var color = light.Color;
            (m_OriginalValueRed, m_OriginalValueGreen, m_OriginalValueBlue) = (color.R, color.G, color.B);
            m_OriginalIntensity = color.A;
            light.Color = color with { A = 0 };
            m_IsInitialized = true;
        }
        m_globalUpdater.Register(this, updateEachFrame: false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: false);
    }
}

/// <summary>A small light that fades on and off on request, with a burst of particles each time.</summary>
public sealed class MiniLightToggle : FlowBehaviour, IUpdateable
{
    public PointLight? m_LightSource;
    public Color m_ColorOff;
    public Color m_ColorOn;
    public float m_TimeMultiplier = 1;
    public Curve? m_LightCurve;
    public readonly InputEvent m_OnActivate = new();
    public readonly InputEvent m_OnDeactivate = new();
    public bool m_StartOn;
    public ParticleSystem? m_FxOnActivate;
    public ParticleSystem? m_FxOnDeactivate;
    public Color m_TargetColor;
    public bool m_IsOn;

    /// <summary>The fade's progress, from 0 to 1.</summary>
    public float m_LightETA;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // The event is recognised by the field's name, so renaming either field changes the name
        // that is answered to.
        if (input.name == nameof(m_OnActivate) && !m_IsOn)
            Switch(on: true, m_ColorOn, m_FxOnActivate);
        else if (input.name == nameof(m_OnDeactivate) && m_IsOn)
            Switch(on: false, m_ColorOff, m_FxOnDeactivate);
    }

    public void OnUpdate(float deltaTime)
    {
        // A finished fade leaves the light's colour alone until Switch sets the progress back to
        // 0.
        if (m_LightETA >= 1)
            return;

        m_LightETA += m_TimeMultiplier * deltaTime;
        var t = Maths.Clamp01(m_LightCurve?.Evaluate(m_LightETA) ?? m_LightETA);
        // Each step starts from the colour the light has now, so a switch in mid-fade turns back
        // without a jump. The steps also compound: with no curve and progress rising by 0.25, a
        // channel going from 0 to 1 passes 0.25, 0.625 and 0.90625 before reaching 1. The right
        // side runs only when there is a light.
        m_LightSource?.Color = Color.Lerp(m_LightSource.Color, m_TargetColor, t);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Progress starts finished, so the light takes its starting colour below without a fade or
        // a burst.
        m_LightETA = 1;
        m_IsOn = m_StartOn;
        m_TargetColor = m_IsOn ? m_ColorOn : m_ColorOff;
        m_LightSource?.Color = m_TargetColor;
        m_globalUpdater.Register(this, updateEachFrame: false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: false);
    }

    private void Switch(bool on, Color target, ParticleSystem? burst)
    {
        (m_TargetColor, m_LightETA, m_IsOn) = (target, 0, on);
        // The burst includes the child particle systems and is left out when none is assigned; the
        // fade runs either way.
        burst?.Play(withChildren: true);
    }
}
