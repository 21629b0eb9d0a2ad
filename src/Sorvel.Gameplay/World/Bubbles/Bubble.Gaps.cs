/*
 * Keeps the membrane's openings as degree ranges sorted by start, with overlaps merged, so that
 * VerirCortex can lay the wall in one pass from 0 to 360. Ranges are split at the top before they
 * are added or removed here.
 */
namespace Sorvel.Game;

public sealed partial class Bubble
{
    private readonly List<BubbleCortex> m_cortexes = [];

    /// <summary>The gaps as they are now, in clockwise order. One that runs through the top counts as two.</summary>
    public IReadOnlyList<BubbleCortex> Gaps => m_cortexes;

    /// <summary>Splits a range that runs through the top. It always copies, since gaps are changed in place.</summary>
    public static BubbleCortex[] DivideSegments(BubbleCortex range) =>
        range.max < range.min
            ? [new(0, range.max), new(range.min, BubbleCortex.FullTurn)]
            : [new(range.min, range.max)];

    private void AddOpenCortex(IEnumerable<BubbleCortex> ranges)
    {
        m_cortexes.AddRange(ranges);
        m_cortexes.Sort(static (a, b) => a.min.CompareTo(b.min));
        for (var i = 0; i < m_cortexes.Count; i++)
        {
            var gap = m_cortexes[i];
            // Stays on one gap while its growing end reaches the next start: 10–50, 30–80 and
            // 70–90 become 10–90.
            while (i + 1 < m_cortexes.Count && gap.Include(m_cortexes[i + 1].min))
            {
                gap.max = Math.Max(gap.max, m_cortexes[i + 1].max);
                m_cortexes.RemoveAt(i + 1);
            }
        }
    }

    private void RemoveOpenCortex(BubbleCortex[] ranges)
    {
        foreach (var closed in ranges)
        {
            // Runs backwards, since Narrow may remove this gap or insert one after it, and neither
            // shifts the lower indexes.
            for (var i = m_cortexes.Count - 1; i >= 0; i--)
                Narrow(i, closed);
        }
    }

    private void Narrow(int gapIndex, BubbleCortex closed)
    {
        var gap = m_cortexes[gapIndex];
        switch (closed.Include(gap.min), closed.Include(gap.max))
        {
            case (true, true):
                m_cortexes.RemoveAt(gapIndex);
                break;
            case (true, false):
                gap.min = closed.max;
                break;
            case (false, true):
                gap.max = closed.min;
                break;
            // Closing 20–30 inside 10–50 leaves 10–20 and 30–50, with wall over 21–29. The upper
            // piece is made first, while gap.max is still 50.
            case (false, false) when gap.Include(closed.max):
                m_cortexes.Insert(gapIndex + 1, new BubbleCortex(closed.max, gap.max));
                gap.max = closed.min;
                break;
        }
    }
}
