using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>
/// The simple attractor: its symbol slides out of the body and its field fades in when it comes on, and both go back
/// when it goes off. A switch half way through the other turns back from where it is.
/// </summary>
public sealed class AttractorVisualBehaviour : UpdatedFlowBehaviour
{
    public PropIlluminationData? m_BodyIlluminationData_A;
    public PropIlluminationData? m_BodyIlluminationData_B;
    public PropIlluminationData? m_BodyIlluminationData_C;
    public PropIllumination? m_AttractorMesh_A;
    public PropIllumination? m_AttractorMesh_B;
    public PropIllumination? m_AttractorMesh_C;
    public Color m_FieldColor = Color.White;
    public Color m_GlowColor = Color.White;
    public Transform? m_SymbolTransform;
    public Vector3 m_SymbolShowingPosition = new(0, -0.035f, -0.05f);
    public Vector3 m_SymbolHiddenPosition = new(0, -0.035f, 0.06f);
    public ParticleSystem? m_Particles_Glow;
    public ParticleSystem? m_Particles_Off;
    public ParticleSystem? m_Particles_On;
    public readonly InputEvent m_OnAttractorOn = new();
    public readonly InputEvent m_OnAttractorOff = new();
    public float m_AnimationTime = 1;

    /// <summary>1 is off and 0 is on; it outlasts a deactivation.</summary>
    public float m_ETA = 1;
    public bool m_IsAnimating;
    public bool m_ToOnline;

    /// <summary>For the field's own renderers beside this one, whose alpha follows the switch.</summary>
    public readonly OutputColor m_OutFieldColor = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_OnAttractorOn))
        {
            (m_IsAnimating, m_ToOnline) = (true, true);
            m_Particles_On?.Play();
            m_Particles_Off?.Stop();
        }
        else if (input.name == nameof(m_OnAttractorOff))
        {
            (m_IsAnimating, m_ToOnline) = (true, false);
            m_Particles_On?.Stop();
            m_Particles_Off?.Play();
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_IsAnimating)
            return;
        m_ETA += (m_ToOnline ? -deltaTime : deltaTime) / m_AnimationTime;
        if (m_ETA <= 0 || m_ETA >= 1)
        {
            m_ETA = Maths.Clamp01(m_ETA);
            m_IsAnimating = false;
        }
        m_OutFieldColor.value = m_FieldColor.WithAlpha(m_ETA);
        if (m_SymbolTransform is not null)
            m_SymbolTransform.LocalPosition = Vector3.Lerp(
                m_SymbolShowingPosition,
                m_SymbolHiddenPosition,
                Maths.Clamp01(m_ETA)
            );
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Illuminate(m_AttractorMesh_A, m_BodyIlluminationData_A);
        Illuminate(m_AttractorMesh_B, m_BodyIlluminationData_B);
        Illuminate(m_AttractorMesh_C, m_BodyIlluminationData_C);
        if (m_Particles_Glow is not null)
            m_Particles_Glow.StartColor = m_GlowColor;
        m_OutFieldColor.value = m_FieldColor.WithAlpha(1);
        if (m_SymbolTransform is not null)
            m_SymbolTransform.LocalPosition = m_SymbolHiddenPosition;
        m_Particles_Off?.Play();
    }

    private static void Illuminate(PropIllumination? mesh, PropIlluminationData? data)
    {
        if (mesh is not null && data is not null)
            mesh.OverridePropIllumination(data);
    }
}
