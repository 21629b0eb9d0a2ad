namespace Sorvel.Content;

/// <summary>
/// One of the four kinds of Varuva: the colour it wears from larva on, the glyph on its head that tells it apart without
/// colour, the note it sings, and the voice it sings with.
/// </summary>
/// <param name="Index">0 to 3, in the order of <see cref="VaruvaKinds.All"/>.</param>
/// <param name="Identifier">The identifier that stands for this kind, which is also the id of its note.</param>
public sealed record VaruvaKind(int Index, string Name, int Identifier, Color Color, Outline Glyph, Note Note)
{
    /// <summary>What it sings its note with; see <see cref="VaruvaSounds"/>.</summary>
    public SimpleSfxAudioEvent Voice => VaruvaSounds.Voice(this);

    public override string ToString() => Name;
}

/// <summary>
/// The table from a Rorev's identifier to its kind. Identifiers 3 to 6 are the ids of the four Varuva notes, leaf,
/// ripple, moon and spiral, and each names the kind that sings that note. Any other identifier, such as the numbers that
/// tell secret Varuva apart in a save, takes the kind that it matches counting on in fours from those: 7 and 11 are
/// leaf, 8 is ripple, 10 is spiral, and so on, so that a designer who numbers a level's Varuva picks their kind by the
/// number's place in the four. Below 3, where no Varuva note lies (and -1, which a template without settings answers),
/// the same count runs backwards, so that every number has a kind and a stray one still shows a whole creature.
/// </summary>
public static class VaruvaKinds
{
    /// <summary>The identifier of the first kind; the others follow it one by one.</summary>
    public const int First = 3;

    public static VaruvaKind Leaf { get; } = new(0, nameof(Leaf), 3, Hues.Leaf, Glyphs.ByNoteId[3], Notes.Leaf);
    public static VaruvaKind Ripple { get; } = new(1, nameof(Ripple), 4, Hues.Ripple, Glyphs.ByNoteId[4], Notes.Ripple);
    public static VaruvaKind Moon { get; } = new(2, nameof(Moon), 5, Hues.Moon, Glyphs.ByNoteId[5], Notes.Moon);
    public static VaruvaKind Spiral { get; } = new(3, nameof(Spiral), 6, Hues.Spiral, Glyphs.ByNoteId[6], Notes.Spiral);

    public static IReadOnlyList<VaruvaKind> All { get; } = [Leaf, Ripple, Moon, Spiral];

    public static VaruvaKind Of(int identifier)
    {
        var place = (identifier - First) % All.Count;
        return All[place < 0 ? place + All.Count : place];
    }

    /// <summary>The kind whose own note this is, if the note is a Varuva's.</summary>
    public static VaruvaKind? Singing(Note note) => All.FirstOrDefault(kind => kind.Note.id == note.id);
}
