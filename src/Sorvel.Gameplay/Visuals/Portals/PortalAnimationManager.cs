using Sorvel.Game;

namespace Sorvel.Visuals;

/// <summary>
/// What is seen of a portal's journey: Verir shrinks into the entry, the followers that are near it go after him one
/// at a time, and at the end all of them grow back out at the exit, in the same order.
/// </summary>
public sealed class PortalAnimationManager : FlowBehaviour
{
    /// <summary>Between one traveller and the next, in seconds of game time.</summary>
    public const float QueueInterval = 0.35f;

    public Transform inPortal_center = null!;
    public readonly InputTransform verirTransform = new();

    /// <summary>Only followers at most this far from the entry's centre go through with him.</summary>
    public float distanceCheck;

    public bool m_followersIntoPortal = true;

    /// <summary>The followers come out at the exit; otherwise back where they went in.</summary>
    public bool m_followersTeleport = true;

    public Transform tempOutPortalCenter = null!;

    public readonly InputEvent m_OnTeleportStart = new();
    public readonly InputEvent m_OnTeleport = new();
    public readonly InputEvent m_OnTeleportFinish = new();

    /// <summary>The followers taken along at the last start, in the order that they went.</summary>
    public readonly List<TeleportAnimationController> myTeleportables = [];

    [Injectable]
    private INodesService m_nodesService = null!;

    private TeleportAnimationController? verirTeleportAnim;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_OnTeleportStart))
            StartTeleport();
        else if (input.name == nameof(m_OnTeleportFinish))
            FinishTeleport();
    }

    protected override void OnFirstTick() =>
        verirTeleportAnim = verirTransform.value?.SceneObject.Get<TeleportAnimationController>();

    private void StartTeleport()
    {
        myTeleportables.Clear();
        verirTeleportAnim?.GetIntoPortal(inPortal_center);
        if (!m_followersIntoPortal)
            return;

        var centre = inPortal_center.Position;
        foreach (var follower in m_nodesService.followers)
        {
            var controller = follower.@object.SceneObject.Get<TeleportAnimationController>();
            if (controller is not null && Vector3.Distance(controller.Transform.Position, centre) <= distanceCheck)
                myTeleportables.Add(controller);
        }
        StartRoutine(QueueVaruvaIn());
    }

    private void FinishTeleport()
    {
        verirTeleportAnim?.GetOutOfPortal(tempOutPortalCenter);
        StartRoutine(QueueVaruvaOut());
    }

    private IEnumerable<Wait> QueueVaruvaIn()
    {
        for (var k = 0; k < myTeleportables.Count; k++)
        {
            yield return Wait.Seconds(QueueInterval);
            // A follower may be eaten or fused away on the way; the rest still go.
            if (myTeleportables[k].Exists())
                myTeleportables[k].GetIntoPortal(inPortal_center);
        }
    }

    private IEnumerable<Wait> QueueVaruvaOut()
    {
        for (var k = 0; k < myTeleportables.Count; k++)
        {
            yield return Wait.Seconds(QueueInterval);
            if (myTeleportables[k].Exists())
                myTeleportables[k].GetOutOfPortal(m_followersTeleport ? tempOutPortalCenter : inPortal_center);
        }
    }
}
