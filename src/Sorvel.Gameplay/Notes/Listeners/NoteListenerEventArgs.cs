namespace Sorvel.Core;

/// <summary>
/// The announcement of a note. All the listeners on one object are handed the same record, and each sees what the
/// others do to its <see cref="notifyTime"/>.
/// </summary>
public sealed class NoteListenerEventArgs(
    Note? note,
    Collider? noteCreator,
    Transform? noteTransform,
    Transmitter? transmitter,
    Vector2 contactPoint,
    Vector2 spawnPosition,
    float notifyTime
)
{
    public Note? note { get; } = note;

    /// <summary>The emitter's collider.</summary>
    public Collider? noteCreator { get; } = noteCreator;

    /// <summary>The wave or the string that carries the note.</summary>
    public Transform? noteTransform { get; } = noteTransform;

    public Transmitter? transmitter { get; } = transmitter;
    public Vector2 contactPoint { get; } = contactPoint;
    public Vector2 spawnPosition { get; } = spawnPosition;

    /// <summary>Seconds until the note arrives.</summary>
    public float notifyTime { get; set; } = notifyTime;

    /// <summary>Tells one wave from another. Strings leave it empty, so they all count as one sender.</summary>
    public Guid uid { get; set; }
}
