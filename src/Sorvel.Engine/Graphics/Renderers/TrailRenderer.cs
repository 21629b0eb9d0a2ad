using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>A band along the way that its object came. It starts at the object and ends where the way is oldest.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>
    /// Oldest first, from <see cref="first"/> on. The oldest may have run out: the band's end slides from it to the next.
    /// </summary>
    private readonly List<Mark> marks = [];

    /// <summary>
    /// Where the marks still in use begin. The spent ones before it go only once they are as many as the rest: a moving
    /// trail loses one nearly every frame, and moving the whole list down each time costs more than all else it does.
    /// </summary>
    private int first;
    private Mark head;
    private Mark previousHead;

    /// <summary>Seconds of game time for which the way stays visible.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>How far the object moves before the band gains a point.</summary>
    public float MinPointDistance { get; set; } = 0.1f;

    public void Clear()
    {
        marks.Clear();
        first = 0;
    }

    /// <summary>A trail does not span a jump.</summary>
    public override void Cut() => Clear();

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Clear();
    }

    private protected override void Settle()
    {
        (previousHead, head) = (head, new Mark(Transform.Position, Time.Now));

        // What has stood still sets out from now, and not from when it came.
        if (Live is [var only] && only.Position == previousHead.Position)
            marks[first] = previousHead;
        if (marks.Count == 0)
            marks.Add(previousHead = head);
        else if (Vector3.Distance(marks[^1].Position, head.Position) >= MathF.Max(MinPointDistance, 1e-3f))
            marks.Add(head);

        var expired = 0;
        while (first + expired + 1 < marks.Count && marks[first + expired + 1].Time <= previousHead.Time - Lifetime)
            expired++;
        first += expired;
        if (first > 0 && first >= marks.Count - first)
        {
            marks.RemoveRange(0, first);
            first = 0;
        }
        if (Live is [var last] && last.Time < previousHead.Time - Lifetime && head.Position == previousHead.Position)
            marks[first] = head;
    }

    protected override Bounds Measure(in Matrix4x4 localToWorld)
    {
        var bounds = marks.Count == 0 ? Bounds.Empty : Bounds.Empty.Including(head.Position);
        foreach (var mark in Live)
            bounds = bounds.Including(mark.Position);
        return bounds.Grown(Reach);
    }

    /// <summary>Only the two ends move between frames. The points between them lie still, so the band does not crawl.</summary>
    protected internal override void Draw(Painter painter)
    {
        var endTime = MathF.Max(head.Time - Lifetime, marks[first].Time);
        var span = head.Time - endTime;
        if (span <= 0)
            return;

        painter.StopFollowing();
        AddPoint(head.Position, 0, previousHead.Position);
        for (var i = marks.Count - 1; i >= first && marks[i].Time > endTime; i--)
        {
            var (position, time) = marks[i];
            if (time < head.Time)
                AddPoint(position, (head.Time - time) / span, position);
        }
        AddPoint(PositionAt(endTime), 1, PositionAt(previousHead.Time - Lifetime));
        PaintPoints(painter, loop: false);
    }

    private Vector3 PositionAt(float time)
    {
        var next = first + 1;
        while (next < marks.Count && marks[next].Time < time)
            next++;

        var (from, to) = (marks[next - 1], next < marks.Count ? marks[next] : head);
        return Vector3.Lerp(from.Position, to.Position, Maths.InverseLerp(from.Time, to.Time, time));
    }

    private ReadOnlySpan<Mark> Live => CollectionsMarshal.AsSpan(marks)[first..];

    private readonly record struct Mark(Vector3 Position, float Time);
}
