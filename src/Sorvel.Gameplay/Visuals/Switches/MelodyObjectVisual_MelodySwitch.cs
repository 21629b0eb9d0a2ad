using Sorvel.Presentation;
using SorvelParticleSystems;

namespace Sorvel.Visuals;

/// <summary>
/// A switch that shows the notes of a melody on icons about its prop: the next one awaited, its timer burning down
/// while the trigger waits, each played one bursting into light, a wrong or a late one shaking until the switch starts
/// its melody over.
/// </summary>
public abstract class MelodyObjectVisual_MelodySwitch : MelodyObjectVisual_BaseSwitch
{
    /// <summary>Which of the five pivots hold one, two and three notes.</summary>
    private static readonly int[][] PivotsByCount =
    [
        [0],
        [1, 2],
        [4, 0, 3],
    ];

    /// <summary>Its first pattern is shown.</summary>
    public readonly InputMelody m_MelodyForSwitch = new();

    public Transform[] m_NotePivots = new Transform[5];
    public MelodyPatternVisual_Note[] m_Notes = [];

    public readonly InputEvent m_OnCorrectNote = new();
    public readonly InputEvent m_OnWrongNote = new();
    public readonly InputEvent m_OnCompleteMelody = new();
    public readonly InputEvent m_OnResetMelody = new();

    /// <summary>The share of the awaited note's time that has gone.</summary>
    public readonly InputFloat m_NormalizedNoteTime = new();

    public Transform[] m_ActualNotePivots = [];
    public int m_CurrentNoteIndex;
    public int m_NoteCount;
    public bool m_CheckTime;

    public bool notesCompleted => m_CurrentNoteIndex >= m_NoteCount;

    public override void ResetToInitialState()
    {
        base.ResetToInitialState();
        ResetMelody();
        SetInitialMelody();
    }

    /// <summary>Starts the melody over, if a reset is still pending.</summary>
    public void ResetMelody()
    {
        if (!m_TryToReset)
            return;
        m_TryToReset = false;
        m_CheckTime = false;
        foreach (var note in m_Notes)
        {
            note.Animate(1);
            note.UpdateColor(0);
            note.StopFollowPivot();
        }
        if (m_Notes.Length > 0)
            m_Notes[0].Animate(0);
        m_CurrentNoteIndex = 0;
    }

    protected override void OnAllInputsResolved()
    {
        base.OnAllInputsResolved();
        foreach (var note in m_Notes)
            note.SetState(4);
        var notes = m_MelodyForSwitch.value?.patterns.ElementAtOrDefault(0)?.notes ?? [];
        m_NoteCount = notes.Count;
        if (m_NoteCount is >= 1 and <= 3)
            m_ActualNotePivots = [.. PivotsByCount[m_NoteCount - 1].Select(index => m_NotePivots[index])];
        for (var i = 0; i < m_NoteCount && i < m_Notes.Length; i++)
        {
            var icon = m_Notes[i];
            if (i < m_ActualNotePivots.Length)
                icon.SetPivot(m_ActualNotePivots[i]);
            icon.PrepareNote(notes[i].note, updateable: true);
            icon.UpdateColor(0);
        }
        SetInitialMelody();
    }

    protected override void OnSwitchUpdate()
    {
        if (m_CheckTime && !notesCompleted && m_CurrentNoteIndex < m_Notes.Length)
            m_Notes[m_CurrentNoteIndex].UpdateColor(1 - m_NormalizedNoteTime.value);
    }

    /// <summary>The correct note of a pending reset starts the melody over first.</summary>
    protected void OnCorrect()
    {
        if (m_TryToReset)
            ResetMelody();
        CorrectNote();
    }

    protected void OnWrong()
    {
        WrongNote();
        ScheduleReset(ResetMelody);
    }

    protected void CorrectNote()
    {
        if (notesCompleted || m_CurrentNoteIndex >= m_Notes.Length)
            return;
        m_CheckTime = true;
        if (m_CurrentNoteIndex < m_ActualNotePivots.Length)
            GlobalSpecificParticlePool.Instance.UseParticle(
                ParticleTypes.Melody_CorrectNote,
                m_ActualNotePivots[m_CurrentNoteIndex].Position
            );
        m_Notes[m_CurrentNoteIndex].Animate(2);
        m_CurrentNoteIndex++;
        if (!notesCompleted && m_CurrentNoteIndex < m_Notes.Length)
            m_Notes[m_CurrentNoteIndex].Animate(0);
    }

    protected void WrongNote()
    {
        if (notesCompleted || m_CurrentNoteIndex >= m_Notes.Length)
            return;
        m_CheckTime = false;
        var note = m_Notes[m_CurrentNoteIndex];
        note.Animate(3);
        note.UpdateColor(0);
    }

    private void SetInitialMelody()
    {
        m_TryToReset = false;
        m_CheckTime = false;
        for (var i = 0; i < m_NoteCount && i < m_Notes.Length; i++)
        {
            m_Notes[i].SetState(i == 0 ? (byte)0 : (byte)1);
            m_Notes[i].UpdateColor(0);
        }
        m_CurrentNoteIndex = 0;
    }
}
