namespace Sorvel.Visuals;

/// <summary>A melody switch thrown once: its melody stays played, its prop thrown, and the save remembers it.</summary>
public sealed class MelodyObjectVisual_SwitchOnce_Melody : MelodyObjectVisual_MelodySwitch
{
    public bool m_completed;

    /// <summary>
    /// Once completed, the switch hears nothing more: a trigger that starts afresh after a restore would otherwise
    /// show a played switch awaiting its first note again.
    /// </summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_completed)
            return;
        switch (input.name)
        {
            case nameof(m_OnCorrectNote):
                OnCorrect();
                break;
            case nameof(m_OnWrongNote):
            case nameof(m_OnResetMelody):
                OnWrong();
                break;
            case nameof(m_OnCompleteMelody):
                m_completed = true;
                m_OnTriggered.Trigger();
                m_Trigger.Interact();
                break;
        }
    }

    /// <summary>Starts unsolved: the melody, its flag and a once prop all go back to the start.</summary>
    public override void ResetToInitialState()
    {
        base.ResetToInitialState();
        m_completed = false;
    }

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(m_completed);

    protected override void OnDeserialize(BinaryReader reader)
    {
        var completed = reader.ReadBoolean();
        if (completed == m_completed)
            return;
        m_completed = completed;
        if (completed)
        {
            // Shown played as it was, without throwing again what it throws: the save holds that already.
            for (var i = 0; i < m_Notes.Length && !notesCompleted; i++)
                CorrectNote();
            m_Trigger.Interact();
        }
        else
        {
            m_TryToReset = true;
            ResetMelody();
            m_Trigger.ReturnToIdle();
        }
    }
}
