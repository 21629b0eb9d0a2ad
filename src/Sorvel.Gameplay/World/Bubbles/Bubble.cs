namespace Sorvel.Game;

/// <summary>
/// A round room. Its membrane is one pooled segment for each stretch between two gaps, and is laid anew whenever the gaps
/// or the radius change.
/// </summary>
public sealed partial class Bubble : AbstractBubble, IBubbleArea
{
    public readonly InputBubbleId m_id = new();
    public readonly InputBubbleTier m_tier = new();

    /// <summary>The template of a segment, with an edge collider on its root.</summary>
    public SceneObject m_cortexPrefab = null!;

    /// <summary>The gaps that it starts with.</summary>
    public BubbleCortexList m_openCortex = new();

    [Injectable]
    private IAreasService m_areasService = null!;

    [Injectable]
    private IBubbleService m_bubbleService = null!;
    private readonly List<SceneObject> m_cortexColliders = new(2);
    private bool m_registered;

    public BubbleId id => m_id;
    public BubbleTier tier => m_tier;
    public float radius => m_radius;
    public Vector3 offset => new(m_centerOffset.value, 0);
    public Transform areaTransform => Transform;

    public void OpenCortex(BubbleCortex range)
    {
        AddOpenCortex(DivideSegments(range));
        VerirCortex();
    }

    /// <summary>Where the range ends inside a gap, that last degree stays open.</summary>
    public void CloseCortex(BubbleCortex range)
    {
        RemoveOpenCortex(DivideSegments(range));
        VerirCortex();
    }

    /// <summary>The authored gaps come first, since the level may open and close others before the first tick.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        AddOpenCortex(m_openCortex.items.SelectMany(DivideSegments));
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (m_centerOnParent)
            Transform.LocalPosition = Vector3.Zero;
        if (allVariablesResolved)
            Register();
    }

    protected override void OnAllInputsResolved() => Register();

    protected override void OnFirstTick()
    {
        m_poolService.SetupPool(m_cortexPrefab);
        base.OnFirstTick();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_areasService.RemoveBubbleArea(this);
        m_bubbleService.Remove(this);
        m_registered = false;
    }

    protected override void UpdateCortex()
    {
        base.UpdateCortex();
        VerirCortex();
    }

    private void Register()
    {
        if (m_registered)
            return;
        m_registered = true;
        m_areasService.AddBubbleArea(this);
        m_bubbleService.Add(this);
    }

    private void VerirCortex()
    {
        foreach (var segment in m_cortexColliders)
            m_poolService.Recycle(segment);
        m_cortexColliders.Clear();

        var first = 0;
        foreach (var gap in m_cortexes)
        {
            CreateCortexSegment(first, gap.min - 1);
            first = gap.max + 1;
        }
        CreateCortexSegment(first, BubbleCortex.FullTurn);
    }

    private void CreateCortexSegment(int firstDegree, int lastDegree)
    {
        // There may be no pool before the first tick, which lays the membrane in any case.
        if (firstDegree > lastDegree || m_poolService.Get(m_cortexPrefab, Transform) is not { } segment)
            return;

        var edge = segment.Require<EdgeCollider>();
        for (var degree = firstDegree; degree <= lastDegree; degree++)
            m_points.Add(GetLocation(degree));
        if (m_points.Count == 1)
            m_points.Add(m_points[0]);

        edge.Transform.Position = Transform.Position;
        edge.Points = [.. m_points];
        m_cortexColliders.Add(segment);
        m_points.Clear();
    }
}
