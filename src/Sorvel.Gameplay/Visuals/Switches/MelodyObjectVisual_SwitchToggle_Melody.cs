namespace Sorvel.Visuals;

/// <summary>A melody switch thrown at each playing of its melody, which then starts over. Nothing of it is saved.</summary>
public sealed class MelodyObjectVisual_SwitchToggle_Melody : MelodyObjectVisual_MelodySwitch
{
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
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
                m_OnTriggered.Trigger();
                foreach (var note in m_Notes)
                    note.StartFollowPivot();
                m_Trigger.Interact();
                ScheduleReset(ResetMelody);
                break;
        }
    }
}
