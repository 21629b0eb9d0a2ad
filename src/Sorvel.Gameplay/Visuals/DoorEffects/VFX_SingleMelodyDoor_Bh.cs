namespace Sorvel.Visuals;

/// <summary>
/// The light over a melody door. Its icons stand on the door's axis with the asked note stepped out to one side,
/// the curved lines run out to it, and a glowing marker stays where each note was played. A wrong note collapses
/// the markers and brings the notes back one by one. It moves the door's note index itself, so a door that carries
/// it hears its correct notes through it and not on its own.
/// </summary>
public class VFX_SingleMelodyDoor_Bh : VFX_Door_Visuals
{
    private const float MarkerStep = 0.4f;
    private const float NoteReturnStep = 0.7f;
    private const float CollapseLife = 0.8f;

    public MelodyObjectVisual_MelodyDoor m_MelodyData = null!;

    /// <summary>The door's icons, taken at the first frame.</summary>
    public MelodyPatternVisual_Note[] m_Note = [];

    public LineRenderer m_MidLinePrefab = null!;

    /// <summary>Shown at a played note; a copy of it stays there until a wrong note or the opening.</summary>
    public SceneObject m_IdleCorrectGO = null!;

    public SceneObject m_CollapseIdleParticlesGO = null!;

    /// <summary>Where the first line's end withdraws to, and that end.</summary>
    public Transform startLinePoint = null!;

    public Transform endLinePoint = null!;

    public float timeToMoveLine = 1;

    public List<SceneObject> m_IdleCorrectGOClones = [];
    public List<SceneObject> m_PositionForCollapsePS = [];

    private Pattern Tune => m_MelodyData.MelodyForDoor!.patterns[0];

    private int NoteCount => Tune.notes.Count;

    protected override void OnFirstTick()
    {
        var (door, n) = (m_MelodyData, NoteCount);
        var k = door.CurrentNoteIdx;
        SetValues(door.TotalDoorSize, door.DoorFrameSize, n);
        m_Note = door.Notes;
        if (door.DoorIsOpen)
        {
            // A door restored open has nothing left to ask for: its light is that of an opened door.
            base.OnFirstTick();
            OnOpenDoor();
            return;
        }
        // The light lays the icons out itself, so they no longer follow the door's nodes.
        foreach (var icon in m_Note)
            icon.m_Updateable = false;
        for (var i = k; i < n; i++)
        {
            Lay(i == k ? door.NoteSeparation : 0, i);
            SetLines(k, i, n);
            var icon = m_Note[i];
            icon.SetVisuals(Tune.notes[i].note);
            icon.SetState(0);
            icon.Animate((byte)(i == 0 ? 0 : 1));
        }
        base.OnFirstTick();

        var below = m_DoorFrameNodePosition - m_DoorNodeSeparation;
        m_CollapseIdleParticlesGO.Transform.Position = World(new Vector3(-0.4f, below, 0));
        m_IdleCorrectGO.Transform.Position = World(new Vector3(0, below, 0));
        startLinePoint.Position = World(new Vector3(1, below + 1, 0));
    }

    /// <summary>The base lines, and for the asked note the middle line from the lower anchor up to below it.</summary>
    public override void SetLines(int currentAskedNote, int currentNote, int noteCount)
    {
        base.SetLines(currentAskedNote, currentNote, noteCount);
        if (currentAskedNote != currentNote)
            return;
        // The middle line is drawn in its own frame, which is the door's.
        m_MidLinePrefab.PointCount = 2;
        m_MidLinePrefab.Points[0] = new Vector3(0, -m_DoorApertureSize / 2, 0);
        m_MidLinePrefab.Points[1] = new Vector3(0, m_NodePosition.Y - m_DoorNodeSeparation, 0);
    }

    public override void OnCorrectNote()
    {
        var (door, n) = (m_MelodyData, NoteCount);
        if (door.CurrentNoteIdx >= n)
            return;
        PlayOutParticles();
        m_CollapseIdleParticlesGO.Active = false;
        m_IdleCorrectGO.Active = true;
        m_IdleCorrectGOClones.Add(
            m_IdleCorrectGO.Instantiate(World(m_CurrentNodePosition), Quaternion.Identity, Transform)
        );

        m_Note[door.CurrentNoteIdx].GoAway();
        door.AddToCurrentNote();
        var k = door.CurrentNoteIdx;
        if (k == n)
            return;

        m_Note[k].Animate(0);
        m_CurvesColorLastLine.EnterAlpha();
        for (var i = k; i < n; i++)
        {
            if (i == k && !m_LineOut)
            {
                StartRoutine(FirstLines());
                StartRoutine(MoveEndLine());
                m_LineOut = true;
            }
            Lay(i == k ? door.NoteSeparation : 0, i);
            SetLines(k, i, n);
        }
    }

    /// <summary>
    /// Takes the markers of this attempt out of the list, so that another wrong note while they collapse starts on
    /// its own, empty batch.
    /// </summary>
    public override void OnInCorrectNote()
    {
        var door = m_MelodyData;
        if (door.CurrentNoteIdx >= NoteCount)
            return;
        var played = door.CurrentNoteIdx;
        m_Note[played].Animate(3);
        m_Note[played].UpdateColor(0);
        door.ResetCurrentNote();
        m_Note[0].SpawnNote();

        m_LineOut = false;
        m_CurvesColorFirstLine.SetDefaultColors();
        m_CurvesColorWhiteLine.SetDefaultColors();
        m_CurvesColorLastLine.SetDefaultColors();

        List<SceneObject> markers = [.. m_IdleCorrectGOClones];
        m_IdleCorrectGOClones.Clear();
        StartRoutine(RunCollapseParticlesOnIncorrect(markers));
        m_CollapseIdleParticlesGO.Active = true;
        m_IdleCorrectGO.Active = false;
        StartRoutine(RunResetParticles(markers));
        StartRoutine(ResetNotesIncorrect(played));
    }

    public override void OnOpenDoor()
    {
        base.OnOpenDoor();
        m_MidLinePrefab.SceneObject.Active = false;
        m_IdleCorrectGO.Active = false;
        foreach (var marker in m_IdleCorrectGOClones)
            marker.Destroy();
        m_IdleCorrectGOClones.Clear();
    }

    /// <summary>The first line fades, and is put away once it has.</summary>
    private IEnumerable<Wait> FirstLines()
    {
        m_CurvesColorFirstLine.ExitAlpha();
        m_CurvesColorWhiteLine.ExitAlpha();
        yield return Wait.Seconds(2);
        m_FirstLinePrefab.SceneObject.Active = false;
    }

    /// <summary>Draws the first line's end back to its resting point, both taken in their parent's frame.</summary>
    private IEnumerable<Wait> MoveEndLine()
    {
        var from = endLinePoint.LocalPosition;
        for (var t = 0f; t < timeToMoveLine; t += Time.Delta)
        {
            endLinePoint.LocalPosition = Vectors.Lerp(
                from,
                startLinePoint.LocalPosition,
                Maths.Clamp01(t / timeToMoveLine)
            );
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// A collapse where each marker of the batch stood, mirrored across the axis and drawn in; they go one by one
    /// once the markers are gone.
    /// </summary>
    private IEnumerable<Wait> RunCollapseParticlesOnIncorrect(List<SceneObject> markers)
    {
        var places = markers.ConvertAll(marker => Local(marker.Transform.Position));
        var collapses = new List<SceneObject>();
        foreach (var place in places)
        {
            var collapse = m_CollapseIdleParticlesGO.Instantiate(
                World(new Vector3(place.X * -0.45f, place.Y, place.Z * -3)),
                Quaternion.Identity,
                Transform
            );
            // The original comes on only as the routine starts, so each copy is shown in its own right.
            collapse.Active = true;
            collapses.Add(collapse);
            m_PositionForCollapsePS.Add(collapse);
            yield return Wait.Seconds(MarkerStep);
        }
        yield return Wait.Seconds(1);
        foreach (var collapse in collapses)
        {
            yield return Wait.Seconds(CollapseLife);
            collapse.Destroy();
            m_PositionForCollapsePS.Remove(collapse);
        }
        m_CollapseIdleParticlesGO.Active = false;
    }

    private static IEnumerable<Wait> RunResetParticles(List<SceneObject> markers)
    {
        for (var i = 0; i < markers.Count; i++)
        {
            markers[i].Destroy();
            yield return Wait.Seconds(MarkerStep);
        }
    }

    /// <summary>The notes up to the one that was missed come back one by one, and then the first steps out.</summary>
    private IEnumerable<Wait> ResetNotesIncorrect(int note)
    {
        var (door, n) = (m_MelodyData, NoteCount);
        base.OnInCorrectNote();
        for (var i = 0; i <= note; i++)
        {
            Lay(0, i);
            SetLines(door.CurrentNoteIdx, i, n);
            var state = (byte)(i == 0 ? 0 : 1);
            m_Note[i].Animate(state);
            m_Note[i].SetState(state);
            m_Note[i].SpawnNote();
            yield return Wait.Seconds(NoteReturnStep);
        }
        yield return Wait.Seconds(MarkerStep);

        Lay(0, 0);
        for (var t = 0f; ; t += Time.Delta)
        {
            SetLines(door.CurrentNoteIdx, 0, n);
            if (t >= 1)
                yield break;
            Lay(Maths.Clamp01(t) * door.NoteSeparation, 0);
            yield return Wait.Frame;
        }
    }

    private void Lay(float separation, int i) =>
        SetNote(separation, m_DoorFramesPosition, m_DoorNodeSeparation, i, m_Note[i], NoteCount);
}
