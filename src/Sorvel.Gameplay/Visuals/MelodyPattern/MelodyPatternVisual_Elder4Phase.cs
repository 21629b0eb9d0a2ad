/*
 * Turns the events of three phase triggers into calls on one note ring, with the fourth phase left
 * empty. Verdict events carry their phase in their name, whereas ShowPhase and OnUpdate pick
 * theirs from m_PhaseNumber. Start and phase completion both end in ShowPhase, so the number has
 * to be up to date before either event is raised.
 */
namespace Sorvel.Visuals;

/// <summary>
/// Drives the ring of a four-phase Elder from its three phase melodies, each judged by a trigger of its own. It lays
/// the ring out once, at the start, and keeps its timer every frame.
/// </summary>
public sealed class MelodyPatternVisual_Elder4Phase : MelodyPatternVisual_Base
{
    public readonly InputMelody m_Phase0Melody = new();
    public readonly InputMelody m_Phase1Melody = new();
    public readonly InputMelody m_Phase2Melody = new();

    public readonly InputEvent m_Phase0CorrectNote = new();
    public readonly InputEvent m_Phase1CorrectNote = new();
    public readonly InputEvent m_Phase2CorrectNote = new();
    public readonly InputEvent m_Phase0WrongNote = new();
    public readonly InputEvent m_Phase1WrongNote = new();
    public readonly InputEvent m_Phase2WrongNote = new();
    public readonly InputEvent m_Phase0Timeout = new();
    public readonly InputEvent m_Phase1Timeout = new();
    public readonly InputEvent m_Phase2Timeout = new();

    public readonly InputFloat m_Phase0TimeoutNormalized = new();
    public readonly InputFloat m_Phase1TimeoutNormalized = new();
    public readonly InputFloat m_Phase2TimeoutNormalized = new();

    public readonly InputEvent m_OnPhaseCompleted = new();
    public readonly InputEvent m_ElderStart = new();
    public readonly InputInt m_PhaseNumber = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            // Cases match on field names, so an event reaches its branch only while its name
            // equals that of the field.
            case nameof(m_Phase0CorrectNote):
                Correct(m_Phase0Melody.value!);
                break;
            case nameof(m_Phase1CorrectNote):
                Correct(m_Phase1Melody.value!);
                break;
            case nameof(m_Phase2CorrectNote):
                Correct(m_Phase2Melody.value!);
                break;
            case nameof(m_Phase0WrongNote) or nameof(m_Phase0Timeout):
                Wrong(m_Phase0Melody.value!);
                break;
            case nameof(m_Phase1WrongNote) or nameof(m_Phase1Timeout):
                Wrong(m_Phase1Melody.value!);
                break;
            case nameof(m_Phase2WrongNote) or nameof(m_Phase2Timeout):
                Wrong(m_Phase2Melody.value!);
                break;
            case nameof(m_ElderStart):
                // The ring settings are applied before the first layout. Later phases go straight
                // to ShowPhase and keep them.
                ApplyValues();
                ShowPhase();
                break;
            case nameof(m_OnPhaseCompleted):
                // The old orbit goes first, since clearing after ShowPhase would switch off the
                // new one. Going from 1 to 2 then shows the third melody, and from 2 to 3 hides
                // the ring.
                m_MPV_Manager.CleanOrbit();
                ShowPhase();
                break;
        }
    }

    /// <summary>Alone of the rings, it keeps its fuse every frame.</summary>
    protected override bool UpdatesEachFrame => true;

    public override void OnUpdate(float deltaTime)
    {
        // The typed null in the last arm makes the whole result nullable, so phase 3 yields no
        // share at all rather than a share of 0.
        var elapsed = (int)m_PhaseNumber switch
        {
            0 => m_Phase0TimeoutNormalized,
            1 => m_Phase1TimeoutNormalized,
            2 => m_Phase2TimeoutNormalized,
            _ => (float?)null,
        };
        // A share of 0 is a real value, the start of a note's time, and passes this test; only
        // null leaves the timer alone.
        if (elapsed is { } share)
            m_MPV_Manager.UpdateNoteTime(share);
    }

    /// <summary>The melody of a phase that has one; past the third, neither orbit nor icons.</summary>
    private void ShowPhase()
    {
        // An input that holds no melody gives null here as well, and so takes the same way to Hide
        // as a phase past the third.
        var melody = (int)m_PhaseNumber switch
        {
            0 => m_Phase0Melody.value!,
            1 => m_Phase1Melody.value!,
            2 => m_Phase2Melody.value!,
            _ => null,
        };
        if (melody is null)
            Hide();
        else
            Show(melody);
    }
}
