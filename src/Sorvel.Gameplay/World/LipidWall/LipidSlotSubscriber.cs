namespace Sorvel.Game;

/// <summary>
/// The trigger of one slot of a lipid wall: the first Varuva that can join a wall and comes in holds the slot. It lets
/// the slot go again if it swims out before it is moved into the wall, so that one Varuva cannot hold every slot. A
/// Varuva that holds a slot of the wall already is not taken by another: swimming through two sockets on its way, it
/// would otherwise hold both, and be moved to the second place as it went to the first.
/// </summary>
public sealed class LipidSlotSubscriber : FlowBehaviour, ITriggerListener
{
    public LipidWallManager? wallManager;
    public int wallSlotIndex;

    /// <summary>When not empty, the only kinds of Varuva that this slot takes, by their identifiers.</summary>
    public int[] m_onlyIdentifiers = [];

    private SceneObject? subscription;

    public SceneObject? Subscription => subscription.Exists() ? subscription : null;

    public void OnTriggerEnter(Collider other)
    {
        if (Subscription is not null || !wallManager.Exists() || other.SceneObject.Get<LipidSubscription>() is null)
            return;
        if (Array.IndexOf(wallManager.rorevWallList, other.SceneObject) >= 0)
            return;
        if (
            m_onlyIdentifiers.Length > 0
            && Array.IndexOf(m_onlyIdentifiers, other.SceneObject.GetInChildren<Rorev>()?.identifier ?? -1) < 0
        )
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
