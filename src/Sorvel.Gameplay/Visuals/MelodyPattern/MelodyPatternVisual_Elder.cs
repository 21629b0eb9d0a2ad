namespace Sorvel.Visuals;

/// <summary>
/// Drives an Elder's ring from the melody that the Elder's settings pick for its phase. The last phase asks for no
/// melody, so it shows no ring, unless the Elder is endless. The timer follows only once the Elder has started.
/// </summary>
public sealed class MelodyPatternVisual_Elder : MelodyPatternVisual_Base
{
    public readonly InputMelody m_Melody = new();

    public readonly InputEvent m_CorrectNote = new();
    public readonly InputEvent m_WrongNote = new();
    public readonly InputEvent m_Timeout = new();
    public readonly InputEvent m_OnPhaseCompleted = new();
    public readonly InputEvent m_ElderStart = new();

    /// <summary>The trigger's elapsed share of the current note's time.</summary>
    public readonly InputFloat m_TimeoutNormalized = new();
    public readonly InputInt m_PhaseNumber = new();
    public readonly InputInt m_TotalPhases = new();

    public bool m_InfiniteMode;
    public bool m_initialized;

    private bool IsOpen => m_InfiniteMode || m_PhaseNumber < m_TotalPhases - 1;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_CorrectNote):
                Correct(m_Melody.value!);
                break;
            case nameof(m_WrongNote) or nameof(m_Timeout):
                Wrong(m_Melody.value!);
                break;
            case nameof(m_OnPhaseCompleted):
                m_MPV_Manager.CleanOrbit();
                if (IsOpen)
                {
                    ApplyValues();
                    Show(m_Melody.value!);
                }
                else
                {
                    m_MPV_Manager.CleanNotes();
                }
                break;
            case nameof(m_ElderStart):
                if (IsOpen)
                {
                    ApplyValues();
                    Show(m_Melody.value!);
                    m_initialized = true;
                }
                else
                {
                    Hide();
                }
                break;
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_initialized && IsOpen)
            m_MPV_Manager.UpdateNoteTime(m_TimeoutNormalized);
    }
}
