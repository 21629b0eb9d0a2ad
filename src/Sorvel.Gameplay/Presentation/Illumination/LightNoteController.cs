/*
 * Drives a point light from a note's logical radius and its growth. Activation records the light's
 * own colour as the full-strength baseline, darkens the light and registers for updates; OnUpdate
 * then scales that baseline by the curve and writes colour and range together. Deactivation ends
 * the updates but keeps the baseline.
 */
namespace Sorvel.Presentation;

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

        // Without a curve the strength is 0, so the alpha is 0 too. With strength 0.5, an original
        // red of 0.6 and an original alpha of 0.8, the alpha becomes 0.4, and red becomes 0.3 if
        // m_UseColorIntensity is set or stays 0.6 if not.
        var strength = m_LightIntensityOverTime.value?.Evaluate(m_RadiusExpansionNormalizedTime.value) ?? 0;
        var scale = m_UseColorIntensity ? strength : 1;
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
        // Done once only: the alpha is zeroed below, so a second reading would take 0 as the
        // original intensity and the light would stay dark. If no light is assigned yet, the next
        // activation tries again.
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
