namespace Sorvel.Visuals;

/// <summary>
/// What the drivers of a note ring share: the ring's layout inputs, and the delayed resets after a wrong note. A reset
/// that comes due acts only while <see cref="m_TryToReset"/> is still set, since a delayed call is never cancelled.
/// </summary>
public abstract class MelodyPatternVisual_Base : FlowBehaviour
{
    public MelodyPatternVisual_Manager m_MPV_Manager = null!;

    /// <summary>Seconds of melody that give the ring its narrowest (x) and widest (y) shape.</summary>
    public readonly InputVector2 m_Timings = new();

    /// <summary>Degrees of arc a note gap takes, at the narrowest and widest shape.</summary>
    public readonly InputVector2 m_AnglePerSecond = new();

    /// <summary>Degrees a second, at the narrowest and widest shape.</summary>
    public readonly InputVector2 m_RotationSpeed = new();
    public readonly InputFloat m_Radius = new();

    /// <summary>Seconds of game time from a wrong note to the reset.</summary>
    public readonly InputFloat m_WrongResetTime = new();

    public bool m_TryToReset;

    public void ResetMelody()
    {
        if (m_TryToReset)
            m_MPV_Manager.ResetMelody();
    }

    public void ResetActiveNote()
    {
        if (m_TryToReset)
            m_MPV_Manager.ResetActiveNote();
    }

    protected void ApplyValues()
    {
        var (timings, angle, speed) = (m_Timings.value, m_AnglePerSecond.value, m_RotationSpeed.value);
        m_MPV_Manager.SetValues(timings.X, timings.Y, angle.X, angle.Y, speed.X, speed.Y, m_Radius, m_WrongResetTime);
    }
}
