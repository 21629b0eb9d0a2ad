/*
 * Fades a point light between two colours when input events ask for it. An event that changes the
 * state goes through Switch, which sets the target and restarts the progress; OnUpdate then moves
 * the light toward that target until the progress reaches 1. Activation skips the fade and shows
 * the starting state at once.
 */
namespace Sorvel.Presentation;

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
        // A request for the state the light is already in is ignored, so it neither restarts the
        // fade nor plays the burst again.
        if (input.name == nameof(m_OnActivate) && !m_IsOn)
            Switch(on: true, m_ColorOn, m_FxOnActivate);
        else if (input.name == nameof(m_OnDeactivate) && m_IsOn)
            Switch(on: false, m_ColorOff, m_FxOnDeactivate);
    }

    public void OnUpdate(float deltaTime)
    {
        if (m_LightETA >= 1)
            return;

        m_LightETA += m_TimeMultiplier * deltaTime;
        // The clamp catches the overshoot of the last step: 0.95 plus 0.1 gives 1.05, which
        // becomes 1 and lands on the target.
        var t = Maths.Clamp01(m_LightCurve?.Evaluate(m_LightETA) ?? m_LightETA);
        m_LightSource?.Color = Color.Lerp(m_LightSource.Color, m_TargetColor, t);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // A finished progress keeps OnUpdate idle until the first switch.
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
        burst?.Play(withChildren: true);
    }
}
