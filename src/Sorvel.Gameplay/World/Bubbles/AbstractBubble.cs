namespace Sorvel.Game;

/// <summary>What rooms and mini bubbles share: a radius, and a collider on their object or above it.</summary>
public abstract class AbstractBubble : FlowBehaviour
{
    private static readonly PerGame<List<Vector2>> SharedPoints = new(() =>
        new List<Vector2>(BubbleCortex.FullTurn + 1)
    );

    /// <summary>Has to be a local value if it is ever to change.</summary>
    public readonly InputFloat m_radius = new();

    /// <summary>Moves the area that counts as inside, but not the membrane.</summary>
    public readonly InputVector2 m_centerOffset = new();
    public readonly OutputFloat m_outputRadius = new();
    public readonly OutputVector2 m_outputCenterOffset = new();
    public bool m_centerOnParent = true;

    /// <summary>A circle or a box, used as it was authored, instead of a ring of edges that follows the radius.</summary>
    public bool m_SimpleCollider;

    [Injectable]
    protected IPoolService m_poolService = null!;
    protected Collider? m_Collider;
    protected float m_sqrRadius;

    /// <summary>Scratch space, empty between uses.</summary>
    protected static List<Vector2> m_points => SharedPoints.Value;

    /// <exception cref="InvalidOperationException">The radius is read from elsewhere.</exception>
    public virtual void UpdateRadius(float radius)
    {
        m_radius.value = radius;
        PublishRadius();
        UpdateCortex();
    }

    /// <summary>A point of the rim, relative to the collider. Degrees run clockwise from the top.</summary>
    public virtual Vector2 GetLocation(int degree)
    {
        var (sine, cosine) = float.SinCosPi(degree / 180f);
        return new Vector2(sine, cosine) * m_radius.value;
    }

    protected override void OnFirstTick()
    {
        PublishRadius();
        m_outputCenterOffset.value = m_centerOffset;
        m_Collider = FindCollider();
        UpdateCortex();
    }

    protected virtual void UpdateCortex()
    {
        if (!m_SimpleCollider && m_Collider.Exists())
            GeneralCortex();
    }

    protected virtual void GeneralCortex()
    {
        for (var degree = 0; degree <= BubbleCortex.FullTurn; degree++)
            m_points.Add(GetLocation(degree));
        ((EdgeCollider)m_Collider!).Points = [.. m_points];
        m_points.Clear();
    }

    private void PublishRadius()
    {
        m_sqrRadius = m_radius * m_radius;
        m_outputRadius.value = m_radius;
    }

    protected Collider? FindCollider()
    {
        if (!m_SimpleCollider)
            return SceneObject.GetInParents<EdgeCollider>();
        if (SceneObject.GetInParents<CircleCollider>() is { } circle)
            return circle;

        Log.Info($"null collider {SceneObject.Name}");
        return SceneObject.GetInParents<BoxCollider>();
    }

    public sealed class BubbleCortexList : ReorderableList<BubbleCortex>;
}
