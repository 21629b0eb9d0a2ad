namespace Sorvel.Visuals;

/// <summary>A note switch that flips a value at each playing of its note and is ready again a moment later.</summary>
public sealed class MelodyObjectVisual_SwitchToggle_Note : MelodyObjectVisual_NoteSwitch
{
    public bool m_toggleValue;

    /// <summary>The flipped value, for whatever acts on one side of the switch or the other.</summary>
    public readonly OutputBool m_isToggled = new();

    public override void OnCorrectNote()
    {
        m_toggleValue = !m_toggleValue;
        m_isToggled.value = m_toggleValue;
        PerformPendingReset();
        CorrectNote();
        m_OnTriggered.Trigger();
        m_Trigger.Interact();
        ScheduleReset(ResetNote);
    }

    /// <summary>Starts with its value unflipped.</summary>
    public override void ResetToInitialState()
    {
        base.ResetToInitialState();
        m_toggleValue = false;
        m_isToggled.value = false;
    }

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(m_toggleValue);

    protected override void OnDeserialize(BinaryReader reader)
    {
        if (reader.ReadBoolean() == m_toggleValue)
            return;
        OnCorrectNote();
        // Flipped back off, a prop that is thrown only once goes back to rest with it.
        if (!m_toggleValue)
            m_Trigger.ReturnToIdle();
    }
}
