/*
 * Writes one authored position to a target once the delay after an activation or deactivation has
 * run out.
 */
namespace Sorvel.Core.Flow;

/// <summary>Puts something back in its place, a delay after this is switched on or off.</summary>
public sealed class SetFixedPosition : Component
{
    public Vector3 m_fixedPosition;
    /// <summary>
    /// Decides whether m_fixedPosition is relative to the target's parent or in world space.
    /// </summary>
    public bool m_localPosition;
    public Transform? m_target;
    public bool m_fixOnActivated;
    public bool m_fixOnDeactivated;
    public float m_delay;

    protected override void OnActivated() => FixLaterIf(m_fixOnActivated);

    protected override void OnDeactivated() => FixLaterIf(m_fixOnDeactivated);

    private void FixLaterIf(bool wanted)
    {
        // Without a target nothing is scheduled, whatever the two flags say.
        if (wanted && m_target.Exists())
            CallAfter(m_delay, FixPosition);
    }

    private void FixPosition()
    {
        if (m_localPosition)
            m_target?.LocalPosition = m_fixedPosition;
        else
            m_target?.Position = m_fixedPosition;
    }
}
