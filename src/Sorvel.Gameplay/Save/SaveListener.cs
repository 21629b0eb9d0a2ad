/*
 * Activation subscribes one private handler per service event, and deactivation removes the same
 * handlers, so the two lists must stay matched. Each handler triggers one graph output in the
 * middle of the service's own call. The restore pair also fires for RestoreInitialState, not only
 * when saved data is loaded.
 */
namespace Sorvel.Game.Save;

/// <summary>Passes the level's save and restore events on to the graph, while active; whether they worked is not told.</summary>
public sealed class SaveListener : FlowBehaviour
{
    public readonly OutputEvent m_onSaveStart = new();
    public readonly OutputEvent m_onSaveComplete = new();
    public readonly OutputEvent m_onRestoreStart = new();
    public readonly OutputEvent m_onRestorComplete = new();

    [Injectable]
    private IGameSaveService m_gameSaveService = null!;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_gameSaveService.OnSaveStateStart += OnSaveStart;
        // A save by level name captures its completion subscribers when requested, so a listener
        // activated afterwards misses that completion.
        m_gameSaveService.OnSaveStateComplete += OnSaveComplete;
        m_gameSaveService.OnRestoreStateStart += OnRestoreStart;
        m_gameSaveService.OnRestoreStateComplete += OnRestoreComplete;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // Delegates of the same method and instance compare equal, so this removes the handler
        // added on activation.
        m_gameSaveService.OnSaveStateStart -= OnSaveStart;
        m_gameSaveService.OnSaveStateComplete -= OnSaveComplete;
        m_gameSaveService.OnRestoreStateStart -= OnRestoreStart;
        m_gameSaveService.OnRestoreStateComplete -= OnRestoreComplete;
    }

    private void OnSaveStart() => m_onSaveStart.Trigger();

    private void OnSaveComplete(bool success) => m_onSaveComplete.Trigger();

    private void OnRestoreStart() => m_onRestoreStart.Trigger();

    private void OnRestoreComplete(bool success) => m_onRestorComplete.Trigger();
}
