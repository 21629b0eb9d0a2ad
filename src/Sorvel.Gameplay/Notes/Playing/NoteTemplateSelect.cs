/*
 * Answers a select request by searching its options for the input note, then publishes the note
 * and template and fires the ok or fail event. The pools for the templates are set up at the first
 * tick.
 */
namespace Sorvel.Core;

/// <summary>Picks the template for a note from a list of its own, by the asset itself and not by id.</summary>
public sealed class NoteTemplateSelect : FlowBehaviour
{
    public readonly InputEvent m_selectRequest = new();
    public readonly InputNote m_inputNote = new();
    public readonly OutputSceneObject m_selectedTemplate = new();
    public readonly OutputNote m_selectedNote = new();
    public readonly OutputEvent m_onSelectOk = new();
    public readonly OutputEvent m_onSelectFail = new();

    public OptionList m_options = new();

    [Injectable]
    private IPoolService m_poolService = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var option = OptionFor(m_inputNote);
        // Both outputs are written before the event so that its receivers read this request's
        // result; a failed search still publishes the note but sets the template to null.
        m_selectedNote.value = m_inputNote.value;
        m_selectedTemplate.value = option?.template;
        (option is null ? m_onSelectFail : m_onSelectOk).Trigger();
    }

    protected override void OnFirstTick()
    {
        foreach (var option in m_options.items)
            m_poolService.SetupPool(option.template);
    }

    private Option? OptionFor(Note? note)
    {
        // The first match wins, so a later option for the same note is not reached.
        foreach (var option in m_options.items)
        {
            if (option.note == note)
                return option;
        }
        return null;
    }

    public sealed class Option
    {
        public Note? note;
        public SceneObject? template;
    }

    public sealed class OptionList : ReorderableList<Option>;
}
