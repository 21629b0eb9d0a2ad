namespace Sorvel.Engine;

/// <summary>A named, smooth line through some points, for a <see cref="PathTween"/> to travel.</summary>
public sealed class TweenPath : Component
{
    private const int StepsPerSpan = 16;

    private Vector3[]? measured;
    private float[] distances = [];

    public string Name { get; set; } = "";

    /// <summary>In the object's own space. To change the path, assign a new array.</summary>
    public Vector3[] Points { get; set; } = [];

    /// <summary>
    /// The path of that name which is closest in the tree, so that each copy of a template finds its own. It walks
    /// much of the scene at worst: keep the result.
    /// </summary>
    public static TweenPath? Find(string name, SceneObject near)
    {
        for (var branch = near; branch is not null; branch = branch.Parent)
        {
            if (FindBelow(branch, name) is { } path)
                return path;
        }
        return near.Scene?.Roots.Select(root => FindBelow(root, name)).FirstOrDefault(path => path is not null);
    }

    /// <summary>The world position at a share of the path's length, so that unevenly spaced points do not change the pace.</summary>
    public Vector3 PointAt(float share)
    {
        if (Points.Length < 2)
            return Transform.TransformPoint(Points.Length == 0 ? Vector3.Zero : Points[0]);
        if (measured != Points)
            Measure();

        var distance = Maths.Clamp01(share) * distances[^1];
        var found = Array.BinarySearch(distances, distance);
        var next = Math.Max(1, found < 0 ? ~found : found);
        return Transform.TransformPoint(
            AtStep(next - 1 + Maths.InverseLerp(distances[next - 1], distances[next], distance))
        );
    }

    private static TweenPath? FindBelow(SceneObject branch, string name) =>
        branch.GetAllInChildren<TweenPath>(includeInactive: true).Find(path => path.Name == name);

    private void Measure()
    {
        measured = Points;
        distances = new float[(Points.Length - 1) * StepsPerSpan + 1];
        for (var step = 1; step < distances.Length; step++)
            distances[step] = distances[step - 1] + Vector3.Distance(AtStep(step - 1), AtStep(step));
    }

    private Vector3 AtStep(float step)
    {
        var span = Math.Min((int)(step / StepsPerSpan), Points.Length - 2);
        var t = step / StepsPerSpan - span;
        var (from, to) = (Points[span], Points[span + 1]);

        // Tangents as long as the span itself keep a short span beside a long one from looping out.
        var chord = to - from;
        var leaving = HeadingAt(span) * chord.Length() - chord;
        var arriving = HeadingAt(span + 1) * chord.Length() - chord;
        return from + chord * t + t * (1 - t) * (leaving * (1 - t) - arriving * t);
    }

    private Vector3 HeadingAt(int index)
    {
        var before = Points[index] - Points[Math.Max(index - 1, 0)];
        var after = Points[Math.Min(index + 1, Points.Length - 1)] - Points[index];
        return (before.Normalized + after.Normalized).Normalized;
    }
}
