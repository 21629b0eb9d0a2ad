namespace Sorvel.Engine;

/// <summary>Where each particle has been: a short row of points, newest first, in a slot that is reused.</summary>
internal sealed class ParticleTrailStore
{
    public const int NoSlot = -1;
    public const int PointsPerTrail = 16;

    private readonly Stack<int> freeSlots = new();
    private readonly List<int> lengths = [];
    private (Vector3 Position, double Time)[] points = [];

    public ReadOnlySpan<(Vector3 Position, double Time)> PointsOf(in Particle particle) =>
        particle.TrailSlot == NoSlot
            ? []
            : points.AsSpan(particle.TrailSlot * PointsPerTrail, lengths[particle.TrailSlot]);

    public void Record(ref Particle particle, double time, ParticleTrails trails)
    {
        if (particle.TrailSlot == NoSlot)
            particle.TrailSlot = TakeSlot();

        var slot = particle.TrailSlot;
        var row = points.AsSpan(slot * PointsPerTrail, PointsPerTrail);

        // A long trail takes its points more rarely, so that the row always reaches back a whole lifetime.
        var isTooSoon = time - row[0].Time < trails.LifetimeOf(particle) / (PointsPerTrail - 2);
        var isTooNear = Vector3.Distance(row[0].Position, particle.Position) < trails.MinVertexDistance;
        if (lengths[slot] > 0 && (isTooSoon || isTooNear))
            return;

        row[..^1].CopyTo(row[1..]);
        row[0] = (particle.Position, time);
        lengths[slot] = Math.Min(lengths[slot] + 1, PointsPerTrail);
    }

    public void Free(int slot)
    {
        lengths[slot] = 0;
        freeSlots.Push(slot);
    }

    private int TakeSlot()
    {
        if (freeSlots.TryPop(out var slot))
            return slot;

        lengths.Add(0);
        freeSlots.EnsureCapacity(lengths.Capacity);
        if (points.Length < lengths.Count * PointsPerTrail)
            Array.Resize(ref points, lengths.Capacity * PointsPerTrail);
        return lengths.Count - 1;
    }
}
