namespace Sorvel.Core;

/// <summary>Looks up a note's template after a delay, for a transmitter to play. A note without one stays silent.</summary>
public sealed class PlayNote : FlowBehaviour
{
    /// <summary>Read when the delay is over.</summary>
    public readonly InputNote m_note = new();

    /// <summary>Real seconds, whatever the time scale, but they stand still while the game is paused.</summary>
    public float m_delay;

    public readonly InputEvent m_play = new();
    public readonly OutputSceneObject m_noteTemplate = new();
    public readonly OutputEvent m_onPlayNote = new();

    [Injectable]
    private IPoolService m_poolService = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    public void OverrideNote(Note? note) => m_note.value = note;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_play))
            m_timerService.Schedule(Play, m_delay);
    }

    private void Play()
    {
        m_noteTemplate.value = m_poolService.TemplateOf(m_note);
        if (m_noteTemplate.value.Exists())
            m_onPlayNote.Trigger();
    }
}
