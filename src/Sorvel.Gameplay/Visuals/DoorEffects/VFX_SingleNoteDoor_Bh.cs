namespace Sorvel.Visuals;

/// <summary>
/// The light over a note door: both curved lines run out to its note, withdraw and fade when the note is played, and
/// the note shakes at a wrong one.
/// </summary>
public sealed class VFX_SingleNoteDoor_Bh : VFX_Door_Visuals
{
    private const float ShakeSeconds = 0.8f;

    public MelodyObjectVisual_NoteDoor m_NoteData = null!;
    public MelodyPatternVisual_Note m_Note = null!;

    /// <summary>Where each line's end withdraws to, and that end.</summary>
    public Transform startLinePointFirst = null!;

    public Transform endLinePointFirst = null!;
    public Transform startLinePointLast = null!;
    public Transform endLinePointLast = null!;

    public float timeToMoveLine = 0.5f;

    public VFX_WhiteLines m_curvesColorWhiteLastLine = null!;

    /// <summary>
    /// The geometry from the door's raw node count. The lines reach node 0 and the icon is left on the last node: the
    /// two agree for a door of one node.
    /// </summary>
    protected override void OnFirstTick()
    {
        var door = m_NoteData;
        var (total, frame, nodes) = (door.TotalDoorSize, door.DoorFrameSize, (int)door.NumberOfNodes);
        m_DoorFramesPosition = total / 2 - frame / 2;
        m_DoorFrameNodePosition = total / 2 - frame;
        m_DoorApertureSize = total - 2 * frame;
        m_DoorNodeSeparation = m_DoorApertureSize / (nodes + 1);
        if (door.DoorIsOpen)
        {
            // A door restored open has nothing left to ask for: its light is that of an opened door.
            base.OnFirstTick();
            OnOpenDoor();
            return;
        }
        for (var j = 0; j < nodes; j++)
        {
            SetNote(door.NoteSeparation, m_DoorFramesPosition, m_DoorNodeSeparation, j, m_Note, 1);
            SetLines(0, j, 1);
            m_Note.SetState(0);
        }
        base.OnFirstTick();

        var below = m_DoorFrameNodePosition - m_DoorNodeSeparation;
        startLinePointFirst.Position = World(new Vector3(1, below + 1, 0));
        startLinePointLast.Position = World(new Vector3(1, below - 1, 0));
    }

    public override void OnCorrectNote()
    {
        PlayOutParticles();
        m_Note.GoAway();
        StartRoutine(MoveEndLine());
        StartRoutine(FirstLines());
    }

    public override void OnInCorrectNote()
    {
        base.OnInCorrectNote();
        StartRoutine(ResetIncorrect());
    }

    public void MoveLine() => StartRoutine(MoveEndLine());

    /// <summary>Draws both lines' ends back to their resting points, taken in their parent's frame.</summary>
    private IEnumerable<Wait> MoveEndLine()
    {
        var (first, last) = (endLinePointFirst.LocalPosition, endLinePointLast.LocalPosition);
        for (var t = 0f; t < timeToMoveLine; t += Time.Delta)
        {
            var share = Maths.Clamp01(t / timeToMoveLine);
            endLinePointFirst.LocalPosition = Vectors.Lerp(first, startLinePointFirst.LocalPosition, share);
            endLinePointLast.LocalPosition = Vectors.Lerp(last, startLinePointLast.LocalPosition, share);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> FirstLines()
    {
        m_CurvesColorFirstLine.ExitAlpha();
        m_CurvesColorWhiteLine.ExitAlpha();
        m_CurvesColorLastLine.ExitAlpha();
        m_curvesColorWhiteLastLine.ExitAlpha();
        yield return Wait.Seconds(2);
        m_FirstLinePrefab.SceneObject.Active = false;
        m_LastLinePrefab.SceneObject.Active = false;
    }

    private IEnumerable<Wait> ResetIncorrect()
    {
        m_Note.Animate(3);
        m_Note.UpdateColor(0);
        yield return Wait.Seconds(ShakeSeconds);
        m_Note.Animate(0);
        m_Note.SpawnNote();
    }
}
