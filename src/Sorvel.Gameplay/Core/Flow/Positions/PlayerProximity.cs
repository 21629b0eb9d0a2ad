using Sorvel.Game;

namespace Sorvel.Core.Flow;

/// <summary>Asks every frame whether the player is near. In a scene without a player, the answer is no.</summary>
public abstract class PlayerProximity : Component
{
    /// <summary>A plain distance, despite its name.</summary>
    public float sqrDistance = 20;

    private Transform? player;

    protected bool IsPlayerNear =>
        player.Exists() && Vector3.Distance(player.Position, Transform.Position) < sqrDistance;

    protected override void OnFirstTick() => player = Scenes.Find<VerirGlobals>()?.transform.value;
}
