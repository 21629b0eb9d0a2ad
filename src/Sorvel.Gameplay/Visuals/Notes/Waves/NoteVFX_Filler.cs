using Sorvel.Presentation;
using SorvelParticleSystems;
using static Sorvel.Core.GlobalSorvelValues;

namespace Sorvel.Visuals;

/// <summary>
/// The disc that shows how far a note reaches. Its outline is pulled in to the obstacles once, when the note starts;
/// the growth is then only a number, in the vertices' green, up to which the material fills the outline.
/// </summary>
public sealed partial class NoteVFX_Filler : UpdatedFlowBehaviour
{
    private static readonly PropertyId CenterX = "_TransformX";
    private static readonly PropertyId CenterY = "_TransformY";

    public MeshRenderer m_MeshRenderer = null!;
    public Transform m_Transform = null!;

    /// <summary>
    /// Ring 0 lies just inside the rim, ring 1 is the rim, and ring 2 frames the shadows. All fillers of a game share
    /// their directions, so all need rings of the same length.
    /// </summary>
    public ReorderedMeshVertexData m_Reorder = null!;
    public readonly InputAnimationCurve m_GrowthCurve = new();
    public Color m_StrokeColor = Color.White;
    public ParticleSystem m_NoteFillerParticles = null!;

    private PropertyBlock m_MatPropBlock = null!;
    private Transform m_ParticlesTransform = null!;
    private Color[] m_Colors = [];
    private NoteFeedback[] m_NoteFeedback = [];
    private int m_VertexCount;
    private float m_CurveEvaluation;
    private float m_FeedbackETA;
    private bool m_FeedbackActive;
    private bool m_IsInitialized;

    protected override bool UpdatesEachFrame => true;

    public void Initialize()
    {
        m_IsInitialized = true;
        m_VertexCount = m_Reorder.m_Layer[2].m_Vertices.Length;
        m_Colors = m_MeshRenderer.Mesh.Colors;
        m_MatPropBlock = m_MeshRenderer.Properties;
        m_MatPropBlock.Set(PropertyId.Color, m_StrokeColor);

        if (Editable.FILLER_DIRECTION.Length == 0)
            ShareDirections(m_VertexCount);
        PrepareOutline();
        m_NoteFeedback = new NoteFeedback[m_VertexCount];
        for (var i = 0; i < m_VertexCount; i++)
            m_NoteFeedback[i].m_Angle.Z = i * Editable.NOTE_ANGLE_DIVISION * Maths.RadiansToDegrees - 90;

        m_Transform.Position = Vector3.Zero;
        m_ParticlesTransform = m_NoteFillerParticles.Transform;
    }

    public void PerformNote()
    {
        if (!m_IsInitialized)
            Initialize();
        ShowGrowth(0);

        m_Transform.LocalPosition = Vector3.Zero;
        var center = m_Transform.Position;
        m_ParticlesTransform.Position = center;
        m_NoteFillerParticles.Play();
        m_MatPropBlock.Set(CenterX, center.X);
        m_MatPropBlock.Set(CenterY, center.Y);

        DropFeedback();
        ShapeOutline(center);
        (m_FeedbackActive, m_FeedbackETA) = (true, 0);
    }

    public void EndNote()
    {
        (m_FeedbackActive, m_FeedbackETA) = (false, 1);
        DropFeedback();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_FeedbackActive)
            return;

        m_FeedbackETA += Editable.NOTE_FILLER_FEEDBACK_TIME_MULTIPLIER * deltaTime;
        m_CurveEvaluation = m_GrowthCurve.value!.Evaluate(m_FeedbackETA);
        if (m_FeedbackETA > 1)
            (m_FeedbackActive, m_FeedbackETA) = (false, 1);

        for (var i = 0; i < m_VertexCount; i++)
        {
            if (m_NoteFeedback[i].m_Active && m_NoteFeedback[i].m_Magnitude <= m_CurveEvaluation)
                Strike(ref m_NoteFeedback[i], withImpact: i % 2 == 0);
        }
        ShowGrowth(m_CurveEvaluation);
    }

    private static void Strike(ref NoteFeedback hit, bool withImpact)
    {
        var sparks = GlobalSpecificParticlePool.Instance;
        if (withImpact)
            sparks.UseParticle(ParticleTypes.Collision_Impact, hit.m_Position, false, default, true, hit.m_Color);
        if (hit.m_IsEdge)
            sparks.UseParticle(ParticleTypes.Collision_Edge, hit.m_Position, true, hit.m_Angle, true, hit.m_Color);
        (hit.m_Active, hit.m_IsEdge) = (false, false);
    }

    /// <summary>Or the next note from this pooled object would strike sparks where the last one had obstacles.</summary>
    private void DropFeedback()
    {
        foreach (ref var feedback in m_NoteFeedback.AsSpan())
            (feedback.m_Active, feedback.m_IsEdge) = (false, false);
    }

    private void ShowGrowth(float growth)
    {
        foreach (ref var color in m_Colors.AsSpan())
            color.G = growth;
        m_MeshRenderer.Mesh.Colors = m_Colors;
    }

    /// <summary>The sparks that one direction owes once the growth passes its magnitude.</summary>
    private struct NoteFeedback
    {
        public Vector3 m_Position;
        public float m_Magnitude;
        public bool m_Active;
        public Color m_Color;
        public Vector3 m_Angle;
        public bool m_IsEdge;
    }
}
