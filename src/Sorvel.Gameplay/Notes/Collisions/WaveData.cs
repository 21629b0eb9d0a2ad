namespace Sorvel.Core;

/// <summary>A detector's own copy of a note's announcement.</summary>
/// <param name="carrier">The entity on the wave or the string.</param>
public sealed class WaveData(NoteListenerEventArgs announced, CollisionEntity carrier)
{
    /// <summary>The emitter's collider.</summary>
    public Collider? collider { get; } = announced.noteCreator;

    /// <summary>Where the note was played.</summary>
    public Vector2 colliderPosition { get; } = announced.spawnPosition;

    public Vector2 contactPoint { get; } = announced.contactPoint;
    public Note? note { get; } = announced.note;
    public Transmitter? waveTransmitter { get; } = announced.transmitter;

    /// <summary>Seconds still to wait.</summary>
    public float notifyTime { get; set; } = announced.notifyTime;

    public CollisionEntity otherCollisionEntity { get; } = carrier;
}
