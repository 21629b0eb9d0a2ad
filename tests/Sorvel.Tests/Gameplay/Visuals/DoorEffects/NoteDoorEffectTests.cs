/*
 * Checks how the lights of a one-note door behave when a correct note follows a wrong one before
 * the note's shake is over, and how both lines then withdraw and go out. Light builds the door's
 * data on an inactive object and a wired effect on another one at DoorAt. The test starts the
 * scene, calls the effect's handlers and reads states and positions as time passes.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class NoteDoorEffectTests : FlowTest
{
    private static readonly Vector3 DoorAt = new(-12, 6, 0);

    [Fact]
    public void ACorrectNoteSoonAfterAWrongOneLeavesTheShakeToComeBackInTime()
    {
        var light = Light();
        Start();
        // One node in an aperture of 4 under an anchor at 2: in its middle, a separation out.
        Assert.Equal(DoorAt + new Vector3(1, 0, 0), light.m_Note.Transform.Position);
        Assert.Equal(DoorAt + new Vector3(0, 2, 0), light.m_FirstLinePrefab.m_FrontLine.p0.Position);

        light.OnInCorrectNote();
        Frames();
        Assert.Equal(3, light.m_Note.m_State);
        Seconds(0.3f);
        // The shake keeps the time of the wrong note: it is still in state 3 about 0.7 s after
        // that note and back at 0 by 0.9 s, only 0.6 s after this call. A correct note that ended
        // the shake or started it over would fail one of the two checks.
        light.OnCorrectNote();
        Seconds(0.4f);
        Assert.Equal(3, light.m_Note.m_State);
        Seconds(0.2f);
        Assert.Equal(0, light.m_Note.m_State);
        // Both ends have withdrawn to within a frame of their resting points, which stand where the door does.
        Near.Equal(DoorAt + new Vector3(1, 1, 0), light.endLinePointFirst.Position, 0.1f);
        Near.Equal(DoorAt + new Vector3(1, -1, 0), light.endLinePointLast.Position, 0.1f);
        Seconds(2);
        Assert.False(light.m_FirstLinePrefab.SceneObject.Active || light.m_LastLinePrefab.SceneObject.Active);
    }

    private VFX_SingleNoteDoor_Bh Light()
    {
        var data = Root.AddChild("Door data");
        // Made inactive before the door is added, so the door never runs and only lends its sizes:
        // an aperture of 6 - 2 * 1 = 4, with its one node 4 / 2 = 2 under the anchor, at the
        // centre.
        data.Active = false;
        var door = data.Add(
            new MelodyObjectVisual_NoteDoor
            {
                m_TotalDoorSize = 6,
                m_DoorFrameSize = 1,
                m_NumberOfNodes = 1,
                m_NoteSeparation = 1,
            }
        );
        Root.Add(new MelodyPatternVisual_Library { m_Notes = [.. Notes.All] });
        var lit = Root.AddChild("Door", DoorAt);
        var (first, last) = (DoorEffectBaseTests.Line(lit, "First"), DoorEffectBaseTests.Line(lit, "Last"));
        var hole = lit.AddChild("Hole");
        // The initializer is evaluated before the outer Add, so the renderer, curves and particles
        // are attached and assigned by the time the effect joins its object.
        return lit.Add(
            new VFX_SingleNoteDoor_Bh
            {
                m_NoteData = door,
                m_Note = NoteIconTests.WiredIcon(lit.AddChild("Icon"), lit.Transform),
                m_FirstLinePrefab = first,
                m_LastLinePrefab = last,
                m_BlackHole = hole,
                m_BlackHolePrefab = hole.Add(new Bh_BlackHole { m_Renderer = hole.Add(new MeshRenderer()) }),
                m_CurvesColorFirstLine = first.m_BackLine.SceneObject.Add(new VFX_CurvesColor()),
                m_CurvesColorWhiteLine = first.m_FrontLine.SceneObject.Add(new VFX_WhiteLines()),
                m_CurvesColorLastLine = last.m_BackLine.SceneObject.Add(new VFX_CurvesColor()),
                m_curvesColorWhiteLastLine = last.m_FrontLine.SceneObject.Add(new VFX_WhiteLines()),
                m_CorrectNotePS = lit.AddChild("Sparks").Add(new ParticleSystem()),
                m_OpenDoorParticlesPS = lit.AddChild("Burst").Add(new ParticleSystem()),
                startLinePointFirst = first.SceneObject.AddChild("Rest").Transform,
                endLinePointFirst = first.m_BackLine.p2,
                startLinePointLast = last.SceneObject.AddChild("Rest").Transform,
                endLinePointLast = last.m_BackLine.p2,
            }
        );
    }
}
