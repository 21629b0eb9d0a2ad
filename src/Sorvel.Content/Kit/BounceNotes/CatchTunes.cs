namespace Sorvel.Content;

/// <summary>
/// A tune played by catching bouncing notes, in one line: <c>room.AddCatchTune([(sprung, Notes.Destruction), ...])</c>.
/// Each note flies with its note's sign on its face, and each time Verir meets one, the tune sounds that note, once a
/// meeting: a note that rattles between him and a wall is not heard twice. Wire <see cref="CatchTune.Sung"/> and
/// <see cref="CatchTune.Note"/> into a trigger as an ear's would be.
/// </summary>
public static class CatchTunes
{
    public static CatchTune AddCatchTune(this Room room, IReadOnlyList<(BouncingNote Flier, Note Note)> notes)
    {
        var root = room.Root.AddChild("Catch tune");
        var singer = root.Add<CatchSinger>();
        foreach (var (index, (flier, note)) in notes.Index())
        {
            var sign = flier
                .Root.AddChild("Sign")
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = note.melodyPattern_symbolOn,
                        SortingOrder = BounceNoteArt.Order + 2,
                        Color = Hues.Foreground.WithAlpha(0.85f),
                    }
                );
            sign.Transform.LocalScale = new Vector3(0.8f * BounceNotes.Radius / NoteIconArt.Radius);
            var caught = root.AddChild($"Caught {index}").Add(new CaughtNote { Note = note, Singer = singer });
            flier.MetVerir.Fires(caught.m_met);
        }
        return new CatchTune(singer.m_note, singer.m_onNote);
    }
}

/// <summary>What a caught note sounds, and when.</summary>
public sealed record CatchTune(OutputNote Note, OutputEvent Sung);

/// <summary>Sounds the notes that are caught, each meeting once.</summary>
public sealed class CatchSinger : FlowBehaviour
{
    /// <summary>Seconds within which the same note met again is the same meeting.</summary>
    public const float SameMeeting = 2;

    public readonly OutputNote m_note = new();
    public readonly OutputEvent m_onNote = new();

    private Note? last;
    private double lastAt = double.NegativeInfinity;

    public void Sing(Note note)
    {
        var now = Time.Now;
        if (note == last && now - lastAt < SameMeeting)
        {
            lastAt = now;
            return;
        }
        (last, lastAt) = (note, now);
        m_note.value = note;
        m_onNote.Trigger();
    }
}

/// <summary>Tells the singer that its note was caught.</summary>
public sealed class CaughtNote : FlowBehaviour
{
    public readonly InputEvent m_met = new();

    public Note Note = null!;
    public CatchSinger Singer = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => Singer.Sing(Note);
}
