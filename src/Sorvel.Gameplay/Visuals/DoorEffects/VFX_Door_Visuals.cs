namespace Sorvel.Visuals;

/// <summary>
/// The light that a door can carry over its own look: curved lines from its axis out to the note that it asks for,
/// sparks where a note was played and a black hole that yellows and fades as the door opens. Its geometry is the
/// door's own, worked out afresh from the door's sizes. Positions are worked out in the door's frame, which is this
/// object's, and turned into world positions only where something in the world is placed.
/// </summary>
public class VFX_Door_Visuals : FlowBehaviour
{
    public DoorLine m_FirstLinePrefab = null!;
    public DoorLine m_LastLinePrefab = null!;

    /// <summary>Scaled to the aperture.</summary>
    public SceneObject m_BlackHole = null!;

    public Bh_BlackHole m_BlackHolePrefab = null!;
    public VFX_CurvesColor m_CurvesColorFirstLine = null!;
    public VFX_CurvesColor m_CurvesColorLastLine = null!;
    public VFX_WhiteLines m_CurvesColorWhiteLine = null!;
    public ParticleSystem m_CorrectNotePS = null!;
    public ParticleSystem m_OpenDoorParticlesPS = null!;

    public readonly InputEvent m_correctNote = new();
    public readonly InputEvent m_incorrectNote = new();
    public readonly InputEvent m_onOpenDoor = new();

    public float m_DoorFramesPosition;
    public float m_DoorFrameNodePosition;
    public float m_DoorApertureSize;
    public float m_DoorNodeSeparation;
    public float m_DoorAnchor;
    public float m_TotalDoorSize;

    /// <summary>The first line has been sent out.</summary>
    public bool m_LineOut;

    /// <summary>In the door's frame: the node last laid out, and the node of the note now asked for.</summary>
    public Vector3 m_NodePosition;

    public Vector3 m_CurrentNodePosition;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        base.OnInputEventTriggered(input);
        if (input.name == nameof(m_correctNote))
            OnCorrectNote();
        if (input.name == nameof(m_incorrectNote))
            OnInCorrectNote();
        if (input.name == nameof(m_onOpenDoor))
            OnOpenDoor();
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        var hole = m_BlackHole.Transform;
        hole.LocalScale = Vector3.One;
        hole.LocalScale = new Vector3(m_DoorApertureSize);
    }

    /// <summary>
    /// Sends the first line from just below the upper anchor out to the first note, and the last line from the axis
    /// one node below the asked note out to it. Anything else changes nothing.
    /// </summary>
    public virtual void SetLines(int currentAskedNote, int currentNote, int noteCount)
    {
        var (node, top, step) = (m_NodePosition, m_DoorFrameNodePosition, m_DoorNodeSeparation);
        if (currentAskedNote == 0 && currentNote == 0)
            m_FirstLinePrefab.SetLine(
                World(new Vector3(0, top, 0)),
                World(new Vector3(0, node.Y + (top - node.Y) / 2, 0)),
                World(node)
            );
        if (currentAskedNote != currentNote)
            return;
        m_CurrentNodePosition = node;
        m_LastLinePrefab.SetLine(
            World(new Vector3(0, node.Y - step, 0)),
            World(new Vector3(0, node.Y - step / 2, 0)),
            World(node)
        );
    }

    /// <summary>The door's geometry, with the node count taken as the number of notes.</summary>
    public virtual void SetValues(float totalDoorSize, float doorFrameSize, int noteCount)
    {
        m_DoorFrameNodePosition = totalDoorSize / 2 - doorFrameSize;
        m_DoorApertureSize = totalDoorSize - 2 * doorFrameSize;
        m_DoorFramesPosition = totalDoorSize / 2 - doorFrameSize / 2;
        m_DoorNodeSeparation = m_DoorApertureSize / (noteCount + 1);
        m_DoorAnchor = -(totalDoorSize / 2 - doorFrameSize);
    }

    public virtual void OnCorrectNote() => PlayOutParticles();

    public virtual void OnInCorrectNote() => m_FirstLinePrefab.SceneObject.Active = true;

    public virtual void OnOpenDoor()
    {
        m_BlackHolePrefab.ChangeColor();
        m_OpenDoorParticlesPS.Play();
        m_FirstLinePrefab.SceneObject.Active = false;
        m_LastLinePrefab.SceneObject.Active = false;
    }

    /// <summary>Places note i on its node, <paramref name="noteSeparation"/> out from the axis, wherever the icon hangs.</summary>
    public void SetNote(
        float noteSeparation,
        float doorFramePosition,
        float doorNodeSeparation,
        int i,
        MelodyPatternVisual_Note note,
        int noteCount
    )
    {
        m_NodePosition = new Vector3(noteSeparation, m_DoorFrameNodePosition - m_DoorNodeSeparation * (i + 1), 0);
        note.Transform.Position = World(m_NodePosition);
    }

    /// <summary>Sparks at the asked note.</summary>
    public void PlayOutParticles()
    {
        m_CorrectNotePS.Transform.Position = World(m_CurrentNodePosition);
        m_CorrectNotePS.Play();
    }

    /// <summary>A point of the door's frame, in the world.</summary>
    protected Vector3 World(Vector3 local) => Transform.TransformPoint(local);

    /// <summary>A point of the world, in the door's frame.</summary>
    protected Vector3 Local(Vector3 world) => Transform.InverseTransformPoint(world);
}
