namespace Sorvel.Core;

/// <summary>
/// One end of a note portal. Ends know each other only by their id on the bus, so there may be any number of them. A
/// note goes in only at an open end, and comes out at all the others, open or not.
/// </summary>
public abstract class NotePortalEnd : FlowBehaviour, IGameMessageListener
{
    /// <summary>Its value is authored.</summary>
    public readonly OutputString m_portalId = new();

    /// <summary>The area through which presses pass from the aperture to a connection.</summary>
    public Collider? m_inputButtonCollider;

    public readonly InputNote m_noteToProcess = new();
    public readonly InputEvent m_processNote = new();

    public readonly OutputBool m_isOpen = new();
    public readonly OutputEvent m_onOpen = new();
    public readonly OutputEvent m_onClose = new();

    /// <summary>The last note that went in here. It has come out everywhere else before the event fires.</summary>
    public readonly OutputNote m_note = new();
    public readonly OutputEvent m_onNoteReceived = new();

    /// <summary>The last note that came out here.</summary>
    public readonly OutputNote m_connectionNote = new();
    public readonly OutputEvent m_onConnectionNoteReceived = new();

    /// <summary>Where the last press that passed through the portal was at this end, in the world.</summary>
    public Vector3 latestPoint => m_latestPoint;

    [Injectable]
    protected IInputService m_inputService = null!;

    protected Vector3 m_latestPoint;

    protected abstract ReadOnlySpan<GameMessageId> HeardMessages { get; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_processNote) || !m_isOpen)
            return;

        var note = m_noteToProcess.value;
        m_globalDataService.BroadcastMessage(new NotePortalSendMessage(SceneObject, m_portalId, note));
        m_note.value = note;
        m_onNoteReceived.Trigger();
    }

    public void OnMessage(IGameMessage message)
    {
        if (message is NotePortalMessage told && told.source != SceneObject && told.portalId == m_portalId.value)
            HearFromOtherEnd(told);
    }

    protected static Vector3 CenterOf(Collider button) => button.Bounds.Center.WithZ(button.Transform.Position.Z);

    protected virtual void HearFromOtherEnd(NotePortalMessage message)
    {
        if (message is not NotePortalSendMessage sent)
            return;
        m_connectionNote.value = sent.note;
        m_onConnectionNoteReceived.Trigger();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        foreach (var id in HeardMessages)
            m_globalDataService.AddMessageListener(id, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        foreach (var id in HeardMessages)
            m_globalDataService.RemoveMessageListener(id, this);
    }
}
