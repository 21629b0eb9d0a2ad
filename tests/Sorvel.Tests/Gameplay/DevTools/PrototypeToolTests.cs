/*
 * Covers a set of small prototype tools, each test building one on the hidden graph, starting it
 * and then driving it with key presses or game time. References and sibling components are put in
 * place before Start, since that is when the graph becomes active. TriggerFor and DrawArrow.Rays
 * are computed statically and need no graph. DrawArrow also has a static view, which its test has
 * to put back.
 */
using Sorvel.Core;
using Sorvel.Core.Flow.Test;
using Sorvel.DevTools;
using Sorvel.Visuals;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class PrototypeToolTests : FlowTest
{
    /// <summary>
    /// Null means that the state has no trigger. Minion and Grounded share goTo3, so the mapping
    /// cannot be reversed to find the state.
    /// </summary>
    [Theory]
    [InlineData(State.Egg, null)]
    [InlineData(State.Dead, null)]
    [InlineData(State.Larva, "goTo1")]
    [InlineData(State.Tadpole, "goTo2")]
    [InlineData(State.Minion, "goTo3")]
    [InlineData(State.Grounded, "goTo3")]
    public void ARorevStateLeadsToTheTriggerOfItsBody(State state, string? trigger) =>
        Assert.Equal(trigger, RorevEvolutionDebug.TriggerFor(state));

    [Fact]
    public void AKeySendsItsMessageOncePerPressToEveryComponentThatHasIt()
    {
        var target = Root.AddChild("Target");
        var (first, second) = (target.Add(new Pinged()), target.Add(new Pinged()));
        Node(
            new AnimatorDebugger
            {
                target = target,
                key = Key.K,
                trigger = nameof(Pinged.Ping),
            }
        );
        Start();

        Input.Send(DeviceEvent.Key(Key.K, isDown: true));
        // The key stays down for five frames and must count once. The release then gets a frame of
        // its own, so that the following press is seen as new and brings both counters to 2.
        Frames(5);
        Input.Send(DeviceEvent.Key(Key.K, isDown: false));
        Frames();
        Press(Key.K);

        Assert.Equal((2, 2), (first.Count, second.Count));
    }

    [Fact]
    public void NoteEffectsFireInTurnWhereVerirIsAndWrapEvenWithFewerButtons()
    {
        var verir = Root.AddChild("Verir", new Vector3(3, 1, 0)).Transform;
        var notes = new[] { Node(new ParticleSystem()), Node(new ParticleSystem()) };
        // There is one button effect for two notes, so the second note has no partner; firing it
        // must neither fail nor log an error.
        var button = Node(new ParticleSystem());
        var firer = Node(
            new DebugFireParticleNote
            {
                m_Verir = verir,
                m_Notes = notes,
                m_ButtonNotes = [button],
            }
        );
        Start();

        Press(Key.N);
        Assert.True(notes[0].IsPlaying && button.IsPlaying && !notes[1].IsPlaying);
        Assert.Equal(verir.Position, notes[0].Transform.Position);
        Press(Key.N);
        Press(Key.N);
        Assert.True(notes[1].IsPlaying);
        // The index names the next note to fire: the presses play notes 0, 1 and 0 again, and
        // three steps round a list of two leave it at 1.
        Assert.Equal(1, firer.m_Index);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void APulseRunsFromStartToEndEveryTwoSecondsAtHalfSpeedAndJumpsBack()
    {
        var pulse = Node(
            new DebugTestQuickSpriteScale
            {
                m_StartScale = new Vector3(1),
                m_EndScale = new Vector3(3),
                m_StartOpacity = 1,
                m_EndOpacity = 0,
                m_Speed = 0.5f,
            }
        );
        // The sprite is never passed to the pulse, which has to find it on its own object. Its
        // alpha of 0.7 is replaced by the pulse, while the red stays as it was.
        var sprite = pulse.SceneObject.Add(new SpriteRenderer { Color = new Color(1, 0, 0, 0.7f) });
        Start();

        // At speed 0.5 a run takes two seconds, so one second is halfway: scale 2 between 1 and 3,
        // opacity 0.5 between 1 and 0.
        Seconds(1);
        Assert.Equal(2, pulse.Transform.LocalScale.X, 0.05f);
        Assert.Equal(0.5f, sprite.Color.A, 0.03f);
        Assert.Equal(1, sprite.Color.R);

        Seconds(0.9f);
        Assert.True(pulse.Transform.LocalScale.X > 2.8f);
        // At about 1.9 seconds the scale is near 2.9. At 2.1 a new run is 0.05 done, giving about
        // 1.1; a pulse that swung back would still be near 2.9.
        Seconds(0.2f);
        Assert.True(pulse.Transform.LocalScale.X < 1.2f, "it starts again from the start scale");
    }

    /// <summary>
    /// A range of 9 is longer than either ring, so it lights all 4 and all 3 vertices and no more.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(9, 4, 3)]
    public void TheRangeTestLightsAStretchOfEachRingThatRunsRound(int range, int innerLit, int outerLit)
    {
        // Vertex 0 is the centre, 1-4 the inner ring and 5-7 the outer.
        var mesh = new Mesh { Vertices = new Vector3[8] };
        var data = new ReorderedMeshVertexData
        {
            m_Layer = [new VertexLayer { m_Vertices = [1, 2, 3, 4] }, new VertexLayer { m_Vertices = [5, 6, 7] }],
        };
        var renderer = Node(new MeshRenderer { SharedMesh = mesh });
        var (lit, dark) = (Color.White, new Color(0, 0, 0, 1));
        var painter = renderer.SceneObject.Add(
            new DebugPaintVertices
            {
                m_MeshData = data,
                m_MeshFilter = renderer,
                m_InnerColors = Gradient.Between(new Color(0, 0, 0, 1), new Color(1, 0, 0, 1)),
                m_Range = range,
                m_InsideRange = lit,
                m_OutsideRange = dark,
            }
        );
        Start();
        // Vertex 3 is the third of four in its ring, so it takes the gradient at 2/4 = 0.5. The
        // position is divided by the ring's size, not by its last index.
        Assert.Equal(0.5f, renderer.Mesh.Colors[3].R, 0.01f);

        painter.m_TestRange = true;
        Frames();
        // A copy is kept because the next frame paints the colours again and the two states are
        // compared below.
        var first = renderer.Mesh.Colors.ToArray();
        Assert.Equal(innerLit, first[1..5].Count(color => color == lit));
        Assert.Equal(outerLit, first[5..8].Count(color => color == lit));
        Assert.Equal(Color.White, first[0]);
        Frames();
        // With range 9 both rings are fully lit, so a moving stretch looks the same in each frame
        // and only the short range can show movement.
        if (range < 3)
            Assert.NotEqual(first, renderer.Mesh.Colors);
    }

    [Fact]
    public void TheSlowTaskGivesAHundredAfterFiveSecondsOfGameTime()
    {
        var task = Node(new TestBehaviour1());
        Listen(task.onTaskFinished);
        Start();

        // The two waits fall on either side of the five seconds: at 4.8 there is no value and no
        // event, at 5.2 both are there.
        Seconds(4.8f);
        Assert.Equal((0, ""), (task.outputInt.value, Heard()));
        Seconds(0.4f);
        Assert.Equal((100, nameof(task.onTaskFinished)), (task.outputInt.value, Heard()));
    }

    [Fact]
    public void AnArrowIsItsRayAndTwoHeadsTurnedBackEvenlyAndNothingWithoutAView()
    {
        var rays = DrawArrow.Rays(Vector3.One, new Vector3(0, 0, 2), arrowHeadLength: 0.5f, arrowHeadAngle: 30);

        Assert.Equal((Vector3.One, new Vector3(0, 0, 2)), rays[0]);
        var (right, left) = (rays[1].Along, rays[2].Along);
        // Both heads start at the tip, (1, 1, 1) + (0, 0, 2) = (1, 1, 3). Turned 30 degrees from
        // straight back, a head of length 0.5 has z = -0.5 * cos 30, about -0.433.
        Assert.All(rays[1..], ray => Assert.Equal(new Vector3(1, 1, 3), ray.From));
        Assert.Equal(0.5f, right.Length(), 1e-4f);
        Assert.Equal(-0.5f * MathF.Cos(30 * Maths.DegreesToRadians), right.Z, 1e-4f);
        Assert.Equal(right.Z, left.Z, 1e-4f);
        Assert.Equal(-right.Y, left.Y, 1e-4f);

        var drawn = 0;
        // No view is set yet, so this call must pass without drawing. Only the second is counted,
        // which gives 3 rays and not 6.
        DrawArrow.ForGizmo(Vector3.Zero, Vector3.UnitX, Color.White);
        DrawArrow.GizmoView = (_, _, _) => drawn++;
        try
        {
            DrawArrow.ForGizmo(Vector3.Zero, Vector3.UnitX, Color.White);
        }
        finally
        {
            // The view is static and would otherwise outlive this test and keep counting for
            // others.
            DrawArrow.GizmoView = null;
        }
        Assert.Equal(3, drawn);
    }

    private sealed class Pinged : Component
    {
        public int Count { get; private set; }

        public void Ping() => Count++;
    }
}
