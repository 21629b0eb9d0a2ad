namespace Sorvel.Core;

/// <summary>
/// Hands a tune to a transmitter, note by note. It is updated every third frame, so a delay lasts three times as long
/// as it says.
/// </summary>
public sealed class PlayNoteSequence : UpdatedFlowBehaviour
{
    /// <summary>Ignored while the tune is playing.</summary>
    public readonly InputEvent m_play = new();
    public readonly OutputBool m_isPlaying = new();

    /// <summary>The template of the note that is due.</summary>
    public readonly OutputSceneObject m_noteToPlay = new();
    public readonly OutputEvent m_onPlayNote = new();

    public NoteAndDelayList m_notes = new();

    [Injectable]
    private IPoolService m_poolService = null!;

    /// <summary>The notes still to come, with their delays counted from the start of the tune.</summary>
    private readonly List<NoteAndDelay> m_flatNoteTimes = new(20);
    private float m_elapsedTime;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_play) || m_isPlaying)
            return;

        m_isPlaying.value = true;
        m_elapsedTime = 0;
        m_flatNoteTimes.Clear();
        var time = 0f;
        foreach (var entry in m_notes.items)
        {
            time += entry.delay;
            m_flatNoteTimes.Add(entry with { delay = time });
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_isPlaying)
            return;
        if (m_flatNoteTimes.Count == 0)
        {
            m_isPlaying.value = false;
            return;
        }

        m_elapsedTime += deltaTime;
        while (m_flatNoteTimes is [var next, ..] && m_elapsedTime >= next.delay)
        {
            m_noteToPlay.value = m_poolService.TemplateOf(next.note);
            m_flatNoteTimes.RemoveAt(0);
            m_onPlayNote.Trigger();
        }
    }

    protected override void OnFirstTick() => Log.Info("Init Play Note Sequence");

    /// <param name="delay">The gap after the previous note.</param>
    public readonly record struct NoteAndDelay(Note note, float delay);

    public sealed class NoteAndDelayList : ReorderableList<NoteAndDelay>;
}
