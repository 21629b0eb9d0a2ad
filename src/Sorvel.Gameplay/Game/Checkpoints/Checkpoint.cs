using Sorvel.Game.Save;

namespace Sorvel.Game;

/// <summary>
/// Asks for one save the first time the player reaches it. It counts as used even when the player was dying then, so
/// that a death on the spot never saves the level as it was at the moment of dying.
/// </summary>
public sealed class Checkpoint : StaticEntitySaveWithIdComponent
{
    public readonly InputEvent m_activateCheckpoint = new();
    public readonly InputBool m_IsDying = new();

    public bool m_useDelay;

    /// <summary>Seconds of game time, so that a paused game holds the save back.</summary>
    public float m_delay;

    private bool m_activated;
    private GameMessage? m_requestSaveMessage;

    public bool activated => m_activated;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_activateCheckpoint) || m_activated)
            return;
        m_activated = true;
        if (m_useDelay)
            StartRoutine(RequestSaveLater());
        else
            RequestSave();
    }

    public override void ResetToInitialState() => m_activated = false;

    protected override void OnFirstTick() =>
        m_requestSaveMessage ??= new GameMessage(GameMessageId.RequestSave, SceneObject);

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(m_activated);

    protected override void OnDeserialize(BinaryReader reader) => m_activated = reader.ReadBoolean();

    private IEnumerable<Wait> RequestSaveLater()
    {
        yield return Wait.Seconds(m_delay);
        RequestSave();
    }

    private void RequestSave()
    {
        if (!m_IsDying.value)
            m_globalDataService.BroadcastMessage(
                m_requestSaveMessage ??= new GameMessage(GameMessageId.RequestSave, SceneObject)
            );
    }
}
