using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A ring of note icons that shows how far a melody trigger has got with the first pattern of its melody.</summary>
public sealed record NoteRing(MelodyPatternVisual_Generic Driver, MelodyPatternVisual_Manager Manager)
{
    public IReadOnlyList<MelodyPatternVisual_Note> Icons => Manager.m_Notes;

    /// <summary>The index of the note that the ring shows as awaited.</summary>
    public int Awaited => Manager.m_CurrentIndex;
}
