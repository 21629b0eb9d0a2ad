namespace Sorvel.Game;

/// <summary>
/// The trigger of one slot of a lipid wall: the first Varuva that can join a wall and comes in holds the slot. It lets
/// the slot go again if it swims out before it is moved into the wall, so that one Varuva cannot hold every slot.
/// </summary>
public sealed class LipidSlotSubscriber : FlowBehaviour, ITriggerListener
{
    public LipidWallManager? wallManager;
    public int wallSlotIndex;

    private SceneObject? subscription;

    public SceneObject? Subscription => subscription.Exists() ? subscription : null;

    public void OnTriggerEnter(Collider other)
    {
        if (Subscription is not null || !wallManager.Exists() || other.SceneObject.Get<LipidSubscription>() is null)
            return;
        subscription = other.SceneObject;
        wallManager.SubscribeRorev(subscription, wallSlotIndex);
    }

    public void OnTriggerExit(Collider other)
    {
        if (subscription is null || other.SceneObject != subscription)
            return;
        if (subscription.Get<LipidSubscription>() is { HasJoined: true })
            return;
        subscription = null;
        wallManager?.UnsubscribeRorev(wallSlotIndex);
    }
}
