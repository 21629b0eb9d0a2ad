namespace Sorvel.Engine;

/// <summary>
/// While enabled, holds the origin of its object's body at a distance from that of another body. The two still collide.
/// </summary>
public sealed class DistanceJoint : Component
{
    public RigidBody? ConnectedBody { get; set; }
    public float Distance { get; set; } = 1;

    /// <summary>Lets the bodies come closer than <see cref="Distance"/>, as a tow line does.</summary>
    public bool IsRope { get; set; }

    protected override void OnActivated() => Physics.Solver.Add(this);

    protected override void OnDeactivated() => Physics.Solver.Remove(this);
}
