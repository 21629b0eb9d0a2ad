using Sorvel.Game;

namespace Sorvel.Presentation;

/// <summary>
/// A scripted tour for trying the cutscene controls: the player is steered through three points, presses a creation
/// note at the first, and is handed back the stick and the pointer once the closing zoom-out has played. An arrival
/// after the last point plays the zoom-out again.
/// </summary>
public sealed class ToDelete : FlowBehaviour
{
    /// <summary>Seconds of game time before the tour starts.</summary>
    private const float StartDelay = 1;

    public readonly InputEvent m_arrivedInputEvent = new();

    public CinematicsInputAdapter? m_cinematicInput;
    public CinematicsNotesHandler? m_cinematicNotes;
    public PointerInputAdapter? m_pointerInput;
    public AxisInputAdapter? m_axisInput;
    public Transform? testPositionA;
    public Transform? testPositionB;
    public Transform? testPositionC;
    public SequencePlayer? zoomOut;

    /// <summary>Which point the player is on its way to: 0 for the first.</summary>
    public int phase;

    protected override void OnFirstTick() =>
        CallAfter(StartDelay, () => m_cinematicInput?.SetNextPosition(testPositionA));

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_arrivedInputEvent))
            return;

        switch (phase)
        {
            case 0:
                m_cinematicNotes?.m_OnCreationNotePressed.Trigger();
                m_cinematicInput?.SetNextPosition(testPositionB);
                phase = 1;
                break;
            case 1:
                m_cinematicInput?.SetNextPosition(testPositionC);
                phase = 2;
                break;
            case 2:
                m_cinematicInput?.SetNextPosition(null);
                zoomOut?.Play();
                StartRoutine(HandBack(zoomOut?.Duration ?? 0));
                break;
        }
    }

    private IEnumerable<Wait> HandBack(float after)
    {
        yield return Wait.Seconds(after);
        m_cinematicInput?.Enabled = false;
        m_axisInput?.Enabled = true;
        m_pointerInput?.Enabled = true;
    }
}
