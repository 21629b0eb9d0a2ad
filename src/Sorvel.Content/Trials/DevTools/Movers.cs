/*
 * Drives simple movement from a running total of time. While active, a mover is registered with
 * the global updater; each update adds to Elapsed and passes the total to Move, from which the
 * subclass computes its pose.
 */
namespace Sorvel.Content;

/// <summary>Something that the frame loop moves every frame, for the overlay to list and take off the loop.</summary>
public abstract class EveryFrameMover : FlowBehaviour, IUpdateable
{
    [Injectable]
    protected IGlobalUpdater m_updater = null!;

    /// <summary>
    /// Not reset on deactivation, so a mover carries on from where it stopped.
    /// </summary>
    public float Elapsed { get; private set; }

    public void OnUpdate(float deltaTime)
    {
        Elapsed += deltaTime;
        Move(Elapsed);
    }

    protected abstract void Move(float elapsed);

    protected override void OnActivated()
    {
        base.OnActivated();
        m_updater.Register(this, updateEachFrame: true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // The flag has to match the one given to Register.
        m_updater.Unregister(this, updateEachFrame: true);
    }
}

public sealed class Spinner : EveryFrameMover
{
    /// <summary>
    /// A full turn takes 360 / 90 = 4 seconds.
    /// </summary>
    protected override void Move(float elapsed) => Transform.LocalRotation = Quaternion.AboutZ(elapsed * 90);
}

public sealed class Bobber : EveryFrameMover
{
    private float? restY;

    protected override void Move(float elapsed)
    {
        // Taken once, on the first move; reading it every frame would add each offset to the last
        // and make the object drift.
        restY ??= Transform.LocalPosition.Y;
        Transform.LocalPosition = Transform.LocalPosition with { Y = restY.Value + 0.4f * MathF.Sin(elapsed * 3) };
    }
}

public sealed class Pulser : EveryFrameMover
{
    protected override void Move(float elapsed) =>
        Transform.LocalScale = new Vector3(1 + 0.2f * MathF.Sin(elapsed * 5));
}
