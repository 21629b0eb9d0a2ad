/*
 * AddTo hangs one icon per note on the judge's own scene object, and LateTick then reads the
 * judge's progress and picks the sprites again for the whole row, so a melody that starts over
 * needs no separate reset here.
 */
namespace Sorvel.Content;

/// <summary>A melody's notes in a row: solid as far as it has been played, and hollow from there.</summary>
internal sealed class TuneDisplay : Component
{
    private const float Spacing = 1.15f;

    public MelodyTrigger Judge = null!;
    public Icon[] Icons = [];

    public static void AddTo(MelodyTrigger judge, IReadOnlyList<Note> tune)
    {
        var row = judge.SceneObject;
        row.Add(new TuneDisplay { Judge = judge, Icons = [.. tune.Select(AddIcon)] });

        Icon AddIcon(Note note, int place)
        {
            // Centres the row on the judge: three notes stand at -1.15, 0 and 1.15.
            var icon = row.AddChild("Icon", new Vector3((place - (tune.Count - 1) / 2f) * Spacing, 0, 0));
            return new Icon(note, icon.Add<SpriteRenderer>(), icon.Add<SpriteRenderer>());
        }
    }

    protected override void LateTick()
    {
        // With no next note the whole tune counts as played; otherwise the index of the awaited
        // note equals the number already sung.
        var played = Judge.m_nextNote.value is null ? Icons.Length : Judge.m_nextNoteIndex.value;
        for (var i = 0; i < Icons.Length; i++)
        {
            var (note, plate, symbol) = Icons[i];
            (plate.Sprite, symbol.Sprite) =
                i < played
                    ? (note.melodyPattern_bgOn, note.melodyPattern_symbolOn)
                    : (note.melodyPattern_bgOff, note.melodyPattern_symbolOff);
        }
    }

    public sealed record Icon(Note Note, SpriteRenderer Plate, SpriteRenderer Symbol);
}
