using System.Runtime.CompilerServices;
using NoteType = Sorvel.Logic.NoteType;

namespace Sorvel.Core;

/// <summary>
/// What a note is called and how it looks. Melodies judge by <see cref="id"/>, but the single-note trigger and the wave
/// pools go by the asset itself: there is one asset for each note of the game.
/// </summary>
public sealed class Note : Asset
{
    // Keyed by instance, and safe to share between games that run side by side.
    private static readonly ConditionalWeakTable<Logic.Note, Note> s_noteCache = [];

    public string m_symbol = "";
    public Color m_mainColor = Color.White;
    public Color m_secondaryColor = Color.White;
    public NoteType m_type;

    public Sprite? m_melodyPattern_BG_On;
    public Sprite? m_melodyPattern_BG_Off;
    public Sprite? m_melodyPattern_BG_Special;
    public Sprite? m_melodyPattern_Symbol_On;
    public Sprite? m_melodyPattern_Symbol_Off;
    public Material? m_symbolMaterial;

    /// <summary>The sheet that bells take their glyph from, at <see cref="m_rowIndex"/> and <see cref="m_frameIndex"/>.</summary>
    public Texture? t_bell_Atlas;
    public int m_rowIndex;
    public int m_frameIndex;

    public Note() => m_id = 0;

    public int m_id
    {
        get => logicNote.id;
        init
        {
            logicNote = new Logic.Note(value);
            s_noteCache.Add(logicNote, this);
        }
    }

    public Logic.Note logicNote { get; private init; } = null!;

    public int id => m_id;
    public string symbol => m_symbol;
    public Color mainColor => m_mainColor;
    public Color secondaryColor => m_secondaryColor;
    public NoteType type => m_type;
    public Sprite? melodyPattern_bgOn => m_melodyPattern_BG_On;
    public Sprite? melodyPattern_bgOff => m_melodyPattern_BG_Off;
    public Sprite? melodyPattern_bgSpecial => m_melodyPattern_BG_Special;
    public Sprite? melodyPattern_symbolOn => m_melodyPattern_Symbol_On;
    public Sprite? melodyPattern_symbolOff => m_melodyPattern_Symbol_Off;
    public Material? symbolMaterial => m_symbolMaterial;
    public Texture? bellAtlas => t_bell_Atlas;
    public int sheetRowIdx => m_rowIndex;
    public int sheetFrameIdx => m_frameIndex;

    /// <summary>The asset that made this very rule note; null for one made by hand, whatever its id.</summary>
    public static Note? GetNoteObject(Logic.Note note) => s_noteCache.TryGetValue(note, out var asset) ? asset : null;
}

public sealed class NoteList : ReorderableList<Note?>;

public sealed class InputNote : InputVariable<Note?>;

public sealed class OutputNote : OutputVariable<Note?>;
