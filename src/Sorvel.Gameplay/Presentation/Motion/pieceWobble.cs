/*
 * The first tick fixes the centre and a first target; enabled ticks ease the local position
 * towards the target and draw another on arrival.
 */
namespace Sorvel.Presentation;

public enum WobType
{
    /// <summary>Anywhere inside the circle.</summary>
    Free = 0,

    /// <summary>On the circle itself.</summary>
    Polar = 1,
}

/// <summary>Wanders about its place, picking a new spot each time it arrives.</summary>
public sealed class pieceWobble : Component
{
    private const float Arrived = 0.01f;

    public bool enableWobble;
    public WobType wobType;
    public float range;
    public float speed;

    private Vector3 centre;
    private Vector3 target;

    protected override void OnFirstTick()
    {
        centre = Transform.LocalPosition;
        // Drawn from a sphere, so this first target may leave the centre's z, unlike those picked
        // in Tick.
        target = centre + Rng.InsideUnitSphere() * range;
    }

    protected override void Tick()
    {
        if (!enableWobble)
            return;
        Transform.LocalPosition = Vectors.Slerp(Transform.LocalPosition, target, Time.Delta * speed);
        if (Vector3.Distance(Transform.LocalPosition, target) > Arrived)
            return;
        var offset = wobType == WobType.Polar ? Rng.OnUnitCircle() : Rng.InsideUnitCircle();
        // Measured from the fixed centre, not the current place, so successive targets can't drift
        // away.
        target = centre + (offset * range).WithZ(0);
    }
}
