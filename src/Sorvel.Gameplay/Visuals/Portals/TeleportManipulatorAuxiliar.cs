namespace Sorvel.Visuals;

/// <summary>Fades a portal's material in once, from the moment that it is switched on, through its "_S" value.</summary>
public sealed class TeleportManipulatorAuxiliar : UpdatedFlowBehaviour
{
    public Material m_TeleportMaterialReference = null!;

    /// <summary>From 0 to 1.</summary>
    public float m_ETA;

    /// <summary>Progress a second of the updater's grouped clock.</summary>
    public float m_TimeMultiplier = 0.2f;

    private readonly PropertyId m_MaterialSlider = "_S";

    public override void OnUpdate(float deltaTime)
    {
        if (m_ETA >= 1)
            return;
        m_ETA = MathF.Min(1, m_ETA + m_TimeMultiplier * deltaTime);
        m_TeleportMaterialReference.Set(m_MaterialSlider, m_ETA);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_ETA = 0;
    }
}
