using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// Hands the gameplay camera whatever the level publishes as the player, so that the camera needs no reference to the
/// player's objects, and picks up a player that is published late or anew. With none published, the camera stays put.
/// </summary>
internal sealed class CameraTarget : FlowBehaviour
{
    public const string PlayerGlobal = "player/transform";

    public GameplayCameraBehaviour Behaviour = null!;

    private Transform? given;

    /// <summary>
    /// Looked up every frame rather than wired, because a global stays readable after its publisher has gone. Before the
    /// cameras move, so the first frame with a player is already framed on it.
    /// </summary>
    protected override void LateTick()
    {
        var player = m_globalDataService.TryGetVariable(PlayerGlobal, out var global)
            ? (global as IVariable<Transform?>)?.value
            : null;
        if (!player.Exists())
            player = null;
        if (player == given)
            return;

        // The behaviour lets go of a dead player for a moment and then takes this one back.
        given = Behaviour.followPlayerTransform = player;
        Behaviour.followPlayerCamera!.Follow = player;
    }
}
