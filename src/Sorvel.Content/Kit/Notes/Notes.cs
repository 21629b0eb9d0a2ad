using NoteType = Sorvel.Logic.NoteType;

namespace Sorvel.Content;

/// <summary>
/// Every note of the game, once. Ids 0 to 2 are Verir's; from 3 up a note's id is also the identifier of the Rorev that
/// sings it. All games share these assets, so nothing may write to them or to their materials.
/// </summary>
public static class Notes
{
    public static Note Creation { get; } = Author(0, nameof(Creation), Hues.Creation, 0xE0704A, NoteType.Creation);

    public static Note Conservation { get; } =
        Author(1, nameof(Conservation), Hues.Conservation, 0x2C8CD8, NoteType.Conservation);

    public static Note Destruction { get; } =
        Author(2, nameof(Destruction), Hues.Destruction, 0xA03CC8, NoteType.Destruction);

    public static Note Leaf { get; } = Author(3, nameof(Leaf), Hues.Leaf, 0x30A880, NoteType.Creation);
    public static Note Ripple { get; } = Author(4, nameof(Ripple), Hues.Ripple, 0x4F5BE0, NoteType.Conservation);
    public static Note Moon { get; } = Author(5, nameof(Moon), Hues.Moon, 0x7450D8, NoteType.Conservation);
    public static Note Spiral { get; } = Author(6, nameof(Spiral), Hues.Spiral, 0xD04C68, NoteType.Destruction);

    /// <summary>In the order of their ids.</summary>
    public static IReadOnlyList<Note> All { get; } = [Creation, Conservation, Destruction, Leaf, Ripple, Moon, Spiral];

    /// <summary>
    /// What each of Verir's lanes plays while it is broken, lane by lane: a choked, cracked note of its own that no ear
    /// takes for any other. Their ids lie far above any Rorev's, and they are not among <see cref="All"/>.
    /// </summary>
    public static IReadOnlyList<Note> Broken { get; } = [.. All.Take(3).Select(Break)];

    /// <summary>The whole note that a broken one stands for; none for a note that is not broken.</summary>
    public static Note? WholeOf(Note note)
    {
        for (var lane = 0; lane < Broken.Count; lane++)
        {
            if (ReferenceEquals(Broken[lane], note))
                return All[lane];
        }
        return null;
    }

    private const int FirstBrokenId = 90;

    /// <summary>What a broken note's light is dulled toward.</summary>
    private static Color Ash => Color.Hex(0x4A4E66);

    /// <summary>Dulled toward ash and cracked through its sign, as if its light were choked.</summary>
    private static Note Break(Note whole)
    {
        var glyph = Glyphs.Cracked(Glyphs.ByNoteId[whole.id]);
        var color = whole.mainColor.Toward(Ash, 0.6f);
        return new Note
        {
            Name = $"Broken {whole.Name.ToLowerInvariant()}",
            m_id = FirstBrokenId + whole.id,
            m_symbol = $"{whole.m_symbol} broken",
            m_type = whole.type,
            m_mainColor = color,
            m_secondaryColor = whole.secondaryColor.Toward(Ash, 0.7f),
            m_melodyPattern_BG_Off = NoteIconArt.HollowPlate(color),
            m_melodyPattern_BG_On = NoteIconArt.HollowPlate(color),
            m_melodyPattern_BG_Special = NoteIconArt.HollowPlate(color),
            m_melodyPattern_Symbol_Off = NoteIconArt.Symbol(glyph, color),
            m_melodyPattern_Symbol_On = NoteIconArt.Symbol(glyph, color),
            m_symbolMaterial = new Material(blend: BlendMode.Additive) { MainTexture = Glyphs.Glowing(glyph) },
            t_bell_Atlas = whole.t_bell_Atlas,
            m_rowIndex = whole.m_rowIndex,
            m_frameIndex = whole.m_frameIndex,
        };
    }

    /// <param name="afterglow">The deeper colour that the note's light cools to.</param>
    private static Note Author(int id, string name, Color color, int afterglow, NoteType family)
    {
        var glyph = Glyphs.ByNoteId[id];
        return new Note
        {
            Name = name,
            m_id = id,
            m_symbol = name,
            m_type = family,
            m_mainColor = color,
            m_secondaryColor = Color.Hex(afterglow),
            m_melodyPattern_BG_Off = NoteIconArt.HollowPlate(color),
            m_melodyPattern_BG_On = NoteIconArt.SolidPlate(color),
            m_melodyPattern_BG_Special = NoteIconArt.CrownedPlate(color),
            m_melodyPattern_Symbol_Off = NoteIconArt.Symbol(glyph, color),
            m_melodyPattern_Symbol_On = NoteIconArt.Symbol(glyph, color.Toward(Hues.Ink, 0.93f)),
            m_symbolMaterial = new Material(blend: BlendMode.Additive) { MainTexture = Glyphs.Glowing(glyph) },
            t_bell_Atlas = Glyphs.Sheet,
            m_rowIndex = id / Glyphs.SheetColumns,
            m_frameIndex = id % Glyphs.SheetColumns,
        };
    }
}
