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
