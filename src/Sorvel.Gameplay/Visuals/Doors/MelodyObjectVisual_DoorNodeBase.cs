using Sorvel.Presentation;
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Visuals;

/// <summary>
/// One light of a door's column. It hangs on the door's axis, or slides out to where a note is shown, and drifts a
/// little about wherever it is. Hiding it pops it, showing it again revives it. Every position is local to the door.
/// </summary>
public class MelodyObjectVisual_DoorNodeBase : UpdatedFlowBehaviour
{
    public PropIllumination? m_PropIllumination;

    /// <summary>Its enabled flag is whether the node is there at all; the collider follows it.</summary>
    public MeshRenderer m_Renderer = null!;
    public CircleCollider? m_Collider;
    public ParticleSystem? m_PopParticles;
    public ParticleSystem? m_ReviveParticles;
    public ParticleSystem[] m_AllParticles = [];
    public Transform m_Transform = null!;

    /// <summary>Where a note icon sits on the node.</summary>
    public Transform m_NotePivot = null!;

    /// <summary>How the slide between the door and the note eases: the share of the way for the share of the time.</summary>
    public Curve m_PositionInterpolationSmoothing = Curve.Linear();

    public Vector3 m_StartingPosition;
    public Vector3 m_MelodyPosition;
    public Vector3 m_DestinationPosition;
    public Vector3 m_Offset;

    /// <summary>0 on the door's axis, 1 where the note is shown.</summary>
    public float m_ETA;
    public bool m_ToMelodyPosition;
    public bool m_AnimatingPosition;
    public float m_RepositionInterval;

    public bool IsShown => m_Renderer.Enabled;

    public void Setup(PropIlluminationData? data, Color particleColor)
    {
        if (data is not null)
            m_PropIllumination?.OverridePropIllumination(data);
        foreach (var particles in m_AllParticles)
            particles.StartColor = particleColor;
    }

    /// <summary>Whether the node changed: one that is already as asked stays as it is, without particles.</summary>
    public bool TryShowNode(bool show, bool immediate)
    {
        if (m_Renderer.Enabled == show)
            return false;
        m_Renderer.Enabled = show;
        if (m_Collider is not null)
            m_Collider.Enabled = show;
        if (!immediate)
            (show ? m_ReviveParticles : m_PopParticles)?.Play(withChildren: true);
        return true;
    }

    public void SetDoorPosition(Vector3 position)
    {
        m_Transform.LocalPosition = position;
        m_StartingPosition = m_DestinationPosition = position;
    }

    public void SetNotePosition(float offset) => m_MelodyPosition = m_StartingPosition + new Vector3(offset, 0, 0);

    /// <summary>Sets where the node heads without a slide.</summary>
    public void SetInitialPosition(bool melody) =>
        m_DestinationPosition = melody ? m_MelodyPosition : m_StartingPosition;

    public void GoToPosition(bool melody) => (m_ToMelodyPosition, m_AnimatingPosition) = (melody, true);

    public void InterpolatePosition(float t) =>
        m_DestinationPosition = Vector3.Lerp(
            m_StartingPosition,
            m_MelodyPosition,
            Maths.Clamp01(m_PositionInterpolationSmoothing.Evaluate(t))
        );

    public Vector3 GetPosition() => m_Transform.Position;

    public Transform GetNotePivot() => m_NotePivot;

    public override void OnUpdate(float deltaTime)
    {
        m_RepositionInterval += deltaTime;
        if (m_RepositionInterval > DOOR_NODE_POSITION_INTERVAL)
        {
            m_RepositionInterval = 0;
            m_Offset = new Vector3(
                Rng.Range(DOOR_NODE_MINIMUM_OFFSET, DOOR_NODE_MAXIMUM_OFFSET),
                Rng.Range(DOOR_NODE_MINIMUM_OFFSET, DOOR_NODE_MAXIMUM_OFFSET),
                m_Offset.Z
            );
        }
        m_Transform.LocalPosition = Vector3.Lerp(
            m_Transform.LocalPosition,
            m_DestinationPosition + m_Offset,
            Maths.Clamp01(DOOR_NODE_LERP_VALUE * deltaTime)
        );

        if (!m_AnimatingPosition)
            return;
        var step = deltaTime * DOOR_NOTE_POSITION_INTERPOLATION_TIME_MULTIPLIER;
        m_ETA += m_ToMelodyPosition ? step : -step;
        if (m_ETA is < 0 or > 1)
        {
            m_ETA = Maths.Clamp01(m_ETA);
            m_AnimatingPosition = false;
        }
        InterpolatePosition(m_ETA);
    }
}
