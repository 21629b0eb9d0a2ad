namespace Sorvel.Visuals;

/// <summary>
/// The edge of a big bubble as Verir nears it from inside: within a unit of the membrane a border shows where he is,
/// filling as he gets closer, and it bursts as he crosses. It is armed again once he is back well inside.
/// </summary>
public sealed class OnBorderParticle : UpdatedFlowBehaviour
{
    /// <summary>How far inside the radius Verir must come back before the border can show again.</summary>
    public const float BorderDetection = GlobalSorvelValues.Constants.UNITS_TO_RADIUS_ENABLE_BORDER_DETECTION;

    /// <summary>How far inside the radius the border starts to show.</summary>
    public const float StartShowBorder = GlobalSorvelValues.Constants.UNITS_TO_RADIUS_START_SHOW_BORDER;

    /// <summary>How far inside the radius it bursts: at the radius itself.</summary>
    public const float BorderPop = GlobalSorvelValues.Constants.UNITS_TO_RADIUS_BORDER_POP;

    /// <summary>How far inside the radius the border is drawn.</summary>
    public const float ParticleInset = GlobalSorvelValues.Constants.UNITS_TO_RADIUS_BORDER_PARTICLES_LOCATION;

    /// <summary>Rows of the border's texture sheets, one for each step of its filling.</summary>
    public const int SheetRows = 9;

    public readonly InputFloat m_BubbleRadius = new();
    public readonly InputTransform m_VerirTransform = new();
    public Transform? m_BubblePivot;
    public Transform? m_RotationPivot;
    public Transform? m_LocationPivot;
    public ParticleSystem? m_ConstantBorderParticle;
    public ParticleSystem? m_BurstBorderParticle;
    public ParticleSystem? m_FillBorderParticles;
    public List<ParticleSystem> m_BorderColorParticles = [];
    public List<ParticleSystem> m_FillColorParticles = [];
    public Color m_BorderColor = Color.White;
    public Color m_FillColor = Color.White;
    public bool m_IsUsable = true;
    public float m_Distance;
    public bool m_EnableDetection;
    public float m_DistanceInterpolation;
    public float m_RadiusBorderDetection;
    public float m_RadiusStartShowBorder;
    public float m_RadiusBorderPop;
    public float m_RadiusRatio;

    private SheetAnimation? m_ConstantSheet;
    private SheetAnimation? m_FillSheet;
    private bool m_Ready;

    public override void OnUpdate(float deltaTime)
    {
        if (!m_Ready || !m_IsUsable || m_BubblePivot is not { } pivot || m_VerirTransform.value is not { } verir)
            return;
        m_Distance = Vector3.Distance(verir.Position, pivot.Position);
        if (m_EnableDetection)
            Draw(verir.Position, pivot.Position);
        else if (m_Distance < m_RadiusBorderDetection)
            m_EnableDetection = true;
    }

    protected override void OnAllInputsResolved()
    {
        base.OnAllInputsResolved();
        if (!m_IsUsable)
        {
            m_BurstBorderParticle?.SceneObject.Active = false;
            return;
        }
        m_EnableDetection = true;
        m_ConstantSheet = m_ConstantBorderParticle?.Sheet;
        m_FillSheet = m_FillBorderParticles?.Sheet;
        var radius = m_BubbleRadius.value;
        m_RadiusBorderDetection = radius - BorderDetection;
        m_RadiusBorderPop = radius - BorderPop;
        m_RadiusStartShowBorder = radius - StartShowBorder;
        m_RadiusRatio = 1 / (m_RadiusBorderPop - m_RadiusStartShowBorder);
        m_LocationPivot?.LocalPosition = new Vector3(radius - ParticleInset, 0, 0);
        foreach (var system in m_BorderColorParticles)
            system.StartColor = system.StartColor with { Max = m_BorderColor };
        foreach (var system in m_FillColorParticles)
            system.StartColor = system.StartColor with { Max = m_FillColor };
        m_Ready = true;
    }

    private void Draw(Vector3 verir, Vector3 pivot)
    {
        var share = (m_Distance - m_RadiusStartShowBorder) * m_RadiusRatio;
        if (share >= 1)
        {
            m_EnableDetection = false;
            m_ConstantBorderParticle?.StopAndClear();
            m_BurstBorderParticle?.Play();
            return;
        }

        // Two-argument: Verir right on the centre has an angle too, and the side he is on needs no correction.
        var angle = float.RadiansToDegrees(MathF.Atan2(verir.Y - pivot.Y, verir.X - pivot.X));
        m_RotationPivot?.LocalEulerAngles = new Vector3(0, 0, angle);
        if (m_Distance > m_RadiusStartShowBorder)
        {
            if (m_ConstantBorderParticle is { IsPlaying: false } border)
                border.Play();
            var row = Math.Clamp((int)MathF.Floor(share * SheetRows), 0, SheetRows - 1);
            m_ConstantSheet?.RowIndex = row;
            m_FillSheet?.RowIndex = row;
        }
        else if (m_ConstantBorderParticle is { IsPlaying: true } border)
            border.Stop();
    }
}
