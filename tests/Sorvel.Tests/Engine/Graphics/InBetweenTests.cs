/*
 * Compares two frames through the previous positions, colours and views that the draw list stores
 * beside the current ones. A test settles a state, changes something, runs a further frame and
 * reads the difference: motion shows as a glide, and a jump as zero.
 */
namespace Sorvel.Tests;

/// <summary>What the draw list says about the frame before, from which the window makes its pictures in between.</summary>
public sealed class InBetweenTests : DrawingTest
{
    [Theory]
    [InlineData("moved", 1)]
    [InlineData("given another sprite", 1)]
    [InlineData("thrown far", 0)]
    [InlineData("cut", 0)]
    [InlineData("pooled", 0)]
    [InlineData("seen after a camera cut", 0)]
    public void A_sprite_glides_unless_it_was_put_there(string what, float glide)
    {
        var neighbour = Marked(1, At());
        var sprite = Marked(2, At());
        Frames();

        // Without the neighbour the sprite's vertices move from place 4 to place 0, so their
        // previous positions must be found by renderer and not by place in the list.
        neighbour.Enabled = false;
        sprite.Transform.Position = new Vector3(what == "thrown far" ? 8 : 1, 0, 0);
        // The new square is 2 units wide instead of 1, yet its corners must glide by exactly 1.
        // The previous position is therefore the new shape at the old place; the old right corner
        // at 0.5 would give 1.5.
        if (what == "given another sprite")
            sprite.Sprite = new Sprite(Texture.White) { PixelsPerUnit = 0.5f };
        if (what == "cut")
            sprite.Cut();
        if (what == "seen after a camera cut")
            Camera.Cut();
        sprite.SceneObject.Active = what != "pooled";
        sprite.SceneObject.Active = true;
        Frames();

        Assert.Equal(4, Drawn.Vertices.Length);
        foreach (var vertex in Drawn.Vertices)
            Near.Equal(new Vector3(glide, 0, 0), vertex.Position - vertex.PreviousPosition);
    }

    [Fact]
    public void A_camera_glides_and_keeps_what_it_is_leaving_unless_it_jumps()
    {
        var leftBehind = Marked(1, At(x: -10));
        Frames();
        Camera.Transform.Position += new Vector3(4, 0, 0);
        Frames();
        Assert.Equal(0, Drawn.PassesBelowEffects[0].PreviousView.Position.X);
        // From x 4 the camera no longer reaches -10, but the view it is leaving does, so the
        // square stays in.
        Assert.True(leftBehind.IsVisible);

        Camera.Transform.Position += new Vector3(30, 0, 0);
        Frames();
        // A step of 30 counts as a jump, so the previous view equals the new one.
        Assert.Equal(34, Drawn.PassesBelowEffects[0].PreviousView.Position.X);
        Assert.False(leftBehind.IsVisible);
    }

    [Fact]
    public void A_bent_mesh_and_its_colours_change_vertex_by_vertex()
    {
        var root = At();
        var bone = root.AddChild("Bone", new Vector3(0.5f, 0, 0)).Transform;
        var mesh = Mesh.Quad();
        mesh.BoneWeights = [new(0), new(1), new(0, 1, ShareOfSecond: 0.5f), new(0)];
        root.Add(new SkinnedMeshRenderer { SharedMesh = mesh }).Bind(root.Transform, bone);
        Frames();

        bone.LocalPosition += Vector3.UnitY;
        mesh.Colors = [Color.Black, Color.White, Color.White, Color.White];
        Frames();
        // Vertex 1 follows the raised bone fully, vertex 2 by its half share, and the other two
        // hang on the root, which rests.
        Assert.Equal(
            [0, 1, 0.5f, 0],
            Drawn.Vertices.ToArray().Select(each => (each.Position - each.PreviousPosition).Y)
        );
        Assert.Equal((Color.White, Color.Black), (Drawn.Vertices[0].PreviousColor, Drawn.Vertices[0].Color));
    }

    [Fact]
    public void Only_the_ends_of_a_trail_move_and_it_runs_out_when_its_object_rests()
    {
        var trail = At(x: -5).Add(new TrailRenderer { Lifetime = 0.5f });
        for (var frame = 0; frame < 40; frame++)
        {
            trail.Transform.Position += new Vector3(0.25f, 0, 0);
            Frames();
        }

        var solid = Drawn.Vertices.ToArray().Where(vertex => vertex.Color.A > 0).ToArray();
        // Forty steps of 0.25 bring the head from -5 to 5. The tail lies 15 frames, or half a
        // second, behind it at 1.25.
        Assert.Equal(5, solid[0].Position.X, 0.01f);
        Assert.Equal(5 - 15 * 0.25f, solid[^1].Position.X, 0.01f);
        Assert.All([solid[0], solid[^1]], end => Assert.Equal(0.25f, end.Position.X - end.PreviousPosition.X, 0.01f));
        Assert.All(solid[3..^3], vertex => Assert.Equal(vertex.Position, vertex.PreviousPosition));

        Seconds(1);
        Assert.True(Drawn.Vertices.IsEmpty);
    }
}
