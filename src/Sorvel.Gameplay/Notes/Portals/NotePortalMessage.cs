namespace Sorvel.Core;

/// <summary>What one end of a portal tells all the others that have its id.</summary>
public class NotePortalMessage(GameMessageId id, SceneObject? source, string? portalId) : GameMessage(id, source)
{
    public string? portalId { get; } = portalId;
}

public sealed class NotePortalOpenMessage(SceneObject? source, string? portalId)
    : NotePortalMessage(GameMessageId.NotePortalOpen, source, portalId);

public sealed class NotePortalCloseMessage(SceneObject? source, string? portalId)
    : NotePortalMessage(GameMessageId.NotePortalClose, source, portalId);

public sealed class NotePortalSendMessage(SceneObject? source, string? portalId, Note? note)
    : NotePortalMessage(GameMessageId.NotePortalSend, source, portalId)
{
    public Note? note { get; } = note;
}

public sealed class NotePortalInputMessage(SceneObject? source, string? portalId, Vector3 position)
    : NotePortalMessage(GameMessageId.NotePortalInput, source, portalId)
{
    /// <summary>Where the press was, from the centre of the sender's input button.</summary>
    public Vector3 position { get; } = position;
}
