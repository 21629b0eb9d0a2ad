namespace Sorvel.Game;

/// <summary>Puts the Rorev's animator into its Minion pose each time this is switched on.</summary>
public sealed class ForceSetMinionRorev : Component
{
    /// <summary>The own object's when not set.</summary>
    public Animator? animator;

    private readonly AnimatorId m_goToMinion = "goTo3";

    protected override void OnActivated() => (animator ?? SceneObject.Get<Animator>())?.SetTrigger(m_goToMinion);
}
