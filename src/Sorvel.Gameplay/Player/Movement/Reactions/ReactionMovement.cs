namespace Sorvel.Game;

/// <summary>
/// Jolts the whole object tree that it is in when a note arrives. It moves the root in increments, so whatever else
/// moves the root adds up with it.
/// </summary>
public sealed class ReactionMovement : UpdatedFlowBehaviour
{
    public float m_pushedUnits;

    /// <summary>On the clock of the updater's groups, which runs at a third of real time.</summary>
    public float m_animationCurveTime;

    /// <summary>The share of the distance covered, over the jolt from 0 to 1. One that ends at 0 springs back.</summary>
    public Curve m_animationCurve = Curve.Linear();

    /// <summary>Away from the source, rather than towards it.</summary>
    public bool m_isPush;

    /// <summary>Not read: every note jolts alike.</summary>
    public readonly InputNote m_note = new();

    /// <summary>The note's source.</summary>
    public readonly InputTransform m_transform = new();
    public readonly InputEvent m_receivedNote = new();

    private float m_time;
    private Transform? m_objectParent;
    private bool m_active;
    private Vector2 m_direction;
    private float m_appliedUnits;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var source = m_transform.value;
        if (m_objectParent is null || !source.Exists())
            return;

        (m_active, m_time, m_appliedUnits) = (true, 0, 0);
        m_direction = (m_objectParent.Position - source.Position).Normalized.XY;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_active || m_objectParent is null)
            return;

        m_time += deltaTime;
        m_active = m_time < m_animationCurveTime;
        if (!m_active)
            return;

        var units = m_pushedUnits * m_animationCurve.Evaluate(m_time / m_animationCurveTime);
        var step = (m_isPush ? m_direction : -m_direction) * (units - m_appliedUnits);
        m_objectParent.Position = (m_objectParent.Position.XY + step).WithZ(0);
        m_appliedUnits = units;
    }

    protected override void OnFirstTick() => m_objectParent = Transform.Root;
}
