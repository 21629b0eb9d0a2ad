namespace Sorvel.Core.Flow;

/// <summary>Keeps something switched on only while the player is near enough to notice it.</summary>
public sealed class PlayerProximityActivation : PlayerProximity
{
    public SceneObject content = null!;

    protected override void Tick() => content.Active = IsPlayerNear;
}
