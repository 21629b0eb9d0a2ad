namespace Sorvel.Visuals;

/// <summary>
/// What the drivers of a note ring share: the ring's layout inputs, and the delayed resets after a wrong note. A reset
/// that comes due acts only while <see cref="m_TryToReset"/> is still set, since a delayed call is never cancelled.
/// </summary>
public abstract class MelodyPatternVisual_Base : UpdatedFlowBehaviour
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

    /// <summary>A correct note of the melody: a reset still pending after a wrong note comes first.</summary>
    protected void Correct(Melody melody)
    {
        if (m_TryToReset)
        {
            if (melody.resetPatternOnTimeout)
                ResetMelody();
            else
                ResetActiveNote();
            m_TryToReset = false;
        }
        m_MPV_Manager.CorrectNote();
    }

    /// <summary>A wrong or late note of the melody, and the reset that it calls for after the reset time.</summary>
    protected void Wrong(Melody melody)
    {
        m_MPV_Manager.WrongNote();
        m_TryToReset = true;
        CallAfter(m_WrongResetTime, melody.resetPatternOnTimeout ? ResetMelody : ResetActiveNote);
    }

    /// <summary>A ring always shows the first pattern of its melody.</summary>
    protected void Show(Melody melody) => m_MPV_Manager.SetPattern(melody.patterns[0]);

    protected void Hide()
    {
        m_MPV_Manager.CleanOrbit();
        m_MPV_Manager.CleanNotes();
    }

    protected void ApplyValues()
    {
        var (timings, angle, speed) = (m_Timings.value, m_AnglePerSecond.value, m_RotationSpeed.value);
        m_MPV_Manager.SetValues(timings.X, timings.Y, angle.X, angle.Y, speed.X, speed.Y, m_Radius, m_WrongResetTime);
    }
}
