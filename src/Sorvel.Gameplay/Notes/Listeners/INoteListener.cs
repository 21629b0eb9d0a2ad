namespace Sorvel.Core;

/// <summary>For a component beside a collider: waves and strings tell it of a note before the note gets there.</summary>
public interface INoteListener
{
    void OnNoteListener(NoteListenerEventArgs args);
}
