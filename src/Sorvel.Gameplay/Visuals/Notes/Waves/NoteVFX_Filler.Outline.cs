/*
 * Shapes a note's disc around the obstacles near it. PrepareOutline sets up the arrays and the
 * outer ring; ShapeOutline then casts a ray in each direction, lets StopAt or RunFree record the
 * result, smooths the two inner rings and writes them to the mesh. lastCollider and
 * m_LastMagnitude carry one ray's result to the next, so the directions have to be walked in
 * order. StopAt also fills m_NoteFeedback, from which OnUpdate later strikes the sparks.
 */
using static Sorvel.Core.GlobalSorvelValues;
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Visuals;

// One ray for each direction, counter-clockwise from +x. A magnitude is a distance as a share of the wave's radius.
public sealed partial class NoteVFX_Filler
{
    private Vector3[] m_Vertices = [];
    /// <summary>
    /// Entry i of each ring is taken to lie in direction i, so each ring needs m_VertexCount
    /// entries.
    /// </summary>
    private int[] m_Layer0 = [];
    private int[] m_Layer1 = [];
    private int[] m_Layer2 = [];
    private float[] m_Layer0Values = [];
    private float[] m_Layer1Values = [];
    private float[] m_AverageLayer0Values = [];
    private float[] m_AverageLayer1Values = [];

    /// <summary>The ends of the obstacles, which the smoothing leaves alone so that shadows start sharp.</summary>
    private bool[] m_LockedValues = [];

    // What the ray before the current one met.
    private Collider? lastCollider;
    private float m_LastMagnitude;

    /// <summary>
    /// Initialize calls this only while no directions are shared. With a count of 72, entry 18
    /// points to 90 degrees.
    /// </summary>
    private static void ShareDirections(int count)
    {
        var shared = Editable;
        shared.NOTE_ANGLE_DIVISION = MathF.Tau / count;
        shared.FILLER_DIRECTION = [.. Enumerable.Range(0, count).Select(i => Vectors.Direction(360f * i / count))];
        shared.FILLER_OUTER_LAYER = [.. shared.FILLER_DIRECTION.Select(each => (each * MAXIMUM_NOTE_RANGE).WithZ(0))];
        shared.NOTE_FILLER_FEEDBACK_TIME_MULTIPLIER = 1 / NOTE_DURATION;
        // Cast reads only the first hit, so one slot is enough.
        shared.NOTE_FILLER_HITS = new CastHit[1];
        shared.NOTE_FILLER_OBSTACLE_LAYER_MASK =
            Mask.ObstacleNote | Mask.ObstacleHard | Mask.MiniBubble | Mask.Pushable;
        shared.NOTE_LAYER_MASK = Layer.NotesParticle;
        shared.NOTE_FILLER_RAYCAST_FILTER = shared.NOTE_FILLER_OBSTACLE_LAYER_MASK;
    }

    private static CastHit? Cast(Vector2 center, int direction, EditableValues shared)
    {
        var (along, hits) = (shared.FILLER_DIRECTION[direction], shared.NOTE_FILLER_HITS);
        var count = Physics.Raycast(center, along, MAXIMUM_NOTE_RANGE, shared.NOTE_FILLER_RAYCAST_FILTER, hits);
        return count > 0 ? hits[0] : null;
    }

    private void PrepareOutline()
    {
        m_Vertices = m_MeshRenderer.Mesh.Vertices;
        var rings = m_Reorder.m_Layer;
        (m_Layer0, m_Layer1, m_Layer2) = (rings[0].m_Vertices, rings[1].m_Vertices, rings[2].m_Vertices);
        (m_Layer0Values, m_AverageLayer0Values) = (new float[m_VertexCount], new float[m_VertexCount]);
        (m_Layer1Values, m_AverageLayer1Values) = (new float[m_VertexCount], new float[m_VertexCount]);
        m_LockedValues = new bool[m_VertexCount];
        // Ring 2 is placed here for good, at the full range of the rays; ShapeOutline moves only
        // the other two.
        for (var i = 0; i < m_VertexCount; i++)
            m_Vertices[m_Layer2[i]] = Editable.FILLER_OUTER_LAYER[i];
    }

    private void ShapeOutline(Vector3 center)
    {
        var shared = Editable;
        // The last direction is the neighbour before direction 0. Without this seed, an obstacle
        // lying across +x would seem to begin there.
        var seed = Cast(center.XY, m_VertexCount - 1, shared);
        (lastCollider, m_LastMagnitude) = (seed?.Collider, (seed?.Distance ?? 0) / NOTE_RADIUS);

        Array.Clear(m_LockedValues);
        for (var i = 0; i < m_VertexCount; i++)
        {
            if (Cast(center.XY, i, shared) is { } hit)
                StopAt(i, hit, Vector3.Distance(hit.Point.WithZ(0), center) / NOTE_RADIUS);
            else
                RunFree(i);
        }

        // Smoothing waits until all rays are cast, because a ray can still lock the direction
        // before it, and direction 0 can lock the last one.
        Smooth(m_Layer0Values, m_AverageLayer0Values, MESH_INNER_VERTICES_AVERAGE_INTERPOLATION);
        Smooth(m_Layer1Values, m_AverageLayer1Values, MESH_OUTER_VERTICES_AVERAGE_INTERPOLATION);
        for (var i = 0; i < m_VertexCount; i++)
        {
            var reach = shared.FILLER_DIRECTION[i].WithZ(0) * NOTE_RADIUS;
            m_Vertices[m_Layer0[i]] = reach * m_Layer0Values[i];
            m_Vertices[m_Layer1[i]] = reach * m_Layer1Values[i];
        }
        m_MeshRenderer.Mesh.Vertices = m_Vertices;
    }

    private void RunFree(int direction)
    {
        m_Layer0Values[direction] = m_Layer1Values[direction] = 1;
        if (lastCollider is not null)
            EndObstacleAt(Before(direction));
        lastCollider = null;
    }

    private void StopAt(int direction, CastHit hit, float magnitude)
    {
        // The cap keeps a hit beyond the radius from stretching the disc: at 1.3 the rim stays at
        // 1, at 0.4 it is pulled in to 0.4.
        m_Layer0Values[direction] = MathF.Min(magnitude * NOTE_SHADOW_TOLERANCE, 1);
        m_Layer1Values[direction] = MathF.Min(magnitude, 1);

        // m_IsEdge is not reset here, since direction 0 may already have marked the last direction
        // as an obstacle's end.
        ref var feedback = ref m_NoteFeedback[direction];
        feedback.m_Active = magnitude < NOTE_FEEDBACK_PARTICLES_TOLERANCE;
        (feedback.m_Position, feedback.m_Magnitude, feedback.m_Color) = (hit.Point.WithZ(0), magnitude, m_StrokeColor);

        // After a free ray, this one is the obstacle's first end. Where two obstacles adjoin, the
        // nearer gets the edge: with 0.3 before and 0.7 now, the direction before is marked. That
        // edge is not locked, so smoothing still blends the step.
        if (lastCollider is null)
            EndObstacleAt(direction);
        else if (lastCollider != hit.Collider)
            m_NoteFeedback[m_LastMagnitude < magnitude ? Before(direction) : direction].m_IsEdge = true;
        (lastCollider, m_LastMagnitude) = (hit.Collider, magnitude);
    }

    private void EndObstacleAt(int direction) => m_LockedValues[direction] = m_NoteFeedback[direction].m_IsEdge = true;

    /// <summary>
    /// Adding m_VertexCount first keeps the remainder from being negative, so 0 leads to the last
    /// direction.
    /// </summary>
    private int Before(int direction) => (direction + m_VertexCount - 1) % m_VertexCount;

    /// <summary>
    /// Each iteration smooths twice, into the scratch and back, so the result ends up in values.
    /// </summary>
    private void Smooth(float[] values, float[] scratch, float share)
    {
        for (var i = 0; i < MESH_INTERPOLATION_ITERATIONS; i++)
        {
            SmoothOnce(values, scratch, share);
            SmoothOnce(scratch, values, share);
        }
    }

    /// <summary>
    /// The two arrays must differ, or a direction would be blended from neighbours that are already
    /// smoothed.
    /// </summary>
    private void SmoothOnce(float[] source, float[] result, float share)
    {
        for (var i = 0; i < source.Length; i++)
            result[i] = m_LockedValues[i] ? source[i] : RingSmoothing.BetweenNeighbours(source, i, share);
    }
}
