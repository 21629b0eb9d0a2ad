namespace Sorvel.Content;

/// <summary>
/// The short way to write a melody: <c>Melodies.Of(Creation, Leaf, Creation)</c>, or in phrases with
/// <c>Melodies.InPhrases([[Creation, Leaf], [Moon]], secondsPerNote: 2)</c>.
/// </summary>
public static class Melodies
{
    /// <summary>Time to think between two notes, for a player who is new to melodies.</summary>
    public const float GenerousSeconds = 3;

    public const float Untimed = 0;

    public static Melody Of(params Note[] notes) => InPhrases([notes]);

    public static Melody Within(float secondsPerNote, params Note[] notes) => InPhrases([notes], secondsPerNote);

    /// <summary>A wrong note or a late one costs only the phrase that it is in. The pause before a phrase is free.</summary>
    public static Melody InPhrases(Note[][] phrases, float secondsPerNote = GenerousSeconds)
    {
        // With a single phrase the two resets are the same thing, and the melody's own ports are the ones to wire.
        var isPhrased = phrases.Length > 1;
        return new Melody
        {
            Name = string.Join(" | ", phrases.Select(phrase => string.Join(' ', phrase.AsEnumerable()))),
            m_patterns = { items = [.. phrases.Select(phrase => Phrase(phrase, secondsPerNote))] },
            m_onWrongNote = isPhrased ? MelodyWrongNoteEvent.ResetCurrentPattern : MelodyWrongNoteEvent.ResetFullMelody,
            m_onTimeout = isPhrased ? MelodyTimeoutEvent.ResetCurrentPattern : MelodyTimeoutEvent.ResetFullMelody,
        };
    }

    public static Pattern Phrase(Note[] notes, float secondsPerNote = GenerousSeconds) =>
        new() { m_notes = { items = [.. notes.Select(note => new PatternNote(note, secondsPerNote))] } };
}
