using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// P parks a filler at the place the spacing service hands out, F frees the place parked longest. The service's
/// places lie along a row from its origin; the lot draws that row shrunk, so that its first places fit on the bench.
/// </summary>
public sealed class ParkingLot : Component
{
    /// <summary>The shrunk row: the places the service hands out are positions within it.</summary>
    public Transform m_Row = null!;

    /// <summary>A filler's size on the bench, whatever the row's scale.</summary>
    public float m_FillerSize = 0.36f;

    public Color[] m_Colors = [Hues.Creation, Hues.Conservation, Hues.Destruction];

    /// <summary>Oldest first, as the service frees them.</summary>
    public readonly Queue<Transform> m_Parked = new();

    private readonly Stack<Transform> idle = new();
    private int arrivals;

    protected override void Tick()
    {
        if (Input.WentDown(Key.P))
            Park(NoteSpacingManager._Instance.GetNotePosition());
        if (Input.WentDown(Key.F))
            Free();
    }

    private void Park(Vector3 place)
    {
        var filler = idle.TryPop(out var spare) ? spare : MakeFiller();
        filler.LocalPosition = place;
        filler.SceneObject.Require<SpriteRenderer>().Color = m_Colors[arrivals++ % m_Colors.Length];
        filler.SceneObject.Active = true;
        m_Parked.Enqueue(filler);
    }

    private void Free()
    {
        NoteSpacingManager._Instance.CleanNotePosition();
        if (!m_Parked.TryDequeue(out var oldest))
            return;
        oldest.SceneObject.Active = false;
        idle.Push(oldest);
    }

    private Transform MakeFiller()
    {
        var filler = m_Row.SceneObject.AddChild("Filler");
        filler.Transform.LocalScale = new Vector3(m_FillerSize / m_Row.LocalScale.X);
        filler.AddSprite(TrialArt.Pearl, order: 3);
        var glow = filler.AddChild("Glow");
        glow.Transform.LocalScale = new Vector3(2.2f);
        glow.AddSprite(ParticleArt.Glow, order: 2).Color = Hues.Pearl.WithAlpha(0.5f);
        return filler.Transform;
    }
}

/// <summary>
/// O asks the ring tool to sort a shuffled round mesh. Until then one line joins its vertices in the mesh's own order;
/// after, a line runs round each ring by angle and the centre lights up.
/// </summary>
public sealed class RingSorter : Component
{
    public ReorderNoteVertices m_Tool = null!;
    public LineRenderer m_MeshOrder = null!;
    public LineRenderer[] m_Rings = [];
    public SceneObject m_Centre = null!;

    protected override void Tick()
    {
        if (!Input.WentDown(Key.O))
            return;
        m_Tool.Reorder();
        Draw(m_Tool.m_Data);
    }

    private void Draw(ReorderedMeshVertexData data)
    {
        var vertices = data.m_Mesh.Vertices;
        m_MeshOrder.Enabled = false;
        foreach (var (ring, line) in data.m_Layer.Zip(m_Rings))
            line.Points = [.. ring.m_Vertices.Select(vertex => vertices[vertex])];
        m_Centre.Active = data.m_CenterVertex >= 0;
        if (m_Centre.Active)
            m_Centre.Transform.LocalPosition = vertices[data.m_CenterVertex];
    }
}
