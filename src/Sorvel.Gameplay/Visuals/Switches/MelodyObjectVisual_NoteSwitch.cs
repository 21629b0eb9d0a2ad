using Sorvel.Presentation;
using SorvelParticleSystems;

namespace Sorvel.Visuals;

/// <summary>
/// A switch that shows one note on an icon above its prop: the note bursts into light when played, and a wrong one
/// shakes until the switch waits again.
/// </summary>
public abstract class MelodyObjectVisual_NoteSwitch : MelodyObjectVisual_BaseSwitch
{
    public readonly InputNote m_NoteForSwitch = new();
    public Transform m_NotePivot = null!;
    public MelodyPatternVisual_Note m_Note = null!;

    public readonly InputEvent m_OnCorrectNote = new();
    public readonly InputEvent m_OnWrongNote = new();

    public override void ResetToInitialState()
    {
        base.ResetToInitialState();
        InitialState();
        ResetNote();
    }

    /// <summary>Shows the note awaited again, if a reset is still pending.</summary>
    public void ResetNote()
    {
        if (!m_TryToReset)
            return;
        m_TryToReset = false;
        m_Note.UpdateColor(0);
        m_Note.Animate(0);
    }

    protected override void OnAllInputsResolved()
    {
        base.OnAllInputsResolved();
        InitialState();
    }

    protected void InitialState()
    {
        m_Note.SetState(4);
        m_Note.SetPivot(m_NotePivot);
        if (m_NoteForSwitch.value is { } note)
            m_Note.PrepareNote(note, updateable: true);
        m_Note.UpdateColor(0);
        m_Note.SetState(0);
    }

    protected void PerformPendingReset()
    {
        if (m_TryToReset)
            ResetNote();
    }

    protected void CorrectNote()
    {
        GlobalSpecificParticlePool.Instance.UseParticle(ParticleTypes.Melody_CorrectNote, m_NotePivot.Position);
        m_Note.Animate(2);
    }

    protected void WrongNote()
    {
        m_Note.Animate(3);
        m_Note.UpdateColor(0);
    }

    /// <summary>A wrong note: a pending reset first, then the shake, then a new wait.</summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_OnCorrectNote):
                OnCorrectNote();
                break;
            case nameof(m_OnWrongNote):
                OnWrongNote();
                break;
        }
    }

    /// <summary>What this kind of switch does with its note.</summary>
    public abstract void OnCorrectNote();

    public void OnWrongNote() => OnWrong();

    protected void OnWrong()
    {
        PerformPendingReset();
        WrongNote();
        ScheduleReset(ResetNote);
    }
}
