using System.Runtime.CompilerServices;

namespace Sorvel.Logic;

/// <summary>The three families of notes, which are also the player's three lanes.</summary>
public enum NoteType
{
    Creation,
    Conservation,
    Destruction,
}

/// <summary>
/// A note as the rules see it. It is equal by id, so that any note of that id is judged right, but hashed by instance,
/// so that a table leads from each note back to the one asset that made it.
/// </summary>
public sealed class Note(int id)
{
    public int id { get; } = id;

    public static bool operator ==(Note? left, Note? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(Note? left, Note? right) => !(left == right);

    public override bool Equals(object? other) => other is Note note && note.id == id;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
