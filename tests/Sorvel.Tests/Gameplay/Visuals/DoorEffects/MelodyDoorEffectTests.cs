/*
 * Drives the light effects of a three-note melody door through correct notes, wrong notes and the
 * opening, and checks where notes, markers, lines and particles end up. The constructor makes the
 * door's data and the object to be lit. Each test then has Light build an effect on that object,
 * starts the scene, calls the effect's handlers directly and lets frames or seconds pass. The note
 * count and the list of markers change within a handler call, while movement needs time to run.
 * Expected places come from Node, which works out the door's layout by hand.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>A lit three-note melody door, away from the origin: every place is checked where the door stands.</summary>
public sealed class MelodyDoorEffectTests : FlowTest
{
    private static readonly Vector3 DoorAt = new(30, 10, 0);

    // A door of 8 with frames of 1: the first node stands 1.5 under the anchor at 3, the next ones 1.5 apart.
    private const float Separation = 1.2f;
    /// <summary>
    /// The aperture is 8 - 2 * 1 = 6, and three nodes split it into four gaps of 6 / 4 = 1.5, so
    /// the nodes sit at 1.5, 0 and -1.5 from the door's centre.
    /// </summary>
    private const float FirstNode = 1.5f;
    private const float Step = 1.5f;

    private readonly MelodyObjectVisual_MelodyDoor door;
    private readonly SceneObject lit;

    /// <summary>
    /// Both fields have to be set before a test calls Light, which reads them. The data object is
    /// given no place of its own, so the expected positions can only come from the lit object.
    /// </summary>
    public MelodyDoorEffectTests() => (door, lit) = (Door(), Root.AddChild("Door", DoorAt));

    /// <summary>
    /// Both kinds must be usable as the single one, since Light casts whichever it creates to that
    /// type.
    /// </summary>
    public static TheoryData<Type> Kinds => [typeof(VFX_SingleMelodyDoor_Bh), typeof(VFX_DoubleMelodyDoor_Bh)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TwoNotesLeaveMarkersAndAWrongOneCollapsesThemAndBringsTheNotesBack(Type kind)
    {
        var light = Light(kind);
        Start();
        // The awaited note stands one separation out, at (31.2, 11.5), while the second waits on
        // the axis at (30, 10). The last line ends at the awaited note.
        Assert.Equal(Node(0, Separation), light.m_Note[0].Transform.Position);
        Assert.Equal(Node(1, 0), light.m_Note[1].Transform.Position);
        Assert.Equal(Node(0, Separation), light.m_LastLinePrefab.m_BackLine.p2.Position);

        light.OnCorrectNote();
        Seconds(0.5f);
        light.OnCorrectNote();
        Frames();
        Assert.Equal(2, door.CurrentNoteIdx);
        Assert.Equal(
            [Node(0, Separation), Node(1, Separation)],
            light.m_IdleCorrectGOClones.Select(marker => marker.Transform.Position)
        );
        Assert.Equal(Node(2, Separation), light.m_Note[2].Transform.Position);
        // The sparks are one step above the node now awaited, which is the place of the note just
        // answered: 8.5 + 1.5 = 10.
        Assert.Equal(Node(2, Separation), light.m_CorrectNotePS.Transform.Position - new Vector3(0, Step, 0));

        // The count and the markers must be cleared before a frame passes; the collapses appear in
        // the time that follows.
        light.OnInCorrectNote();
        Assert.Equal(0, door.CurrentNoteIdx);
        Assert.Empty(light.m_IdleCorrectGOClones);
        Frames();
        // Mirrored across the axis in the door's frame, a marker at a time.
        Assert.Equal([Node(0, -0.45f * Separation)], Collapses(light));
        Seconds(0.4f);
        Assert.Equal(2, light.m_PositionForCollapsePS.Count);

        // Three notes come back 0.7 s apart, and 0.4 s after the last the first one steps out over a second.
        Seconds(2.1f + 0.5f);
        // About 3 s have passed since the wrong note. The step out began at 3 * 0.7 + 0.4 = 2.5 s,
        // so the first note is halfway, near x = 30.6.
        Assert.Equal(DoorAt.X + Separation / 2, light.m_Note[0].Transform.Position.X, 0.1f);
        Seconds(1);
        Assert.Equal(Node(0, Separation).X, light.m_Note[0].Transform.Position.X, 0.05f);
        Assert.Equal(Node(1, 0), light.m_Note[1].Transform.Position);
        Assert.Empty(light.m_PositionForCollapsePS);
        Assert.False(light.m_CollapseIdleParticlesGO.Active);
    }

    [Fact]
    public void ANoteDuringTheCollapseStartsABatchOfItsOwn()
    {
        var light = Light(typeof(VFX_SingleMelodyDoor_Bh));
        Start();
        light.OnCorrectNote();
        light.OnCorrectNote();
        Frames();
        light.OnInCorrectNote();
        Seconds(0.2f);
        // The count is back at 0 here, so this note starts the melody again and leaves a new
        // marker only 0.2 s into the collapse of the first two.
        light.OnCorrectNote();
        Frames();
        light.OnInCorrectNote();
        Seconds(0.2f);
        // No correct note has come since the last wrong one, so this call has no new marker to
        // collapse.
        light.OnInCorrectNote();
        Seconds(6);
        Assert.Empty(light.m_IdleCorrectGOClones);
        Assert.Empty(light.m_PositionForCollapsePS);
        // The template made in Light is itself named Marker, so one match is allowed and a second
        // would be a leftover.
        Assert.Empty(lit.Transform.Children.Where(child => child.SceneObject.Name.StartsWith("Marker")).Skip(1));
    }

    [Fact]
    public void TheLastNoteLeavesItsMarkerUntilTheDoorOpens()
    {
        var light = Light(typeof(VFX_SingleMelodyDoor_Bh));
        Start();
        for (var i = 0; i < 3; i++)
            light.OnCorrectNote();
        Assert.Equal((3, 3), (door.CurrentNoteIdx, light.m_IdleCorrectGOClones.Count));
        // With all three notes answered, neither handler may move the count past 3, set it back to
        // 0 or touch the markers.
        light.OnCorrectNote();
        light.OnInCorrectNote();
        Assert.Equal((3, 3), (door.CurrentNoteIdx, light.m_IdleCorrectGOClones.Count));

        light.OnOpenDoor();
        Seconds(0.5f);
        Assert.Empty(light.m_IdleCorrectGOClones);
        Assert.False(light.m_FirstLinePrefab.SceneObject.Active || light.m_LastLinePrefab.SceneObject.Active);
        Assert.False(light.m_MidLinePrefab.SceneObject.Active);
        Assert.InRange(light.m_BlackHolePrefab.m_Renderer.Material.GetFloat("_YellowAmount"), 0.3f, 1);
    }

    [Fact]
    public void TheFirstLineWithdrawsInItsOwnFrame()
    {
        var light = Light(typeof(VFX_SingleMelodyDoor_Bh));
        Start();
        light.OnCorrectNote();
        Seconds(1.2f);
        // The resting point is one unit out from the axis and one above the first node, at (31,
        // 12.5). A point taken without the door's own place would miss it by (30, 10).
        Near.Equal(DoorAt + new Vector3(1, FirstNode + 1, 0), light.endLinePoint.Position, 0.05f);
        Seconds(1);
        Assert.False(light.m_FirstLinePrefab.SceneObject.Active);
    }

    /// <summary>
    /// Index 0 is the top node and x is the distance off the axis, so Node(2, 1.2) is (31.2, 8.5,
    /// 0).
    /// </summary>
    private static Vector3 Node(int i, float x) => DoorAt + new Vector3(x, FirstNode - Step * i, 0);

    private static Vector3[] Collapses(VFX_SingleMelodyDoor_Bh light) =>
        [.. light.m_PositionForCollapsePS.Select(collapse => collapse.Transform.Position)];

    /// <summary>The door's data on an object of its own that never runs, so that only the light acts on it.</summary>
    private MelodyObjectVisual_MelodyDoor Door()
    {
        var data = Root.AddChild("Door data");
        data.Active = false;
        var door = data.Add(
            new MelodyObjectVisual_MelodyDoor
            {
                m_TotalDoorSize = 8,
                m_DoorFrameSize = 1,
                m_NoteSeparation = Separation,
            }
        );
        door.m_MelodyForDoor.Is(Melodies.Of(Notes.Creation, Notes.Conservation, Notes.Destruction));
        Root.Add(new MelodyPatternVisual_Library { m_Notes = [.. Notes.All] });
        return door;
    }

    private VFX_SingleMelodyDoor_Bh Light(Type kind)
    {
        // One icon for each of the three notes in the melody that Door wires, in the same order.
        door.m_Notes =
        [
            .. Enumerable.Range(0, 3).Select(i => NoteIconTests.WiredIcon(lit.AddChild($"Icon {i}"), lit.Transform)),
        ];
        var first = DoorEffectBaseTests.Line(lit, "First");
        var light = (VFX_SingleMelodyDoor_Bh)Activator.CreateInstance(kind)!;
        light.m_MelodyData = door;
        light.m_FirstLinePrefab = first;
        light.m_LastLinePrefab = DoorEffectBaseTests.Line(lit, "Last");
        light.m_BlackHole = lit.AddChild("Hole");
        light.m_BlackHolePrefab = light.m_BlackHole.Add(
            new Bh_BlackHole
            {
                m_Renderer = light.m_BlackHole.Add(new MeshRenderer()),
                m_ChangeSpeedYellow = 0.8f,
                m_ChangeSpeedAlpha = 0.8f,
            }
        );
        light.m_CurvesColorFirstLine = first.m_BackLine.SceneObject.Add(new VFX_CurvesColor());
        light.m_CurvesColorWhiteLine = first.m_FrontLine.SceneObject.Add(new VFX_WhiteLines());
        light.m_CurvesColorLastLine = light.m_LastLinePrefab.m_BackLine.SceneObject.Add(new VFX_CurvesColor());
        light.m_CorrectNotePS = lit.AddChild("Sparks").Add(new ParticleSystem());
        light.m_OpenDoorParticlesPS = lit.AddChild("Burst").Add(new ParticleSystem());
        light.m_MidLinePrefab = lit.AddChild("Middle").Add(new LineRenderer());
        light.m_IdleCorrectGO = lit.AddChild("Marker");
        light.m_CollapseIdleParticlesGO = lit.AddChild("Collapse");
        light.startLinePoint = first.SceneObject.AddChild("Rest").Transform;
        // This is the very point where the back line ends, so reading it tells how far the line
        // has withdrawn.
        light.endLinePoint = first.m_BackLine.p2;
        return lit.Add(light);
    }
}
