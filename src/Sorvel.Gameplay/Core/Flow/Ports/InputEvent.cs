/*
 * Carries events between components. Connect looks up the output behind each authored wire and
 * subscribes to it; a trigger then reaches the host's OnInputEventTriggered with this input's
 * name, by which one handler can tell its inputs apart. Disconnect undoes the subscriptions.
 */
namespace Sorvel.Core.Flow;

/// <param name="name">The receiving input.</param>
public readonly record struct InputEventTriggeredEventArgs(string name, FlowBehaviour? source, string outputName);

/// <summary>Listens to output events of other components while its own is active.</summary>
public sealed class InputEvent : Port
{
    [Authored]
    private readonly EventReferenceList m_references = new();
    private Action<OutputEventEventArgs>? subscriber;

    public EventReferenceList referenceList => m_references;

    public void OnOutputInvoke(OutputEventEventArgs output) =>
        host?.OnInputEventTriggered(new InputEventTriggeredEventArgs(name, output.source, output.name));

    internal void Connect()
    {
        foreach (var reference in m_references.items)
        {
            reference.outputEvent = reference.FindOutput();
            // The wires share one delegate, created at the first output found. Two wires to the
            // same output subscribe twice, so one trigger calls the host twice.
            reference.outputEvent?.Subscribe(subscriber ??= OnOutputInvoke);
        }
    }

    internal void Disconnect()
    {
        foreach (var reference in m_references.items)
        {
            // A wire holds an output only after Connect subscribed it, so the subscriber exists
            // whenever this call is made.
            reference.outputEvent?.Unsubscribe(subscriber!);
            reference.outputEvent = null;
        }
    }

    /// <summary>One wire.</summary>
    public sealed class EventReference
    {
        public SceneObject? sourceObject;
        public FlowBehaviour? sourceBehaviour;
        public string sourceEventName = "";

        [NotCopied]
        public OutputEvent? outputEvent;

        /// <summary>Null when the wire leads nowhere.</summary>
        public OutputEvent? FindOutput() =>
            sourceBehaviour.Exists() ? sourceBehaviour.outputEvents.GetValueOrDefault(sourceEventName) : null;
    }

    public sealed class EventReferenceList : ReorderableList<EventReference>;
}
