using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Puts the Obscure back to drifting when the level is restored. The restore has already put it back at its lair, but
/// a change that it had asked for before, such as a blow at the Verir who had just died, would still come next.
/// </summary>
internal sealed class ObscureRestart : FlowBehaviour, IGameMessageListener
{
    public Obscure Obscure = null!;

    public void OnMessage(IGameMessage message)
    {
        if (message.id == GameMessageId.GameRestored && Obscure.Exists() && Obscure.state != Obscure.State.Death)
            Obscure.RequestState(Obscure.State.Normal);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.GameRestored, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.GameRestored, this);
    }
}
