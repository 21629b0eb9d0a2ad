/*
 * Checks where a door effect puts its nodes, lines and sparks, and how the faders change the alpha
 * of a line over time. SetValues turns the door's measures into the geometry on which everything
 * else rests, so it is called before any note is set. Positions are then compared in the world
 * with the door away from the origin, and fades are sampled along the gradient at chosen moments.
 */
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class DoorEffectBaseTests : FlowTest
{
    [Theory]
    [InlineData(3, 2.5f)]
    [InlineData(0, 10)]
    public void TheGeometryIsTheDoorsWithOneNodeANote(int notes, float separation)
    {
        var effect = new VFX_Door_Visuals();
        // With size 12 and frame 1 the aperture is 12 - 2 = 10 and the frames stand at 11 / 2 =
        // 5.5. Notes split the aperture into one more gap than there are notes: 10 / 4 = 2.5 for
        // three, and the whole 10 for none, so zero notes never divide by zero.
        effect.SetValues(totalDoorSize: 12, doorFrameSize: 1, notes);
        Assert.Equal(
            (5f, 10f, 5.5f, separation, -5f),
            (
                effect.m_DoorFrameNodePosition,
                effect.m_DoorApertureSize,
                effect.m_DoorFramesPosition,
                effect.m_DoorNodeSeparation,
                effect.m_DoorAnchor
            )
        );
    }

    [Fact]
    public void ADoorAwayFromTheOriginDrawsItsLinesAndSparksWhereItStands()
    {
        var door = Root.AddChild("Door", new Vector3(20, -8, 0));
        var effect = door.Add(new VFX_Door_Visuals());
        var (first, last) = (Line(door, "First"), Line(door, "Last"));
        (effect.m_FirstLinePrefab, effect.m_LastLinePrefab) = (first, last);
        effect.m_CorrectNotePS = door.AddChild("Sparks").Add(new ParticleSystem());
        effect.m_BlackHole = door.AddChild("Hole");
        effect.SetValues(8, 1, 3);
        Start();

        var icon = new SceneObject("Icon").Add(new MelodyPatternVisual_Note());
        // The note is set first because the lines and sparks that follow end at its position.
        effect.SetNote(1.5f, 0, 0, 0, icon, 3);
        effect.SetLines(0, 0, 3);
        effect.PlayOutParticles();

        // Node 0 of three in an aperture of 6 under an anchor at 3: 1.5 below it.
        var note = new Vector3(21.5f, -6.5f, 0);
        // Size 8 with frame 1 leaves an aperture of 6, and 6 / 4 = 1.5 between nodes, so the node
        // is at 3 - 1.5 = 1.5 above the door, -6.5 in the world. The first line starts at the
        // anchor, -8 + 3 = -5, and the last one at the door's own position.
        Assert.Equal((new Vector3(20, -5, 0), note), (first.m_BackLine.p0.Position, first.m_BackLine.p2.Position));
        Assert.Equal((new Vector3(20, -8, 0), note), (last.m_FrontLine.p0.Position, last.m_FrontLine.p2.Position));
        Assert.Equal(new Vector3(1.5f, 1.5f, 0), effect.m_CurrentNodePosition);
        Assert.Equal(note, effect.m_CorrectNotePS.Transform.Position);
        Assert.Equal(new Vector3(6), effect.m_BlackHole.Transform.LocalScale);

        // Any other note than the asked one leaves the lines alone.
        effect.SetNote(0, 0, 0, 2, icon, 3);
        effect.SetLines(0, 2, 3);
        Assert.Equal(note, last.m_FrontLine.p2.Position);
    }

    [Fact]
    public void ALineLightsUpFromItsStartAndFadesOutAsAWhole()
    {
        var renderer = Node(new LineRenderer());
        var fader = renderer.SceneObject.Add(
            new VFX_WhiteLines { startColor = Color.White, endColor = new Color(1, 0, 0, 1) }
        );
        Start();
        Assert.Equal(new Color(1, 0, 0, 1), renderer.Gradient.Evaluate(1));

        fader.EnterAlpha();
        Seconds(0.5f);
        // Halfway through the second of entering, the start reads 0 while the middle and the end
        // read 0.5. Only alpha changes: the end stays red.
        Assert.Equal(0, renderer.Gradient.Evaluate(0).A, 0.01f);
        Assert.Equal(0.5f, renderer.Gradient.Evaluate(0.5f).A, 0.05f);
        var end = renderer.Gradient.Evaluate(1);
        Assert.Equal((1, 0), (end.R, end.G));
        Assert.Equal(0.5f, end.A, 0.05f);
        // Brings the total to 1.1 seconds, so the entering is finished before the exit begins.
        Seconds(0.6f);

        fader.ExitAlpha();
        Seconds(0.4f);
        // Samples the exit at 0.4, 0.75 and 1.15 seconds: still full at the start, half in the
        // middle, and gone at the end.
        Assert.Equal(1, renderer.Gradient.Evaluate(0).A, 0.01f);
        Seconds(0.35f);
        Assert.Equal(0.5f, renderer.Gradient.Evaluate(0.5f).A, 0.05f);
        Seconds(0.4f);
        Assert.Equal(0, renderer.Gradient.Evaluate(1).A, 0.01f);
    }

    [Fact]
    public void AFadeOutOfNoLengthChangesNothing()
    {
        var renderer = Node(new LineRenderer());
        // The fader keeps its default values, so no length is set for the fade, and the alpha must
        // stay at 1.
        var fader = renderer.SceneObject.Add(new VFX_CurvesColor());
        Start();
        fader.ExitAlpha();
        Seconds(0.5f);
        Assert.Equal(1, renderer.Gradient.Evaluate(1).A);
    }

    internal static DoorLine Line(SceneObject door, string name)
    {
        var line = door.AddChild(name);
        return line.Add(new DoorLine { m_BackLine = Curve(line, "Back"), m_FrontLine = Curve(line, "Front") });
    }

    private static BezierCurves Curve(SceneObject line, string name)
    {
        var curve = line.AddChild(name);
        // The curve draws in world space, which is why the tests compare the world positions of
        // its end points.
        curve.Add(new LineRenderer { UsesWorldSpace = true });
        return curve.Add(
            new BezierCurves
            {
                p0 = curve.AddChild("Start").Transform,
                p1 = curve.AddChild("Mid").Transform,
                p2 = curve.AddChild("End").Transform,
            }
        );
    }
}
