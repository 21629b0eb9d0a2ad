namespace Sorvel.Core;

public sealed record NotePoolConfig(Note note, SceneObject template);

public sealed class NotePoolConfigList : ReorderableList<NotePoolConfig>;

/// <summary>Gives each note's template a pool, and makes it findable by that note. A note's first entry wins.</summary>
public sealed class NotePoolsSetup : InjectableBehaviour
{
    public NotePoolConfigList m_config = new();

    [Injectable]
    private IPoolService m_poolService = null!;

    protected override void OnActivated()
    {
        foreach (var entry in m_config.items)
            m_poolService.SetupPool(entry.template, entry.note);
    }
}
