using Sorvel.Presentation;
using SorvelParticleSystems;

namespace Sorvel.Visuals;

/// <summary>
/// What both bells share: the icon of the note that rings the bell, shown in its special looks, the sign of the note
/// that it emits on its body, its lit body and chimes, and its answer to the verdicts of the trigger that judges it.
/// Every answer is followed, after the reset time, by a return to the ready look; an answer that comes while that
/// return is still due takes the bell back to ready at once, and the older return then finds nothing to do.
/// </summary>
public abstract class MelodyObjectVisual_BellBase : FlowBehaviour
{
    /// <summary>The note that rings the bell.</summary>
    public readonly InputNote m_NoteForBell = new();

    /// <summary>The note that the bell gives out when it rings.</summary>
    public readonly InputNote m_EmittedNote = new();

    public MelodyPatternVisual_Note m_Note = null!;
    public Transform m_NotePivot = null!;

    /// <summary>Each shows the emitted note's sign.</summary>
    public SpriteRenderer[] m_BellNoteRenderers = [];

    public PropIllumination? m_BellBody;

    /// <summary>Entries may be empty.</summary>
    public PropIllumination?[] m_BellChimes = [];
    public PropIlluminationData? m_IlluminationData_Body;
    public PropIlluminationData? m_IlluminationData_Chimes;

    public readonly InputEvent m_OnCorrectNote = new();
    public readonly InputEvent m_OnWrongNote = new();

    /// <summary>Seconds from an answer to the return to the ready look.</summary>
    public readonly InputFloat m_WrongNoteResetTime = new();

    /// <summary>A return to the ready look is due.</summary>
    public bool m_TryToReset;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var correct = input.name == nameof(m_OnCorrectNote);
        if (!correct && input.name != nameof(m_OnWrongNote))
            return;

        if (m_TryToReset)
            ResetNote();
        if (correct)
            OnCorrect();
        else
            WrongNote();
        m_TryToReset = true;
        CallAfter(m_WrongNoteResetTime.value, ResetNote);
    }

    /// <summary>Back to the ready look, only while a return is due.</summary>
    public void ResetNote()
    {
        if (!m_TryToReset)
            return;
        m_TryToReset = false;
        m_Note.UpdateColor(0);
        m_Note.SetState(6);
    }

    /// <summary>A burst where the icon stands, and the icon's success look.</summary>
    public virtual void CorrectNote()
    {
        GlobalSpecificParticlePool.Instance.UseParticle(ParticleTypes.Melody_CorrectNote, m_NotePivot.Position);
        m_Note.Animate(7);
    }

    public void WrongNote()
    {
        m_Note.Animate(8);
        m_Note.UpdateColor(0);
    }

    public void CleanNote() => m_Note.SetState(4);

    /// <summary>What a correct note does on this bell: at least <see cref="CorrectNote"/>.</summary>
    protected virtual void OnCorrect() => CorrectNote();

    protected override void OnAllInputsResolved()
    {
        m_Note.SetState(4);
        m_Note.SetPivot(m_NotePivot);
        PrepareIcon();
        m_Note.UpdateColor(0);
        m_Note.SetState(6);

        var sign = m_EmittedNote.value?.melodyPattern_symbolOn;
        foreach (var renderer in m_BellNoteRenderers)
            renderer.Sprite = sign;

        if (m_IlluminationData_Body is not null)
            m_BellBody?.OverridePropIllumination(m_IlluminationData_Body);
        if (m_IlluminationData_Chimes is null)
            return;
        foreach (var chime in m_BellChimes)
            chime?.OverridePropIllumination(m_IlluminationData_Chimes);
    }

    protected void PrepareIcon()
    {
        if (m_NoteForBell.value is { } note)
            m_Note.PrepareNote(note, updateable: true);
    }
}
