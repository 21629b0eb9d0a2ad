namespace Sorvel.Visuals;

/// <summary>
/// The icon sprites of every note a scene uses, by note id. An id that it does not hold gets a sprite that says so,
/// rather than an empty icon that nobody notices.
/// </summary>
public sealed class MelodyPatternVisual_Library : SingletonAsComponent<MelodyPatternVisual_Library>
{
    public Note[] m_Notes = [];
    public Sprite? m_SpriteNotFound;
    public Sprite? m_Empty;

    private readonly Dictionary<int, Sprite?> m_DBGOn = [];
    private readonly Dictionary<int, Sprite?> m_DBGOff = [];
    private readonly Dictionary<int, Sprite?> m_DBGSpecial = [];
    private readonly Dictionary<int, Sprite?> m_DSymbolOn = [];
    private readonly Dictionary<int, Sprite?> m_DSymbolOff = [];
    private bool m_InitDictionaries;

    public Sprite? GetBackgroundOn(int id) => Find(m_DBGOn, id);

    public Sprite? GetBackgroundOff(int id) => Find(m_DBGOff, id);

    public Sprite? GetBackgroundSpecial(int id) => Find(m_DBGSpecial, id);

    public Sprite? GetSymbolOn(int id) => Find(m_DSymbolOn, id);

    public Sprite? GetSymbolOff(int id) => Find(m_DSymbolOff, id);

    public Sprite? GetEmpty() => m_Empty;

    private Sprite? Find(Dictionary<int, Sprite?> table, int id)
    {
        if (!m_InitDictionaries)
        {
            // Marked first: a duplicate id throws half-way, and the tables stay as far as they got.
            m_InitDictionaries = true;
            foreach (var note in m_Notes)
            {
                m_DBGOn.Add(note.id, note.melodyPattern_bgOn);
                m_DBGOff.Add(note.id, note.melodyPattern_bgOff);
                m_DBGSpecial.Add(note.id, note.melodyPattern_bgSpecial);
                m_DSymbolOn.Add(note.id, note.melodyPattern_symbolOn);
                m_DSymbolOff.Add(note.id, note.melodyPattern_symbolOff);
            }
        }
        return table.TryGetValue(id, out var sprite) ? sprite : m_SpriteNotFound;
    }
}
