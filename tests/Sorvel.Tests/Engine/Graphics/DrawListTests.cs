/*
 * Runs frames of a small scene and checks what the draw list holds afterwards: which renderers got
 * in, their order, passes and batches, and what rented targets, blits and read-backs add. A test
 * spawns objects through the base class's helpers, runs frames and reads Drawn, so assertions see
 * the state after the latest frame. Squares carry a number in their red channel, which MarksIn
 * reads back through a pass's indices. Where a test needs geometry of its own, the nested Scripted
 * renderer hands the painter to a lambda, often steered by captured variables.
 */
namespace Sorvel.Tests;

public sealed class DrawListTests : DrawingTest
{
    /// <summary>
    /// The camera looks along positive z, so of the three squares with order 0 the one at z 2 is
    /// farthest and comes first. Squares 3 and 4 tie on order and depth, and 3 wins because it was
    /// made earlier.
    /// </summary>
    [Fact]
    public void Things_are_drawn_by_sorting_order_then_from_far_to_near_then_by_age()
    {
        Marked(5, At(z: 9), order: 1);
        var toggled = Marked(3, At(x: 4));
        Marked(4, At(x: -1));
        Marked(2, At(z: 2));
        Marked(1, At(z: -5), order: -1);
        // Switching a renderer off and on must not make it count as newer, or it would fall behind
        // square 4.
        toggled.Enabled = false;
        toggled.Enabled = true;
        Frames();

        Assert.Equal([1, 2, 3, 4, 5], MarksIn(Drawn.PassesBelowEffects[0]));
        Assert.Equal(1, Drawn.Batches.Length);
    }

    /// <summary>
    /// Half the view is about 10 units wide at the plane of play, so x 40 lies outside it, and z
    /// -20 is behind the camera at z -10. Visibility has to be decided anew when a parent moves, a
    /// sprite is swapped or a mesh is edited.
    /// </summary>
    [Fact]
    public void What_is_out_of_sight_is_left_out_until_it_moves_or_grows_into_view()
    {
        var parent = At(x: 40);
        Marked(1, parent.AddChild("Child"));
        var swapped = Marked(2, At(x: 40));
        Marked(3, At(z: -20));
        var mesh = At(x: 40).Add(new MeshRenderer { SharedMesh = Mesh.Quad() });
        Frames(2);
        Assert.True(Drawn.Vertices.IsEmpty);

        // The child's unit square now spans 10 to 11 and just reaches into the view, although its
        // own local position is unchanged.
        parent.Transform.Position = new Vector3(10.5f, 0, 0);
        // At 0.01 pixels per unit the square is 100 units wide, so from x 40 it reaches back to
        // -10.
        swapped.Sprite = new Sprite(Texture.White) { PixelsPerUnit = 0.01f };
        var vertices = mesh.Mesh.Vertices;
        // Local x -40 on an object at 40 puts this corner at world x 0, in the middle of the view.
        vertices[0].X = -40;
        mesh.Mesh.Vertices = vertices;
        Frames();
        // The last 1 is the mesh, whose white vertices read as red 1. Square 3 is still behind the
        // camera.
        Assert.Equal([1, 2, 1], MarksIn(Drawn.PassesBelowEffects[0]));
        Assert.True(mesh.IsVisible);
    }

    /// <summary>
    /// Where a pass goes outweighs camera depth: the camera with a target comes first in spite of
    /// its depth of 9, then the queued blit, then the two screen cameras by depth.
    /// </summary>
    [Fact]
    public void Passes_go_from_target_cameras_through_blits_and_the_screen_to_the_overlay()
    {
        var (layer, blurred) = (new RenderTexture(64, 64), new RenderTexture(16, 16));
        At(z: -10)
            .Add(
                new Camera
                {
                    Depth = -5,
                    IsAboveEffects = true,
                    CullingMask = 0,
                }
            );
        At(z: -10)
            .Add(
                new Camera
                {
                    Depth = 9,
                    Target = layer,
                    CullingMask = 1 << 3,
                }
            );
        At(z: -10).Add(new Camera { Depth = -1, CullingMask = 1 });
        var seven = Marked(7, At());
        var eight = Marked(8, At());
        eight.SceneObject.Layer = 3;
        At()
            .Add(
                new Scripted(
                    isOverlay: true,
                    painter => painter.Quad(Matrix4x4.Identity, default, default, new(9, 0, 0))
                )
            );
        Graphics.Blit(layer, blurred);
        Frames();

        var below = Drawn.PassesBelowEffects.ToArray();
        Assert.Equal([layer, blurred, null, null], below.Select(pass => pass.Target));
        // Mask 1 << 3 shows layer 3 with square 8, and mask 1 shows layer 0 with square 7. The
        // second pass is the blit, whose quad has red 1.
        Assert.Equal(
            [
                [8],
                [1],
                [7],
                [7, 8],
            ],
            below.Select(MarksIn)
        );
        // Mask 0 leaves the first pass without squares, yet the pass itself remains, and the
        // overlay with red 9 follows it.
        Assert.Equal(
            [
                [],
                [9],
            ],
            Drawn.PassesAboveEffects.ToArray().Select(MarksIn)
        );

        // A camera sees what has moved onto its layers, and no longer what has moved off them. The blit was once only.
        (seven.SceneObject.Layer, eight.SceneObject.Layer) = (3, 0);
        Frames();
        Assert.Equal(
            [
                [7],
                [8],
                [7, 8],
            ],
            Drawn.PassesBelowEffects.ToArray().Select(MarksIn)
        );
    }

    /// <summary>
    /// Sections cut up the index list from its start: three indices for First, three for the
    /// section without a material, three for Third. The last three of the twelve belong to no
    /// section and fall to the renderer's own material.
    /// </summary>
    [Fact]
    public void A_mesh_in_sections_draws_each_run_of_triangles_in_its_material_over_the_same_vertices()
    {
        var (first, third) = (
            new Shader("First", "vec4 shade() { return color; }"),
            new Shader("Third", "vec4 shade() { return color; }")
        );
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3, 1, 2, 3, 0, 1, 3],
        };
        var template = At()
            .Add(
                new MeshRenderer
                {
                    SharedMesh = mesh,
                    Sections = [new(3, new Material(first)), new(3), new(3, new Material(third))],
                }
            );
        // The copy is nearer to the camera, so it is drawn second and its indices follow the
        // template's twelve.
        template.SceneObject.Instantiate().Transform.Position = new Vector3(0, 0, -5);
        Frames();

        // The template and its copy, each a run in the first look, two in the renderer's own, one in the third.
        Assert.Equal(8, Drawn.Vertices.Length);
        var looks = Drawn.Batches.ToArray().Select(batch => (batch.Shader.Name, batch.IndexCount));
        Assert.Equal(
            Enumerable.Repeat(new[] { ("First", 3), ("Unlit", 3), ("Third", 3), ("Unlit", 3) }, 2).SelectMany(x => x),
            looks
        );
        // The copy's runs share its own four vertices, 4 to 7, rather than adding four for each
        // section.
        Assert.All(Drawn.Indices[12..].ToArray(), index => Assert.InRange(index, 4, 7));
        // Four indices are no whole number of triangles, so the setter refuses them.
        Assert.Throws<ArgumentException>(() => template.Sections = [new(4)]);
    }

    /// <summary>
    /// The first frame paints a quad and a grid and keeps them; the second replays them. Two quads
    /// in front then push the part along by 2 × 4 vertices and 2 × 6 indices, so it must turn up
    /// unchanged from vertex 8 and index 12, with 8 added to each index.
    /// </summary>
    [Fact]
    public void A_kept_part_is_painted_again_as_it_was_wherever_it_falls_in_the_list()
    {
        var (quadsBefore, kept, isKept) = (0, new PaintedPart(), false);
        var before = At().Add(new Scripted(isOverlay: false, painter => painter.Quads(quadsBefore)));
        before.SortingOrder = -1;
        At()
            .Add(
                new Scripted(
                    isOverlay: false,
                    painter =>
                    {
                        if (isKept)
                        {
                            painter.Again(kept);
                            return;
                        }
                        var mark = painter.Mark();
                        painter.Quad(Matrix4x4.Identity, new Rect(Vector2.Zero, Vector2.One), default, new(5, 0, 0));
                        var grid = painter.Grid(2, 3);
                        for (var i = 0; i < grid.Length; i++)
                            grid[i] = new Vertex(new Vector3(i, 1, 0), default, new(6, 0, 0));
                        painter.Keep(mark, kept);
                        isKept = true;
                    }
                )
            );

        Frames();
        var (vertices, indices) = (Drawn.Vertices.ToArray(), Drawn.Indices.ToArray());
        quadsBefore = 2;
        Frames();

        Assert.Equal(vertices, Drawn.Vertices[8..].ToArray());
        Assert.Equal(indices.Select(index => index + 8), Drawn.Indices[12..].ToArray());
    }

    /// <summary>
    /// The glide is the difference between a vertex's position and its previous one. The lambda
    /// paints the kept quad first, so vertices 0 to 3 are the kept ones and 4 to 7 the free ones.
    /// </summary>
    [Fact]
    public void A_kept_part_painted_again_in_place_stays_still_while_the_rest_glides_and_goes_along_when_it_jumps()
    {
        var (kept, isKept, free) = (new PaintedPart(), false, 0f);
        var owner = At();
        owner.Add(
            new Scripted(
                isOverlay: false,
                painter =>
                {
                    if (isKept)
                        painter.Again(kept);
                    else
                    {
                        var mark = painter.Mark();
                        painter.Quad(
                            Matrix4x4.Identity,
                            new Rect(new Vector2(-3, 0), new Vector2(-2, 1)),
                            default,
                            Color.White
                        );
                        painter.Keep(mark, kept);
                        isKept = true;
                    }
                    painter.Quad(
                        Matrix4x4.Identity,
                        new Rect(new Vector2(free, 0), new Vector2(free + 1, 1)),
                        default,
                        Color.White
                    );
                }
            )
        );
        Frames();

        // A step of one is small enough to count as motion, so the free vertices report it while
        // the kept ones report zero.
        free = 1;
        Frames();
        var glides = Drawn.Vertices.ToArray().Select(vertex => vertex.Position - vertex.PreviousPosition);
        Assert.Equal([.. Enumerable.Repeat(Vector3.Zero, 4), .. Enumerable.Repeat(Vector3.UnitX, 4)], glides);

        // The free quad jumps as its renderer moves on by one: everything glides that one, the kept part too.
        Frames();
        // The free rectangle leaps by 8 while the owner moves by 1. The glide expected for both
        // quads is the owner's 1, not the leap.
        owner.Transform.Position += Vector3.UnitX;
        free = 9;
        Frames();
        Assert.All(
            Drawn.Vertices.ToArray(),
            vertex => Near.Equal(Vector3.UnitX, vertex.Position - vertex.PreviousPosition)
        );
    }

    [Fact]
    public void A_renderer_that_throws_is_logged_and_the_rest_is_drawn()
    {
        Marked(1, At(), order: -1);
        // Quads(1) yields four vertices, so index 4 is out of range and Triangles throws with a
        // quad already painted. That quad must vanish from the list again, or a mark would show up
        // between 1 and 2.
        At().Add(new Scripted(isOverlay: false, painter => painter.Triangles(painter.Quads(1).Length, [0, 1, 4])));
        Marked(2, At());
        Frames();

        Assert.Contains("Thing (Scripted)", Assert.Single(TakeErrors()));
        Assert.Equal([1, 2], MarksIn(Drawn.PassesBelowEffects[0]));
    }

    /// <summary>
    /// WorldToScreen is checked against the matrix that drawing uses, and then ScreenToWorld and
    /// ScreenRay must lead back from its result to the same point.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Screen_positions_and_rays_agree_with_what_is_drawn(bool isOrthographic, bool drawsSmaller)
    {
        Screen.Resize(800, 600);
        Camera.IsOrthographic = isOrthographic;
        // A smaller picture of the camera's own is stretched over the screen.
        if (drawsSmaller)
            Camera.Target = new RenderTexture(640, 480);
        Camera.Transform.Position = new Vector3(3, -1, -12);
        Camera.Transform.EulerAngles = new Vector3(5, -8, 20);
        var point = new Vector3(4, 2, 1);

        var onScreen = Camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, Camera.View.WorldToClip);
        // Clip coordinates run from -1 to 1, so adding one and halving gives a share of the
        // screen: 0 becomes pixel 400 of 800. The screen's size counts even when the camera draws
        // into 640 by 480.
        Near.Equal((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, onScreen.XY, within: 0.01f);
        Assert.True(onScreen is { X: > 400, Y: > 300 });
        // Z carries the depth that WorldToScreen found; without it a pixel stands for a whole ray
        // and not for one point.
        Near.Equal(point, Camera.ScreenToWorld(onScreen.XY, onScreen.Z));
        var ray = Camera.ScreenRay(onScreen.XY);
        Near.Equal(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    /// <summary>
    /// One target is returned and left alone, the other is returned and rented again on each of 100
    /// frames. The pool has to give back the same instance of the second and release the first
    /// exactly once.
    /// </summary>
    [Fact]
    public void A_returned_target_is_kept_while_it_is_asked_for_and_then_freed()
    {
        var (outgrown, wanted) = (Graphics.RentTarget(8, 8), Graphics.RentTarget(16, 16));
        Graphics.ReturnTarget(outgrown);
        for (var frame = 0; frame < 100; frame++)
        {
            Graphics.ReturnTarget(wanted);
            Frames();
            Assert.Same(wanted, Graphics.RentTarget(16, 16));
        }

        Assert.Equal((1, 0), (outgrown.Releases, wanted.Releases));
        Assert.NotSame(outgrown, Graphics.RentTarget(8, 8));
    }

    [Fact]
    public void A_busy_frame_allocates_nothing()
    {
        var mover = At();
        var blinker = Marked(1, mover);
        mover.Add<TrailRenderer>();
        mover.Add<PointLight>();
        mover.Add(new LineRenderer { Points = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], Loop = true });
        var mesh = mover.Add(new MeshRenderer { SharedMesh = Mesh.Quad() });
        for (var i = 0; i < 100; i++)
            Marked(i, At(x: i - 50), order: i % 3).Properties.Set(PropertyId.Color, new Color(i % 2, 1, 1));

        // The first round lets buffers and pools grow to what this load needs. The second repeats
        // the same load and is the one measured, so growth there would be a failure.
        Play();
        Assert.Equal(0, AllocatedBy(Play));

        void Play()
        {
            for (var frame = 0; frame < 90; frame++)
            {
                mover.Transform.Position = Vectors.Direction(frame * 8).WithZ(0);
                // Ninety flips are an even number, so both rounds begin with the blinker in the
                // same state.
                blinker.Enabled ^= true;
                mesh.Material.Color = new Color(frame, 0, 0);
                var target = Graphics.RentTarget(8, 8);
                Graphics.Blit(Texture.White, target);
                // The target goes back while its blit is still waiting for the frame, and the next
                // round of the loop rents one of the same size without a new one being made.
                Graphics.ReturnTarget(target);
                Frames();
            }
        }
    }

    /// <summary>
    /// At 30 frames a second and one unit a frame, a lifetime of one second spans about 30 units.
    /// Frame 20 accepts 20 to 31, as the trail is still growing; 137 and 199 accept 29 to 31. Width
    /// 0 keeps the trail's thickness out of its bounds.
    /// </summary>
    [Fact]
    public void A_trail_reaches_back_one_lifetime_however_long_it_has_moved()
    {
        var mover = At();
        var trail = mover.Add(new TrailRenderer { Lifetime = 1, Width = 0 });
        for (var frame = 0; frame < 200; frame++)
        {
            mover.Transform.Position = new Vector3(frame, 0, 0);
            Frames();
            if (frame is 20 or 137 or 199)
                Assert.InRange(trail.Bounds.Size.X, Math.Min(frame, 29), 31);
        }

        // Standing still, it shrinks to where it stands.
        Frames(45);
        // The 45 frames are one and a half lifetimes, so the points laid down while moving have
        // run out.
        Assert.Equal(0, trail.Bounds.Size.X, 3);
    }

    [Fact]
    public void Room_reserved_before_play_takes_what_comes_on_in_play_without_allocating()
    {
        // Three times the room that the draw list starts with, as a scene's pooled waves can be.
        const int VertexCount = 1 << 14;
        // Coordinates repeat within 0 to 6 and 0 to 4, which keeps the mesh in view. 16384 / 3 * 3
        // gives 16383 indices, the most that still make whole triangles.
        var mesh = new Mesh
        {
            Vertices = [.. Enumerable.Range(0, VertexCount).Select(i => new Vector3(i % 7, i % 5, 0))],
            Triangles = [.. Enumerable.Range(0, VertexCount / 3 * 3)],
        };
        MeshRenderer[] pooled =
        [
            .. Enumerable.Range(0, 3).Select(_ => At().Add(new MeshRenderer { SharedMesh = mesh })),
        ];
        foreach (var each in pooled)
            each.Enabled = false;

        // Each has been out alone, which the list has room for from the start.
        foreach (var each in pooled)
        {
            each.Enabled = true;
            Frames();
            each.Enabled = false;
        }
        // The sum for the three meshes together is 3 × 16384 = 49152 vertices. It has to be
        // reserved before the measured frames, or the list would grow during them.
        Graphics.Reserve(3 * VertexCount);
        Frames();

        foreach (var each in pooled)
            each.Enabled = true;
        // Regrowing both vertex lists would take megabytes; a few bytes of bookkeeping are not the point here.
        Assert.InRange(AllocatedBy(() => Frames(2)), 0, 1024);
        // Frames that drew nothing would allocate little as well, so this shows that the three
        // meshes were really in the list.
        Assert.True(Drawn.Vertices.Length >= 3 * VertexCount);
    }

    /// <summary>
    /// With PostProcess set, the camera draws into a temporary. The callback runs during the frame
    /// and asks for the read-back and for the blit that fills the real target.
    /// </summary>
    [Fact]
    public void A_finished_camera_draws_into_a_temporary_that_its_finish_reads_back_and_blits_in_the_order_asked()
    {
        var (target, test) = (new RenderTexture(8, 4), new WritableTexture(8, 4));
        var (picture, earlier) = (new WritableTexture(8, 4), new WritableTexture(8, 4));
        RenderTexture? drawnInto = null;
        var layer = At(z: -10)
            .Add(
                new Camera
                {
                    Target = target,
                    Background = new Color(1, 0.5f, 0, 0.5f),
                    PostProcess = (source, destination) =>
                    {
                        drawnInto = source;
                        Graphics.ReadBack(source, picture);
                        Graphics.Blit(test, destination);
                    },
                }
            );

        // Asked for before the frame, a read-back comes after the cameras and before the finishes' blits. A spare
        // target that a blit of the frame draws into is not the camera's to draw into as well.
        Graphics.ReadBack(target, earlier);
        var spare = Graphics.RentTarget(8, 4);
        // The spare fits the camera's temporary in size and is about to be free, but this blit
        // runs after the camera's pass. Sharing it would overwrite the picture before its
        // read-back.
        Graphics.Blit(test, spare);
        Graphics.ReturnTarget(spare);
        Frames();

        var below = Drawn.PassesBelowEffects.ToArray();
        Assert.Equal([drawnInto, spare, target, null], below.Select(pass => pass.Target));
        Assert.DoesNotContain(drawnInto, (RenderTexture[])[target, spare]);
        // The number says how many passes come before the read-back: one for the target, ahead of
        // the spare's blit, and two for the temporary, ahead of the blit its finish asked for.
        Assert.Equal(
            [(target, earlier, 1), (drawnInto!, picture, 2)],
            Drawn.ReadBacks.ToArray().Select(each => (each.Source, each.Into, each.AfterPasses))
        );

        // Undrawn, the picture is the background that its pass cleared to; the target was not cleared before.
        Drawn.AnswerReadBacksUndrawn();
        // The colour is multiplied by its alpha of 0.5: red 1 × 0.5 × 255 rounds to 128, and green
        // 0.5 × 0.5 × 255 to 64.
        Assert.Equal([128, 64, 0, 128], picture.Pixels[..4].ToArray());
        Assert.Equal(0, earlier.Version);

        // Without a finish there is no temporary, and the camera draws straight into its target.
        layer.PostProcess = null;
        Frames();
        Assert.Equal([target, null], Drawn.PassesBelowEffects.ToArray().Select(pass => pass.Target));
        // A read-back needs equal sizes: 8 by 4 does not go into 4 by 4.
        Assert.Throws<ArgumentException>(() => Graphics.ReadBack(target, new WritableTexture(4, 4)));
    }

    /// <summary>
    /// Calls the given lambda whenever the renderer is drawn, so a test can change captured
    /// variables between frames and get other geometry from the same renderer.
    /// </summary>
    private sealed class Scripted(bool isOverlay, Action<Painter> draw) : Renderer
    {
        public override bool IsOverlay => isOverlay;

        /// <summary>
        /// The empty box sits at the origin, where the base class's camera looks, so culling does
        /// not depend on what the lambda paints.
        /// </summary>
        protected override Bounds Measure(in Matrix4x4 localToWorld) => default;

        protected internal override void Draw(Painter painter) => draw(painter);
    }
}
