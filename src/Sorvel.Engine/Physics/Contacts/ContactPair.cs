namespace Sorvel.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Two colliders that touch, however many of their sides do. Pairs are reused once their exit has been told.</summary>
internal sealed class ContactPair
{
    private Vector2 point;
    private Vector2 normalSum;

    /// <summary>The older of the two, which is told first.</summary>
    public Collider First { get; private set; } = null!;

    public Collider Second { get; private set; } = null!;
    public bool IsTrigger { get; private set; }

    /// <summary>The current step has found that they touch.</summary>
    public bool IsConfirmed { get; set; }

    public bool HasEntered { get; set; }
    public bool IsOver { get; set; }

    public void Begin(Collider first, Collider second, bool isTrigger)
    {
        (First, Second, IsTrigger) = (first, second, isTrigger);
        IsConfirmed = HasEntered = IsOver = false;
    }

    /// <summary>Keeps a waiting pair from holding on to a scene that has been unloaded.</summary>
    public void Release() => First = Second = null!;

    public void AddPoint(Vector2 worldPoint, Vector2 normal, Collider pointingAt)
    {
        if (!IsConfirmed)
            (point, normalSum, IsConfirmed) = (worldPoint, Vector2.Zero, true);
        normalSum += pointingAt == First ? normal : -normal;
    }

    public void Tell(ContactPhase phase)
    {
        var normal = normalSum.Normalized;
        Tell(phase, new Collision(First, Second, point, normal));
        Tell(phase, new Collision(Second, First, point, -normal));
    }

    private void Tell(ContactPhase phase, Collision view)
    {
        var owner = view.Own.SceneObject;
        var carrier = view.Own.Body?.SceneObject;
        Tell(owner, phase, view);
        if (carrier is not null && carrier != owner)
            Tell(carrier, phase, view);
    }

    private void Tell(SceneObject target, ContactPhase phase, Collision view)
    {
        // A scene that is being unloaded parts every pair in it, and none of that should set off the game's logic.
        if (target.Scene is not { IsUnloading: false })
            return;

        // By index, because a listener may add components.
        for (var i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (component is not { Enabled: true, IsCreated: true, IsDestroyed: false })
                continue;

            try
            {
                if (IsTrigger && component is ITriggerListener triggerListener)
                    Call(triggerListener, phase, view.Other);
                else if (!IsTrigger && component is ICollisionListener collisionListener)
                    Call(collisionListener, phase, view);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private static void Call(ITriggerListener listener, ContactPhase phase, Collider other)
    {
        if (phase == ContactPhase.Enter)
            listener.OnTriggerEnter(other);
        else if (phase == ContactPhase.Stay)
            listener.OnTriggerStay(other);
        else
            listener.OnTriggerExit(other);
    }

    private static void Call(ICollisionListener listener, ContactPhase phase, Collision collision)
    {
        if (phase == ContactPhase.Enter)
            listener.OnCollisionEnter(collision);
        else if (phase == ContactPhase.Stay)
            listener.OnCollisionStay(collision);
        else
            listener.OnCollisionExit(collision);
    }
}
