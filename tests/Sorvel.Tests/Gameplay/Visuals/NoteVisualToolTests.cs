/*
 * Covers separate helpers for drawing notes: the reordering of mesh vertices into rings, mesh
 * colours fed from the graph, parking places for notes, the library with its fallback, and the
 * keypad button effect. The tests share no objects of their own, but the parking places come from
 * a static instance. Reorder, GetData and the parking calls answer directly, while the colour and
 * keypad tests need Start and some frames before their result can be read.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class NoteVisualToolTests : FlowTest
{
    [Fact]
    public void Reordering_finds_the_centre_and_sorts_each_ring_by_angle_without_losing_a_twin()
    {
        // Index 2 lies almost at the origin and is the centre. Indices 1, 4 and 5 are about 1 away
        // and form the inner ring, where 1.004 must still count as 1. Indices 0, 3 and 6 are 2
        // away, and 3 and 6 are the same point.
        Vector2[] points = [new(0, -2), new(-1, 0), new(0.005f, 0), new(2, 0), new(0, -1), new(0, 1.004f), new(2, 0)];
        var data = new ReorderedMeshVertexData
        {
            m_Mesh = new Mesh { Vertices = [.. points.Select(each => each.WithZ(0))] },
        };

        new ReorderNoteVertices { m_Data = data }.Reorder();

        Assert.Equal((2, 2), (data.m_CenterVertex, data.m_LayerCount));
        // Inner ring by angle: 5 at 90, 1 at 180, 4 at 270. Outer ring: the twins 3 and 6 at 0,
        // then 0 at 270.
        Assert.Equal(
            [
                [5, 1, 4],
                [3, 6, 0],
            ],
            data.m_Layer.Select(ring => ring.m_Vertices)
        );
    }

    [Fact]
    public void A_colour_from_the_graph_reaches_the_renderers_own_mesh_as_linear()
    {
        var shared = Mesh.Quad();
        var renderer = Node(new MeshRenderer { SharedMesh = shared });
        var source = Node(new PaintMeshVertex { m_Override = true, m_OverrideColor = new Color(0.5f, 0.02f, 1, 0.5f) });
        Node(new ChangeMeshColor { m_MeshFilter = renderer }).m_InputColor.Reads(source.m_MeshColor);

        Start();
        Frames(6);

        var color = Assert.Single(renderer.Mesh.Colors.Distinct());
        // The vector holds red, green and alpha. 0.5 becomes 0.214 and 0.02 falls in the straight
        // part of the sRGB curve, 0.02 / 12.92 = 0.0015, while alpha stays 0.5.
        Near.Equal(new Vector3(0.214f, 0.0015f, 0.5f), new Vector3(color.R, color.G, color.A));
        Assert.Empty(shared.Colors);
    }

    [Fact]
    public void Parking_places_run_out_and_come_back_oldest_first()
    {
        var places = NoteSpacingManager._Instance;
        places.CleanNotePosition();
        // Places are 15 apart: the 29th is at 28 * 15 = 420, the 30th at 435, and the 31st request
        // gets 0 because none is left.
        var taken = Enumerable.Range(0, 31).Select(_ => places.GetNotePosition().X).ToArray();
        places.CleanNotePosition();
        places.CleanNotePosition();
        places.GetNotePosition();

        Assert.Equal([420, 435, 0], taken[^3..]);
        // Two cleanings came before; the first request after them is discarded and the second gets
        // 15, so places return in the order they were handed out.
        Assert.Equal(15, places.GetNotePosition().X);
    }

    [Fact]
    public void The_library_falls_back_for_a_gap_and_beyond_its_end()
    {
        VisualNoteCompleteData known = new(),
            fallback = new();
        // Index 1 is an empty entry and index 2 is past the end; both must give the fallback
        // instead of null or an exception.
        var library = new VisualNoteLibrary { m_VNCData = [known, null], m_FallbackData = fallback };

        Assert.Equal([known, fallback, fallback], new byte[] { 0, 1, 2 }.Select(library.GetData));
    }

    [Fact]
    public void The_keypad_plays_a_buttons_effect_above_it_in_the_notes_look()
    {
        var root = Root.AddChild("Effect");
        var main = root.AddParticles("Main", new(), new());
        var (sparks, glow) = (Child(), Child());
        var effect = root.Add(
            new NoteVFX_ParticleOnButton
            {
                m_Transform = root.Transform,
                m_MainParticle = main,
                m_Sparks = sparks,
                m_Glow = glow,
                m_Symbols = [main],
            }
        );
        Node(
            new NoteVFX_ParticleOnButtonPool
            {
                m_NoteVFXs = [effect],
                m_Packages = [new(Glyphs.Sheet, Hues.Creation, Hues.Pearl)],
                m_ButtonPivots = [Root.AddChild("Button", new Vector3(4, 5, 0)).Transform],
            }
        );
        Start();

        Input.Send(DeviceEvent.Key(Key.Keypad1, true));
        Frames();

        Assert.True(sparks.IsPlaying);
        Assert.Equal(new Vector3(4, 6, 0), root.Transform.Position);
        // The package lists Creation before Pearl, yet the sparks take Pearl, the last, and the
        // glow takes Creation.
        Assert.Equal((Hues.Pearl, Hues.Creation), (sparks.StartColor.Max, glow.StartColor.Max));
        Assert.Same(Glyphs.Sheet, main.Renderer.Properties.GetTexture(PropertyId.MainTexture));

        ParticleSystem Child() => main.SceneObject.AddParticles("Layer", new(), new());
    }
}
