/*
 * Leads from a rule note to its asset and back.
 */
namespace Sorvel.Core;

public static partial class Extensions
{
    /// <inheritdoc cref="Note.GetNoteObject"/>
    public static Note? GetObject(this Logic.Note note) => Note.GetNoteObject(note);

    /// <summary>
    /// Empty entries stay null, so indexes match the list's.
    /// </summary>
    public static Logic.Note?[] GetNoteArray(this NoteList notes) =>
        Array.ConvertAll(notes.items, note => note?.logicNote);
}
