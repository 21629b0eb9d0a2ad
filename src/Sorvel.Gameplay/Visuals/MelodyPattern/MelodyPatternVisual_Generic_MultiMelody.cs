namespace Sorvel.Visuals;

/// <summary>
/// Drives a note ring through several melodies in turn, each shown by its first pattern. When a pattern is complete the
/// ring empties, waits, and shows the next melody; while it waits it takes no verdicts, save the correct note that
/// follows a wrong one, which still resets the ring and counts. After the last melody it takes none at all.
/// </summary>
public sealed class MelodyPatternVisual_Generic_MultiMelody : MelodyPatternVisual_Base
{
    public Melody[] m_Melody = [];

    /// <summary>Seconds of game time between a completed pattern and the next melody's showing.</summary>
    public float m_DelayBetweenShowings;

    public readonly InputEvent m_OnCorrectNote = new();
    public readonly InputEvent m_OnWrongNote = new();
    public readonly InputEvent m_OnTimeout = new();
    public readonly InputEvent m_OnPatternComplete = new();

    /// <summary>The elapsed share of the awaited note's time, for the first, second and third melody.</summary>
    public readonly InputFloat m_TimeoutNormalized1 = new();

    public readonly InputFloat m_TimeoutNormalized2 = new();
    public readonly InputFloat m_TimeoutNormalized3 = new();

    public readonly OutputEvent m_OnPattenWasCompleted = new();
    public readonly OutputEvent m_OnAllPatternsComplete = new();

    public int m_CurrentMelody;
    public bool m_blockNotes;

    private Melody Current => m_Melody[m_CurrentMelody];

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_CurrentMelody >= m_Melody.Length)
            return;

        if (input.name == nameof(m_OnCorrectNote))
        {
            if (m_TryToReset)
            {
                if (Current.resetPatternOnTimeout)
                    ResetMelody();
                else
                    ResetActiveNote();
                m_blockNotes = false;
                m_TryToReset = false;
            }
            else if (m_blockNotes)
                return;
            m_MPV_Manager.CorrectNote();
        }
        else if (input.name is nameof(m_OnWrongNote) or nameof(m_OnTimeout))
        {
            if (m_blockNotes)
                return;
            m_MPV_Manager.WrongNote();
            m_TryToReset = true;
            CallAfter(m_WrongResetTime, Current.resetPatternOnTimeout ? ResetMelody : ResetActiveNote);
        }
        else if (input.name == nameof(m_OnPatternComplete))
        {
            m_blockNotes = true;
            m_MPV_Manager.CleanOrbit();
            m_MPV_Manager.CleanNotes();
            CallAfter(m_DelayBetweenShowings, SetNextPattern);
        }
    }

    public void SetNextPattern()
    {
        m_CurrentMelody++;
        m_OnPattenWasCompleted.Trigger();
        if (m_CurrentMelody >= m_Melody.Length)
        {
            m_OnAllPatternsComplete.Trigger();
            return;
        }
        m_MPV_Manager.SetPattern(Current.patterns[0]);
        m_blockNotes = false;
    }

    public override void OnUpdate(float deltaTime)
    {
        var elapsed = m_CurrentMelody switch
        {
            0 => m_TimeoutNormalized1.value,
            1 => m_TimeoutNormalized2.value,
            2 => m_TimeoutNormalized3.value,
            _ => 0,
        };
        m_MPV_Manager.UpdateNoteTime(elapsed);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_CurrentMelody = 0;
        // A ring that was left waiting, or done with every melody, would otherwise take no note of the first again.
        m_blockNotes = false;
        ApplyValues();
        m_MPV_Manager.SetPattern(Current.patterns[0]);
    }
}
