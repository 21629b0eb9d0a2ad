using System.Globalization;

namespace Sorvel.Presentation;

/// <summary>
/// Tells the level that a cinematic runs for as long as its object is active. A level at play then holds the player's
/// input until the object goes off again; a level doing anything else does not hear the start.
/// </summary>
public sealed class CM_CinematicState : FlowBehaviour
{
    protected override void OnActivated()
    {
        base.OnActivated();
        Announce(GameMessageId.CinematicStart);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Announce(GameMessageId.CinematicEnd);
    }

    private void Announce(GameMessageId id)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=yellow>SENDING MESSAGE: {0}</color>", id));
        m_globalDataService.BroadcastMessage(new GameMessage(id, SceneObject));
    }
}
