namespace Sorvel.Engine;

/// <summary>Remembers where a thing's vertices were in the last draw list, to give the new ones their previous state.</summary>
public sealed class MotionTrace
{
    /// <summary>What moves by more than this share of the picture in one frame was put there.</summary>
    private const float LongestGlide = 0.25f;

    private long? drawnIn;
    private int start;
    private int count;
    private Vector3 anchor;
    private bool isReshaped;

    /// <summary>The thing is shown at its new place at once.</summary>
    public void Cut() => drawnIn = null;

    /// <summary>
    /// The vertices no longer match last frame's one for one, as after a change of text, so they move as a whole. A change
    /// in their number says the same.
    /// </summary>
    public void Reshape() => isReshaped = true;

    /// <param name="unmoved">
    /// Runs of the vertices, in order and counted from the first, that are known to be just as they were in the same
    /// place of the last list, their previous state already their own: matched one for one, they would be left as they are.
    /// </param>
    internal void Advance(
        DrawList list,
        int newStart,
        Vector3 newAnchor,
        float viewHeight,
        ReadOnlySpan<(int Start, int Count)> unmoved = default
    )
    {
        var vertices = list.VerticesFrom(newStart);
        var longest = LongestGlide * viewHeight;
        if (drawnIn == list.Number - 1 && Vector3.Distance(anchor, newAnchor) < longest)
        {
            var matches = !isReshaped && count == vertices.Length;
            if (!matches || !TryMatch(list.PreviousVertices.Slice(start, count), vertices, longest, unmoved))
            {
                foreach (ref var vertex in vertices)
                    (vertex.PreviousPosition, vertex.PreviousColor) = (
                        vertex.Position + anchor - newAnchor,
                        vertex.Color
                    );
            }
        }
        (drawnIn, start, count, anchor, isReshaped) = (list.Number, newStart, vertices.Length, newAnchor, false);
    }

    private static bool TryMatch(
        ReadOnlySpan<Vertex> previous,
        Span<Vertex> latest,
        float longest,
        ReadOnlySpan<(int Start, int Count)> unmoved
    )
    {
        var from = 0;
        foreach (var (start, count) in unmoved)
        {
            if (!TryMatch(previous[from..start], latest[from..start], longest))
                return false;
            from = start + count;
        }
        return TryMatch(previous[from..], latest[from..], longest);
    }

    private static bool TryMatch(ReadOnlySpan<Vertex> previous, Span<Vertex> latest, float longest)
    {
        for (var i = 0; i < latest.Length; i++)
        {
            if (Vector3.DistanceSquared(previous[i].Position, latest[i].Position) > longest * longest)
                return false;
            (latest[i].PreviousPosition, latest[i].PreviousColor) = (previous[i].Position, previous[i].Color);
        }
        return true;
    }
}
