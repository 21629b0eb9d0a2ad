using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>
/// Asks for a save, after a wait when it has one. A request while one waits is dropped, so the save happens once. The
/// wait is counted in the updater's slow groups, so it lasts about three times its seconds.
/// </summary>
public sealed class SaveGameOnEvent : UpdatedFlowBehaviour
{
    public readonly InputEvent m_saveGame = new();

    /// <summary>Seconds waited so far.</summary>
    public readonly OutputFloat m_delayTimer = new();

    /// <summary>A save waits.</summary>
    public readonly OutputBool m_timerActive = new();

    public float m_delay;

    /// <summary>Opens the sandbox in the slot before the save.</summary>
    public bool m_unlock_Sandbox;

    private GameMessage? m_requestSaveMessage;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_saveGame) || m_timerActive.value)
            return;
        if (m_delay > 0)
        {
            m_delayTimer.value = 0;
            m_timerActive.value = true;
        }
        else
            Save();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_timerActive.value)
            return;
        m_delayTimer.value += deltaTime;
        if (m_delayTimer.value < m_delay)
            return;
        m_delayTimer.value = m_delay;
        m_timerActive.value = false;
        Save();
    }

    protected override void OnFirstTick() =>
        m_requestSaveMessage ??= new GameMessage(GameMessageId.RequestSave, SceneObject);

    private void Save()
    {
        if (m_unlock_Sandbox)
            SaveSystem.Instance.UnlockSandbox(true);
        m_globalDataService.BroadcastMessage(
            m_requestSaveMessage ??= new GameMessage(GameMessageId.RequestSave, SceneObject)
        );
    }
}
