namespace Sorvel.Visuals;

/// <summary>A note switch whose note throws it; the save remembers that it was.</summary>
public sealed class MelodyObjectVisual_SwitchOnce_Note : MelodyObjectVisual_NoteSwitch
{
    public bool m_activated;

    public override void OnCorrectNote()
    {
        m_activated = true;
        PerformPendingReset();
        CorrectNote();
        m_OnTriggered.Trigger();
        m_Trigger.Interact();
    }

    /// <summary>Starts unsolved: the note, its flag and a once prop all go back to the start.</summary>
    public override void ResetToInitialState()
    {
        base.ResetToInitialState();
        m_activated = false;
    }

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(m_activated);

    protected override void OnDeserialize(BinaryReader reader)
    {
        var activated = reader.ReadBoolean();
        if (activated == m_activated)
            return;
        if (activated)
            OnCorrectNote();
        else
        {
            m_activated = false;
            InitialState();
            m_Trigger.ReturnToIdle();
        }
    }
}
