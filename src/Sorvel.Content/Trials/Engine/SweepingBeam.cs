namespace Sorvel.Content;

/// <summary>Turns a ray round and round, and keeps a spot of light on the first solid thing that it meets.</summary>
public sealed class SweepingBeam : Component
{
    private const float DegreesPerSecond = 40;

    public Transform Spot = null!;

    public Collider? Lit { get; private set; }

    protected override void Tick()
    {
        var direction = Vectors.Direction(Time.Now * DegreesPerSecond);
        var solids = new ContactFilter(LayerTable.Everything, SkipsTriggers: true);
        if (Physics.Raycast(Transform.Position.XY, direction, 2 * TrialStage.BubbleRadius, solids) is { } hit)
            (Lit, Spot.Position) = (hit.Collider, hit.Point.WithZ(0));
    }
}
