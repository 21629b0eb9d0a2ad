/*
 * Routes a signal by number: the index is read only when the signal fires, and the matching output
 * triggers within that same call, so the index has to be set before the signal is sent.
 */
namespace Sorvel.Game;

/// <summary>Passes an event on to one of ten outputs, chosen by an index such as an Elder's phase.</summary>
public sealed class EventIndexer : FlowBehaviour
{
    public readonly InputEvent m_eventSignal = new();
    public readonly InputInt m_indexContext = new();

    public readonly OutputEvent m_eventIndex_0 = new();
    public readonly OutputEvent m_eventIndex_1 = new();
    public readonly OutputEvent m_eventIndex_2 = new();
    public readonly OutputEvent m_eventIndex_3 = new();
    public readonly OutputEvent m_eventIndex_4 = new();
    public readonly OutputEvent m_eventIndex_5 = new();
    public readonly OutputEvent m_eventIndex_6 = new();
    public readonly OutputEvent m_eventIndex_7 = new();
    public readonly OutputEvent m_eventIndex_8 = new();
    public readonly OutputEvent m_eventIndex_9 = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // Inputs are told apart by field name; any other one stops here, before the index is read.
        if (input.name != nameof(m_eventSignal))
            return;

        // The index is used unshifted, from 0: 3 picks m_eventIndex_3, the fourth output, while -1
        // or 10 gives null.
        var output = (int)m_indexContext switch
        {
            0 => m_eventIndex_0,
            1 => m_eventIndex_1,
            2 => m_eventIndex_2,
            3 => m_eventIndex_3,
            4 => m_eventIndex_4,
            5 => m_eventIndex_5,
            6 => m_eventIndex_6,
            7 => m_eventIndex_7,
            8 => m_eventIndex_8,
            9 => m_eventIndex_9,
            _ => null,
        };
        // With no output chosen, the signal is dropped without a log or a fallback.
        output?.Trigger();
    }
}
