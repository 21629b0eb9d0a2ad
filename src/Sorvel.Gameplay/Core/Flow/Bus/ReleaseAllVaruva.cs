namespace Sorvel.Core.Flow;

/// <summary>Tells every Rorev to stop following. It has nothing to send before its first tick.</summary>
public sealed class ReleaseAllVaruva : FlowBehaviour
{
    public readonly InputEvent m_execute = new();

    private IGameMessage? m_stopVaruvaMessage;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_execute))
            m_globalDataService.BroadcastMessage(m_stopVaruvaMessage);
    }

    protected override void OnFirstTick() =>
        m_stopVaruvaMessage = new GameMessage(GameMessageId.StopFollowingVerir, SceneObject);
}
