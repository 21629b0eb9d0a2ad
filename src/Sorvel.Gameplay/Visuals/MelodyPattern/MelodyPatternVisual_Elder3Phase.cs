/*
 * Turns the events of two phase triggers into calls on one note ring. Verdicts go to Correct or
 * Wrong with the melody of the phase that raised them, while layout and timer go by m_PhaseNumber.
 * That number must therefore already hold the new phase when m_OnPhaseCompleted arrives.
 */
namespace Sorvel.Visuals;

/// <summary>
/// Drives the ring of a three-phase Elder from its two phase melodies, each judged by a trigger of its own. It lays the
/// ring out again for each phase; a phase without its melody at the start shows nothing.
/// </summary>
public sealed class MelodyPatternVisual_Elder3Phase : MelodyPatternVisual_Base
{
    public readonly InputMelody m_Phase0Melody = new();
    public readonly InputMelody m_Phase1Melody = new();

    public readonly InputEvent m_Phase0CorrectNote = new();
    public readonly InputEvent m_Phase1CorrectNote = new();
    public readonly InputEvent m_Phase0WrongNote = new();
    public readonly InputEvent m_Phase1WrongNote = new();
    public readonly InputEvent m_Phase0Timeout = new();
    public readonly InputEvent m_Phase1Timeout = new();

    public readonly InputFloat m_Phase0TimeoutNormalized = new();
    public readonly InputFloat m_Phase1TimeoutNormalized = new();

    public readonly InputEvent m_OnPhaseCompleted = new();
    public readonly InputEvent m_ElderStart = new();
    public readonly InputInt m_PhaseNumber = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_Phase0CorrectNote):
                Correct(m_Phase0Melody.value!);
                break;
            case nameof(m_Phase1CorrectNote):
                Correct(m_Phase1Melody.value!);
                break;
            // A time-out counts as a wrong note, so both names lead to the same reset.
            case nameof(m_Phase0WrongNote) or nameof(m_Phase0Timeout):
                Wrong(m_Phase0Melody.value!);
                break;
            case nameof(m_Phase1WrongNote) or nameof(m_Phase1Timeout):
                Wrong(m_Phase1Melody.value!);
                break;
            case nameof(m_ElderStart):
                if (MelodyOf(m_PhaseNumber) is { } melody)
                {
                    ApplyValues();
                    Show(melody);
                }
                else
                {
                    Hide();
                }
                break;
            case nameof(m_OnPhaseCompleted):
                // This comes before Show because it stops the rotation and turns the orbit off,
                // which would blank a ring just laid out.
                m_MPV_Manager.CleanOrbit();
                if (m_PhaseNumber == 1)
                {
                    ApplyValues();
                    Show(m_Phase1Melody.value!);
                }
                else
                {
                    // CleanOrbit leaves the icons standing, so they are hidden here. Going from
                    // phase 1 to 2, for example, ends with an empty ring.
                    m_MPV_Manager.CleanNotes();
                }
                break;
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        // Without this guard phase 2 would fall to the second branch and run on phase 1's timer.
        // Between a layout and its first correct note, UpdateNoteTime ignores the value.
        if (m_PhaseNumber.value is 0 or 1)
            m_MPV_Manager.UpdateNoteTime(m_PhaseNumber == 0 ? m_Phase0TimeoutNormalized : m_Phase1TimeoutNormalized);
    }

    private Melody? MelodyOf(int phase) =>
        phase switch
        {
            0 => m_Phase0Melody.value,
            1 => m_Phase1Melody.value,
            _ => null,
        };
}
