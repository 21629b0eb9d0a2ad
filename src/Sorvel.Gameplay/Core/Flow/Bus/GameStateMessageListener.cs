/*
 * Subscribes to the enter and exit messages of all game states while active, and fires the
 * matching output when the state in the message is m_stateId.
 */
using Sorvel.Game;

namespace Sorvel.Core.Flow;

/// <summary>Fires when the level enters or leaves one game state.</summary>
public sealed class GameStateMessageListener : FlowBehaviour, IGameMessageListener
{
    public GameStateId m_stateId;
    public readonly OutputEvent m_onStateEnter = new();
    public readonly OutputEvent m_onStateExit = new();

    public void OnMessage(IGameMessage? message)
    {
        // The type patterns fail on null, so a null message is ignored, as is one for another
        // state.
        if (message is GameStateEnterMessage entered && entered.gameStateId == m_stateId)
            m_onStateEnter.Trigger();
        else if (message is GameStateExitMessage left && left.gameStateId == m_stateId)
            m_onStateExit.Trigger();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // The subscription does not depend on m_stateId, which is compared only as a message
        // arrives.
        m_globalDataService.AddMessageListener(GameMessageId.GameStateEnter, this);
        m_globalDataService.AddMessageListener(GameMessageId.GameStateExit, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.GameStateEnter, this);
        m_globalDataService.RemoveMessageListener(GameMessageId.GameStateExit, this);
    }
}
