namespace Sorvel.Game;

/// <summary>
/// The sound of each note in this scene, published as a global under the prefix, a slash and the note's name, for as
/// long as the component lives. The waves' <see cref="NoteSfxSetup"/> look for them under <see cref="NotesPrefix"/>.
/// </summary>
public sealed class SceneNoteSfxGlobals : InjectableBehaviour
{
    public const string NotesPrefix = "notes/sfx";

    public string m_prefix = NotesPrefix;
    public NoteSfxList m_sfxList = new();

    [Injectable]
    private IGlobalDataService m_globalDataService = null!;

    protected override void OnServicesInjected()
    {
        foreach (var entry in m_sfxList.items)
        {
            if (entry.note is not null)
                m_globalDataService.AddVariable(NameOf(entry.note), entry.sfx);
            // Made while the scene starts, so that the first of each note is heard from its attack.
            AudioPreparation.Prepare(entry.sfx.value);
        }
    }

    protected override void OnRemoved()
    {
        // A scene that closes may have taken its services first.
        if (!m_globalDataService.Exists())
            return;
        foreach (var entry in m_sfxList.items)
        {
            if (entry.note is not null)
                m_globalDataService.RemoveVariable(NameOf(entry.note));
        }
    }

    private string NameOf(Note note) => $"{m_prefix}/{note.Name}";
}

/// <summary>A note and the sound it makes in one scene.</summary>
public sealed class NoteSfx
{
    public Note? note;
    public OutputAudioEvent sfx = new();
}

public sealed class NoteSfxList : ReorderableList<NoteSfx>;
