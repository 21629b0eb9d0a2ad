/*
 * Draws a ribbon from the particle's present position back through its recorded points. TracePath
 * collects the points in the system's space and cuts the path at the trail's lifetime; Paint then
 * sets a pair of vertices at each, offset to either side across the view. Colour and width vary
 * from head to tail.
 */
namespace Sorvel.Engine;

/// <summary>Draws the ribbon behind a particle.</summary>
internal readonly ref struct ParticleTrailPainter(
    Painter painter,
    ParticleTrails trails,
    ParticleCloud cloud,
    ParticleMoments moments
)
{
    public void Paint(in Particle particle)
    {
        // The extra slot holds the particle's own position, which comes before the recorded
        // points.
        Span<Vector3> path = stackalloc Vector3[ParticleTrailStore.PointsPerTrail + 1];
        path = path[..TracePath(particle, path)];
        if (path.Length < 2)
            return;

        var forward = painter.View.Forward;
        var tint = particle.Color * trails.ColorOverLife.Evaluate(particle.Life, particle.Chance.W);
        var vertices = painter.Grid(path.Length, columns: 2);
        for (var i = 0; i < path.Length; i++)
        {
            var along = i / (path.Length - 1f);
            var color = tint * trails.ColorOverTrail.Evaluate(along, particle.Chance.W);
            var width = particle.Size * moments.Now.Scale * trails.WidthOverTrail.Evaluate(along, particle.Chance.W);
            // The neighbours on both sides give the direction, which smooths bends; the clamped
            // indices let the two ends use their single neighbour.
            var heading = moments.Now.Direction(path[Math.Max(i - 1, 0)] - path[Math.Min(i + 1, path.Length - 1)]);
            var side = Vector3.Cross(forward, heading).Normalized * (width / 2);

            var now = moments.Now.Point(path[i]);
            // Only the head moves with the particle. Recorded points stay put in the system's
            // space, so just the placement differs.
            var before = i == 0 ? moments.PreviousPositionOf(particle) : moments.Before.Point(path[i]);
            vertices[2 * i] = new Vertex(now - side, new(along, 0), color) { PreviousPosition = before - side };
            vertices[2 * i + 1] = new Vertex(now + side, new(along, 1), color) { PreviousPosition = before + side };
        }
    }

    /// <summary>From the particle back to where it was a trail's lifetime ago; returns the number of points.</summary>
    private int TracePath(in Particle particle, Span<Vector3> path)
    {
        var oldest = cloud.Now - trails.LifetimeOf(particle);
        var (count, laterTime) = (1, cloud.Now);
        path[0] = particle.Position;
        foreach (var (position, time) in cloud.Trails.PointsOf(particle))
        {
            // Points must come newest first, as the first one too old ends the path. The tail is
            // cut between it and the point before: with a limit of 9.5 and times 9 and 10, it lies
            // halfway.
            if (time <= oldest)
            {
                path[count] = Vectors.Lerp(position, path[count - 1], (float)((oldest - time) / (laterTime - time)));
                return count + 1;
            }
            (path[count++], laterTime) = (position, time);
        }
        return count;
    }
}
