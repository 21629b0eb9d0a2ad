/*
 * Animates a wave's ring with two routines that share the paint arrays. PerformNote resets
 * everything through EndNote and starts Grow, which scales the ring and colours both edges frame
 * by frame. OnNoteCollision marks the positions hit, smooths them into their neighbours and starts
 * Paint, which moves the shown paint towards that target. Paint never touches the mesh itself, so
 * its progress is seen only while Grow runs.
 */
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Visuals;

/// <summary>
/// The ring of a wave. It grows through a gradient of colours, and is painted where the wave meets an obstacle. Each of
/// its two edges has one position more than the wave has sections: the last is the seam, a copy of the first.
/// </summary>
public sealed class NoteVFX_Stroke : FlowBehaviour
{
    /// <summary>
    /// Smooth and Hit write at this index, so both rings need at least Seam + 1 positions.
    /// </summary>
    private const int Seam = MAX_NOTE_VERTICES;
    private const float m_GrowTimeMultiplier = 1 / NOTE_DURATION;
    private const float m_PaintTimeMultiplier = 1 / PAINTVERTEX_DURATION;

    public Transform m_Transform = null!;
    public MeshRenderer m_MeshFilter = null!;

    /// <summary>Ring 0 is the inner edge and ring 1 the outer.</summary>
    public ReorderedMeshVertexData m_MeshData = null!;
    public readonly InputAnimationCurve m_AnimationCurve = new();

    /// <summary>Its alpha is not used: the vertices' alpha tells of the paint.</summary>
    public Gradient m_StrokeGradient = new();
    public Color m_CleanColor = Color.White;
    public Color m_PaintedColor = new(0, 0.5f, 1);
    public Vector3 m_StartSize = new(NOTE_MIN_SIZE);
    public Vector3 m_FinalSize = new(NOTE_MAX_SIZE);

    private Color[] m_MeshColors = [];
    private int[] m_InnerVertices = [];
    private int[] m_OuterVertices = [];

    // The paint that is aimed at, the scratch of its smoothing, the direct hits, and the paint that shows.
    private float[] m_InnerPaintedColors = [];
    private float[] m_OuterPaintedColors = [];
    private float[] m_InnerAveragePaint = [];
    private float[] m_OuterAveragePaint = [];
    private bool[] m_LockedInner = [];
    private bool[] m_LockedOuter = [];
    private float[] m_TotalInnerPaint = [];
    private float[] m_TotalOuterPaint = [];

    // A routine ends when the key that it was started with has changed.
    private byte m_Key;
    private byte m_PaintKey;
    private float m_GrowNoteETA;
    private bool m_IsInitialized;

    public void Initialize()
    {
        m_IsInitialized = true;
        m_MeshColors = m_MeshFilter.Mesh.Colors;
        (m_InnerVertices, m_OuterVertices) = (m_MeshData.m_Layer[0].m_Vertices, m_MeshData.m_Layer[1].m_Vertices);

        var (inner, outer) = (m_InnerVertices.Length, m_OuterVertices.Length);
        (m_InnerPaintedColors, m_OuterPaintedColors) = (new float[inner], new float[outer]);
        (m_InnerAveragePaint, m_OuterAveragePaint) = (new float[inner], new float[outer]);
        (m_LockedInner, m_LockedOuter) = (new bool[inner], new bool[outer]);
        (m_TotalInnerPaint, m_TotalOuterPaint) = (new float[inner], new float[outer]);
        m_Transform.Position = Vector3.Zero;
    }

    public void PerformNote()
    {
        if (!m_IsInitialized)
            Initialize();
        // This has to come before Grow starts: it changes m_Key, which ends a Grow left from the
        // last note, and the new routine must be given the changed key.
        EndNote();
        StartRoutine(Grow(m_Key));
    }

    public void EndNote()
    {
        m_GrowNoteETA = 0;
        m_Transform.LocalScale = m_StartSize;
        m_Transform.LocalPosition = Vector3.Zero;
        ClearPaint();
        m_Key++;
    }

    /// <summary>Paints positions of the ring. Those that it does not have are ignored.</summary>
    public void OnNoteCollision(ReadOnlySpan<int> positions)
    {
        foreach (var position in positions)
        {
            if (position < 0 || position >= m_InnerVertices.Length)
                continue;
            Hit(position);
            // Positions 0 and Seam are the same place on the ring, so a hit on either marks both:
            // Seam - 0 is Seam, and Seam - Seam is 0.
            if (position is 0 or Seam)
                Hit(Seam - position);
        }

        // Each iteration smooths into the scratch and back, so the target arrays hold the result.
        // Locks from earlier hits of the same note still count, and keep those positions at full
        // paint.
        for (var i = 0; i < PAINT_INTERPOLATION_ITERATIONS; i++)
        {
            Smooth(m_InnerPaintedColors, m_InnerAveragePaint, m_LockedInner);
            Smooth(m_InnerAveragePaint, m_InnerPaintedColors, m_LockedInner);
            Smooth(m_OuterPaintedColors, m_OuterAveragePaint, m_LockedOuter);
            Smooth(m_OuterAveragePaint, m_OuterPaintedColors, m_LockedOuter);
        }
        // The raised paint key ends a Paint that is still running. The new one carries on from the
        // paint already shown, so nothing jumps.
        StartRoutine(Paint(m_Key, ++m_PaintKey));
    }

    /// <summary>
    /// Blends below MINIMUM_PAINT_VALUE drop to 0, which stops faint paint from creeping on around
    /// the ring. Locked positions pass through unchanged.
    /// </summary>
    private static void Smooth(float[] source, float[] result, bool[] locked)
    {
        for (var i = 0; i < Seam; i++)
        {
            var blend = RingSmoothing.BetweenNeighbours(source, i, PAINT_VALUE_INTERPOLATION);
            result[i] =
                locked[i] ? source[i]
                : blend < MINIMUM_PAINT_VALUE ? 0
                : blend;
            // The seam is not blended itself but takes the result of position 0, so the ring
            // closes without a step. The source gets it too, before the later positions are
            // blended from it.
            if (i == 0)
                result[Seam] = source[Seam] = result[0];
        }
    }

    private void Hit(int position)
    {
        m_InnerPaintedColors[position] = m_OuterPaintedColors[position] = 1;
        m_LockedInner[position] = m_LockedOuter[position] = true;
    }

    private void ClearPaint()
    {
        Array.Clear(m_InnerPaintedColors);
        Array.Clear(m_OuterPaintedColors);
        Array.Clear(m_InnerAveragePaint);
        Array.Clear(m_OuterAveragePaint);
        Array.Clear(m_TotalInnerPaint);
        Array.Clear(m_TotalOuterPaint);
        Array.Clear(m_LockedInner);
        Array.Clear(m_LockedOuter);
        // EndNote may come before Initialize. The arrays are then still empty, so clearing them
        // does nothing, and there are no mesh colours to fill.
        if (!m_IsInitialized)
            return;
        m_MeshColors.AsSpan(0, m_InnerVertices.Length).Fill(m_CleanColor);
        m_MeshFilter.Mesh.Colors = m_MeshColors;
    }

    private IEnumerable<Wait> Grow(byte key)
    {
        while (m_GrowNoteETA < 1 && m_Key == key)
        {
            // The cap makes the last frame land exactly on the end of the curve and gradient: 0.98
            // plus a step of 0.05 gives 1, and the loop then stops.
            m_GrowNoteETA = MathF.Min(m_GrowNoteETA + Time.Delta * m_GrowTimeMultiplier, 1);
            var growth = m_AnimationCurve.value!.Evaluate(m_GrowNoteETA);
            m_Transform.LocalScale = Vectors.Lerp(m_StartSize, m_FinalSize, growth);

            var color = m_StrokeGradient.Evaluate(m_GrowNoteETA);
            Tint(m_InnerVertices, color, m_TotalInnerPaint, m_InnerPaintedColors);
            Tint(m_OuterVertices, color, m_TotalOuterPaint, m_OuterPaintedColors);
            m_MeshFilter.Mesh.Colors = m_MeshColors;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The colour follows the shown paint and fades in, while the alpha follows the target and
    /// changes at once: a target of 0 gives 1, 0.5 gives 0.75 and 1 gives 0.5.
    /// </summary>
    private void Tint(int[] vertices, Color color, float[] shown, float[] target)
    {
        for (var i = 0; i < vertices.Length; i++)
            m_MeshColors[vertices[i]] = Color.Lerp(color, m_PaintedColor, shown[i]).WithAlpha(1 - 0.5f * target[i]);
    }

    /// <summary>
    /// Ends early when a new note or a newer hit has changed either key, leaving the shown paint
    /// where it is.
    /// </summary>
    private IEnumerable<Wait> Paint(byte noteKey, byte paintKey)
    {
        for (var progress = 0f; progress < 1 && m_Key == noteKey && m_PaintKey == paintKey; )
        {
            progress = MathF.Min(progress + Time.Delta * m_PaintTimeMultiplier, 1);
            // One loop serves both edges, so the outer must have at least as many positions as the
            // inner.
            for (var i = 0; i < m_InnerVertices.Length; i++)
            {
                // Each step starts from the paint already shown, so it closes in faster than
                // progress does: from 0 towards 1, progress of 0.25 and then 0.5 shows 0.25 and
                // then 0.625. At progress 1 it reaches the target.
                m_TotalInnerPaint[i] = Maths.Lerp(m_TotalInnerPaint[i], m_InnerPaintedColors[i], progress);
                m_TotalOuterPaint[i] = Maths.Lerp(m_TotalOuterPaint[i], m_OuterPaintedColors[i], progress);
            }
            yield return Wait.Frame;
        }
    }
}
