namespace Sorvel.Visuals;

/// <summary>A prop that never quite keeps still: it drifts towards a new spot near its place every so often.</summary>
public sealed class PropWiggling : FlowBehaviour, IUpdateable
{
    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    /// <summary>Seconds of the updater's clock between spots.</summary>
    public readonly InputFloat m_RetargetFrequency = new();

    public readonly InputFloat m_MaximumDistance = new();

    /// <summary>The share of the way to the spot covered at each update: 1 jumps, 0 holds still.</summary>
    public readonly InputFloat m_WiggleBlend = new();

    public Transform m_Transform = null!;
    public Vector3 m_OriginalPosition;
    public Vector2 m_OriginalPosition2D;
    public Vector3 m_TargetPosition;
    public float m_RetargetETA;

    protected override void OnFirstTick()
    {
        m_Transform = Transform;
        m_OriginalPosition = m_Transform.Position;
        m_OriginalPosition2D = m_OriginalPosition.XY;
        Retarget();
        m_globalUpdater.Register(this, updateEachFrame: false);
    }

    // Registered for its whole life, so that a prop switched off and on again does not join twice.
    protected override void OnRemoved() => m_globalUpdater.Unregister(this, updateEachFrame: false);

    public void OnUpdate(float deltaTime)
    {
        m_RetargetETA += deltaTime;
        if (m_RetargetETA >= m_RetargetFrequency.value)
            Retarget();
        m_Transform.Position = Vectors.Lerp(m_Transform.Position, m_TargetPosition, m_WiggleBlend.value);
    }

    private void Retarget()
    {
        m_RetargetETA = 0;
        var spot = m_OriginalPosition2D + Rng.InsideUnitCircle() * m_MaximumDistance.value;
        m_TargetPosition = spot.WithZ(m_OriginalPosition.Z);
    }
}
