namespace Sorvel.Game;

/// <summary>Save, restore and clear by hand, for scenes that want them outside a checkpoint.</summary>
public sealed class CheckpointController : FlowBehaviour
{
    public readonly InputInt m_levelIndex = new();
    public readonly InputEvent m_save = new();

    /// <summary>The level answers a restore as a death, and the respawn puts the saved state back.</summary>
    public readonly InputEvent m_restore = new();

    public readonly InputEvent m_clear = new();

    [Injectable]
    private IProgressionService m_progressionService = null!;

    private GameMessage? m_requestRestoreMessage;
    private GameMessage? m_requestSaveMessage;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_save))
            m_globalDataService.BroadcastMessage(m_requestSaveMessage ??= Message(GameMessageId.RequestSave));
        else if (input.name == nameof(m_restore))
            m_globalDataService.BroadcastMessage(m_requestRestoreMessage ??= Message(GameMessageId.RequestRestore));
        else if (input.name == nameof(m_clear))
            m_progressionService.SetSaveAvailable(m_levelIndex.value, false);
    }

    protected override void OnFirstTick()
    {
        m_requestRestoreMessage ??= Message(GameMessageId.RequestRestore);
        m_requestSaveMessage ??= Message(GameMessageId.RequestSave);
    }

    private GameMessage Message(GameMessageId id) => new(id, SceneObject);
}
